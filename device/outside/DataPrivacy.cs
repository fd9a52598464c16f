namespace Device;

/// <summary>The service that shows users the personal data kept about them.</summary>
public interface IDataPrivacy
{
    /// <summary>Answers once, on a later frame: with the page's address, or with the reason why there is none.</summary>
    void FetchPageAddress(Action<string> onAddress, Action<string> onFailure);

    /// <summary>Takes up what the user changed on that page.</summary>
    void RefreshRemoteSettings();
}

sealed class DataPrivacyStandIn : IDataPrivacy
{
    const string PageAddress = "https://privacy.example.com/your-data";

    public void FetchPageAddress(Action<string> onAddress, Action<string> onFailure) => Fetch(onAddress, onFailure).Forget();

    public void RefreshRemoteSettings() => Journal.Write("system", "refreshRemoteSettings");

    static async Task Fetch(Action<string> onAddress, Action<string> onFailure)
    {
        try
        {
            await Outside.RoundTrip(Fault.PersonalDataPage);
        }
        catch (IOException error)
        {
            onFailure(error.Message);
            return;
        }
        onAddress(PageAddress);
    }
}
