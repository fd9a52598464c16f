using System.Text.RegularExpressions;
using App;
using Content;
using Corvaly;

namespace Tests;

// The addresses and dialogs that code asks for, against what the content serves.
public partial class ContentCheck
{
    [Fact]
    public void Every_address_that_code_or_the_stage_list_names_is_served()
    {
        using var run = new TestRun();
        GameContent.Register();
        var named = SourceCode.CodeAndContent.Mentions(Address());
        var stages = Master.Stages.Stages.Select(stage => new Mention($"assets/stages/{stage.Id}.yaml:1", stage.SceneName));

        Assert.Contains(named, address => address.Name == Const.PLAYER_TEMPLATE_ADDRESS);
        // Nothing ever asks for the bonus stage.
        AssertNone(named.Concat(stages)
            .Where(address => !Assets.Has(address.Name) && address.Name != new BonusStageSceneData().SceneName)
            .Select(address => $"{address.Place}: nothing serves \"{address.Name}\""));
    }

    [Fact]
    public void Every_dialog_that_code_opens_is_in_the_master_with_a_template_of_its_class()
    {
        using var run = new TestRun();
        GameContent.Register();
        var master = Assets.Build<DefaultDialogMaster>(DefaultDialogLoader.DefaultMasterAddress);
        var dialogs = new[] { typeof(Dialog), typeof(Const) }.SelectMany(layer => layer.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Dialog)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);
        var opened = SourceCode.Code.Mentions(TypeArgument()).FindAll(type => dialogs.ContainsKey(type.Name));

        Assert.Contains(opened, dialog => dialog.Name == nameof(GDPRDialog));
        AssertNone(opened.Where(dialog => !IsServed(dialog.Name)).Select(dialog => $"{dialog.Place}: nothing serves {dialog.Name}"));

        bool IsServed(string name) =>
            master.Dialogs.TryGetValue(name, out var entry)
            && Assets.Has(entry.AssetRef)
            && Assets.Build<Template>(entry.AssetRef).Build().Components.Any(dialogs[name].IsInstanceOfType);
    }

    /// <summary>A literal that is no web or mail address, in a member named like an address or handed straight to a loader.</summary>
    [GeneratedRegex("""
        (?: \b\w*(?:ADDRESS|Address|AddressDefault|SceneName) \s* (?:\{[^}]*\})? \s* =>? \s*
          | \b(?:Assets\.(?:Load|Instantiate)|Scenes\.(?:LoadAsync|Named)|LoadSingleTexture) (?:<\w+>)? \( \s* )
        "(?<name>[^"@:{]+)"
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Address();

    /// <summary>Dialogs are opened by their class, through many generic wrappers. Searching a scene for one opens nothing.</summary>
    [GeneratedRegex(@"\b(?!(?:Find|Get|All)\w*<)\w+<(?<name>\w+)>")]
    private static partial Regex TypeArgument();
}
