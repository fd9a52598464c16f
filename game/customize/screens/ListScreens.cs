namespace App;

/// <summary>A <see cref="CustomizeScreen"/> that holds one list.</summary>
public abstract class ListScreen<TList> : CustomizeScreen where TList : CellList
{
    protected TList List { get; private set; } = null!;

    public override void Reset()
    {
        base.Reset();
        List = Object.GetInTree<TList>();
    }

    public override void ObserveDialogButtonClick() => Relay(List.GetDialogButtons());
}

/// <summary>The accessories. Its list is built anew each time, since the collection can grow meanwhile.</summary>
public sealed class AvatarCustomizeScreen : ListScreen<ItemWearButtonList>
{
    public override void Initialize()
    {
        base.Initialize();
        List.Refresh();
        ObserveDialogButtonClick();
    }
}

public sealed class GliderCustomizeScreen : ListScreen<KiteSelectButtonList>;

public sealed class BrumbleCustomizeScreen : ListScreen<BrumbleSelectButtonList>;

public sealed class CharacterCustomizeScreen : ListScreen<CharacterSelectButtonList>;

public sealed class DanceCustomizeScreen : ListScreen<DanceSelectButtonList>;
