using Device;
using static Corvaly.LanguageType;

namespace Corvaly.Support;

public static class Constants
{
    /// <summary>The languages that a mail is written in.</summary>
    public static readonly LanguageType[] SupportLanguageTypes = [ENGLISH, JAPANESE];
}

/// <summary>The questions that a mail starts with, in one language.</summary>
public sealed record Body(string Value, LanguageType LanguageType);

/// <summary>This game's support mailbox, the categories of mail, and the questions to answer.</summary>
public static class SupportSettings
{
    public const string ProductName = "Fennimar";

    public static readonly Body[] Bodies =
    [
        new("※Support is only provided in English or Japanese.\n\n[Date/Time]\n< Input Here >\n\n"
            + "[Frequency/Condition]\n< Input Here >\n\n[Inquiry Content]\n< Input Here>", ENGLISH),
        new("※問い合わせは日本語と英語のみの対応になります。\n\n【発生日時】\n<こちらに入力してください>\n\n"
            + "【発生頻度・発生条件】\n<こちらに入力してください>\n\n【問い合わせ内容】\n<こちらに入力してください>", JAPANESE),
    ];

    // Facts collect in the messages' footers during a run.
    static readonly PerRun<SupportMessage[]> messages = new(() =>
    [
        Message(CategoryType.Purchase, "Purchase", "課金について"),
        Message(CategoryType.Request, "Request", "意見・要望について"),
        Message(CategoryType.Bug, "Bug Report", "不具合について"),
        Message(CategoryType.Other, "Other", "その他"),
    ]);

    public static string To => Deployment.Current.SupportMailbox;
    public static SupportMessage[] SupportMessages => messages.Value;

    public static string GetTo() => To;

    public static string GetProductName() => ProductName;

    public static string GetShortPlatformName() => "And";

    public static SupportMessage[] GetSupportMessages() => SupportMessages;

    public static Body[] GetBodies() => Bodies;

    public static Body? GetBody(LanguageType language) =>
        Array.Find(Bodies, body => body.LanguageType == language)
        ?? Array.Find(Bodies, body => body.LanguageType == Languages.DefaultLanguage);

    static SupportMessage Message(CategoryType category, string english, string japanese) =>
        new(category, [new(english, ENGLISH), new(japanese, JAPANESE)]);
}
