namespace Corvaly;

/// <summary>Puts one question or notice to the user, once.</summary>
public interface IConfirmer
{
    /// <summary>True if the user accepted.</summary>
    Task<bool> ConfirmAsync();
}

/// <summary>Asks for consent to the processing of personal data.</summary>
public interface IGDPRConfirmer : IConfirmer;

/// <summary>Tells a user who refused where to change that later.</summary>
public interface IDataPrivacyNoticeConfirmer : IConfirmer;

/// <summary>Tells the user that a change takes effect at the next start.</summary>
public interface IRebootNoticeConfirmer : IConfirmer;

/// <summary>Lets the user change the stored answer.</summary>
public interface IPrivacySettingsConfirmer : IConfirmer
{
    IPrivacySettingsHandler? PrivacySettingsHandler { get; }
}

/// <summary>Asks for agreement to the terms of use.</summary>
public interface IAgreementConfirmer : IConfirmer
{
    string AppIconTextureAddress { set; }
}
