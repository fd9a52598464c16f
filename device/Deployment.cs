/*
 * Reads the release's settings from a JSON asset into one record, which the rest of the program
 * gets through Current. Loading is strict: a missing or null setting stops it with an error that
 * names the asset and the line, rather than leaving a null to be found later.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Device;

/// <summary>
/// The keys and addresses of one release, from <c>assets/deployment.json</c>. Those shipped are placeholders that reach nobody.
/// </summary>
public sealed record Deployment(
    string MediationSdkKey,
    string BannerUnitId,
    string InterstitialUnitId,
    string RewardedUnitId,
    string TenjinApiKey,
    string AdjustAppToken,
    IReadOnlyDictionary<string, string> AdjustEventTokens,
    string SentryDsn,
    string DeviceCipherKeyMask,
    string HybridCipherIv,
    string HouseAdsHost,
    string TextExportHost,
    string TermsOfUsePages,
    string PrivacyPolicyPages,
    string DataServicePolicyPage,
    string PaymentServicesActPage,
    string CommercialTransactionsActPage,
    string SupportMailbox)
{
    const string FileName = "deployment.json";

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// The box gives the setter something to write to, so Current can be replaced after loading.
    /// </summary>
    static readonly PerRun<StrongBox<Deployment>> current = new(() => new(Load()));

    public static Deployment Current { get => current.Value.Value!; set => current.Value.Value = value; }

    static Deployment Load()
    {
        try
        {
            // A file holding just the word null deserializes to null, so it is turned into the
            // same kind of error as malformed text.
            return JsonSerializer.Deserialize<Deployment>(AssetFiles.Read(FileName), Format)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw AssetException.At($"assets/{FileName}", (error.LineNumber ?? 0) + 1, error.Message, error);
        }
    }
}
