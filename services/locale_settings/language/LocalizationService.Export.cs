using Device;

namespace Corvaly;

public static class LocalizeSettings
{
    /// <summary>This game's project on the text export server.</summary>
    public const int LmsID = 20;

    public static int GetLmsId() => LmsID;
}

// Debug builds show the export server's current texts without being rebuilt.
public sealed partial class LocalizationService
{
    /// <summary>The project of the texts that all the framework's games share.</summary>
    public const int PackageCommonLmsId = 28;

    public async Task LoadLocalizedTextFromLMSAsync(LanguageType lang) => Install(lang, await LoadLangFromLMSAsync(lang));

    /// <summary>The shared texts, with this game's on top.</summary>
    public static async Task<Dictionary<string, string>> LoadLangFromLMSAsync(LanguageType lang)
    {
        var texts = await LoadLangFromLMSAsync(lang, PackageCommonLmsId);
        foreach (var (key, text) in await LoadLangFromLMSAsync(lang, LocalizeSettings.GetLmsId())) texts[key] = text;
        return texts;
    }

    /// <summary>Empty when the server cannot be reached or does not know the language.</summary>
    public static async Task<Dictionary<string, string>> LoadLangFromLMSAsync(LanguageType lang, int lmsID) =>
        await ReadTextsAsync($"{Deployment.Current.TextExportHost}/export/{GetLangFileName(lang)}?project_id={lmsID}") ?? [];
}
