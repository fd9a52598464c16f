/*
 * Turns a support category into a mail in a given language and the mail into a mailto link.
 * ToMailMessage combines the address, product name and questions from SupportSettings with the
 * category's name and the message's Footer.
 */
namespace Corvaly.Support;

public enum CategoryType { Purchase, Request, Bug, Other, Report }

public sealed record CategoryName(string Name, LanguageType LanguageType);

public sealed record MailMessage(string To, string Subject, string Body)
{
    /// <summary>
    /// Subject and body are escaped because spaces, line breaks or an ampersand would otherwise
    /// break the link: "Bug Report" becomes "Bug%20Report". The address goes in as it is.
    /// </summary>
    public string ToURLScheme() => $"mailto:{To}?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(Body)}";
}

/// <summary>One category of support mail, and the mail it makes in a given language.</summary>
public sealed class SupportMessage(CategoryType categoryType, IReadOnlyList<CategoryName> categoryNames, Footer? footer = null)
{
    public CategoryType CategoryType => categoryType;
    public IReadOnlyList<CategoryName> CategoryNames => categoryNames;
    public Footer Footer { get; set; } = footer ?? new();

    /// <summary>
    /// Falls back to the name in the default language, and gives null only if that is missing too.
    /// </summary>
    public CategoryName? GetCategoryName(LanguageType language) =>
        categoryNames.FirstOrDefault(name => name.LanguageType == language)
        ?? categoryNames.FirstOrDefault(name => name.LanguageType == Languages.DefaultLanguage);

    public MailMessage ToMailMessage(LanguageType language) =>
        new(SupportSettings.GetTo(), CreateSubject(language), CreateBody(language));

    public string CreateSubject(LanguageType language) =>
        $"[{SupportSettings.GetProductName()} {SupportSettings.GetShortPlatformName()}] {GetCategoryName(language)?.Name}";

    /// <summary>
    /// The footer is turned into text at each call, so facts merged before this moment are in the
    /// mail and later ones are not.
    /// </summary>
    public string CreateBody(LanguageType language) => $"{SupportSettings.GetBody(language)?.Value}\n\n{Footer}\n";
}
