namespace Corvaly;

public sealed record ShareMessage(string Message, string ImageFilePath, string HashTag, string Url);

/// <summary>Which way a message was shared. Only the phone's own sheet ever succeeds.</summary>
public readonly record struct ShareResult(ShareDialogConstants.ShareType ShareType)
{
    public static ShareResult CreateNativeShareResult() => new(ShareDialogConstants.ShareType.Other);

    public bool IsSucceed() => ShareType == ShareDialogConstants.ShareType.Other;
}

public readonly record struct ShareResultMessage(ShareResult ShareResult, LanguageType LanguageType, string? Title, string? Message);

public static class ShareDialogConstants
{
    public enum ShareType { None, Facebook, Twitter, Instagram, Weibo, Other }

    static readonly Overridable<ShareResultMessage[]> messages = new(() => []);

    /// <summary>What to tell the user after a share that did not succeed. This game tells nothing.</summary>
    public static ShareResultMessage[] ShareResultMessages { get => messages.Value; set => messages.Value = value; }

    public static ShareResultMessage GetShareResultMessage(LanguageType language, ShareResult result) =>
        ShareResultMessages.FirstOrDefault(entry => entry.LanguageType == language && entry.ShareResult == result);
}
