using Device;

namespace Tests;

/// <summary>A network whose ads of one format never end: their show throws, or their end is never reported.</summary>
sealed class UnansweredAds(IAdMediation network, AdFormat format, Exception? thrown = null) : AdsButOneFormat(network, format)
{
    /// <summary>Replaces the phone's network from now on.</summary>
    public static UnansweredAds Install(AdFormat format, Exception? thrown = null) =>
        (UnansweredAds)(Outside.AdMediation = new UnansweredAds(Outside.AdMediation, format, thrown));

    protected override void ShowWrongly()
    {
        if (thrown is not null) throw thrown;
    }
}
