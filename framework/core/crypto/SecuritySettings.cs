using Device;

namespace Corvaly;

/// <summary>The fixed material of the ciphers. None of it is secret by itself.</summary>
public static class SecuritySettings
{
    public const string DefaultRSAKeyName = "key_0";

    /// <summary>Mixed into every device key. Changing it makes every stored setting unreadable.</summary>
    public static byte[] DeviceCipherKeyMask => Convert.FromHexString(Deployment.Current.DeviceCipherKeyMask);

    /// <summary>Shared with whoever prepares encrypted data.</summary>
    public static byte[] HybridCipherIV => Convert.FromHexString(Deployment.Current.HybridCipherIv);

    public static IReadOnlyDictionary<string, string> RSAPublicKeys { get; } = new Dictionary<string, string>
    {
        [DefaultRSAKeyName] = """
            -----BEGIN PUBLIC KEY-----
            MIIBIjANBgkqhkiG9w0BAQEFAAOCAQ8AMIIBCgKCAQEA5ofjoSUAQjbG3/4f6GHZ
            XnBDuYZ9AVJgNhxENz46IdAGqRfzBoXot/29g99ljfe5/mWF1tKc0c17mmSra9EG
            ziBsuU1ppBdu+l3bF/TbTF17gfEVFOpzTNsR50m8ELv9vKP8XrMq1iBbTVA1ubLg
            51Aveag/J7drYrDy7/nXK+JP0NnLmuWRWZg0rRce+ebSWt+1SWgwJbDj1CNTHfPu
            22cQ1axCZ78YYTYswhZBU7c2w+y5x38ZefGk1zFi53pGdK0RkQd/1oAz8Hi24omU
            1shdYXPcRPGPjKIn0Waajv3h0m0q5Ea/+oCE9zkYzGMldSSe66YlqyV37XnvwyOk
            BQIDAQAB
            -----END PUBLIC KEY-----
            """,
    };
}
