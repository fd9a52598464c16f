using System.Security.Cryptography;

namespace Corvaly;

// Data prepared elsewhere: an AES payload, then one RSA block that holds its key and was made with the private key.
public partial class CryptoService
{
    const int ShortestBlockPadding = 8;

    readonly Dictionary<string, RSAParameters> rsaKeyContainer = [];
    bool initializedRSA;

    /// <summary>An RSA block that was not made with the key's counterpart throws; other unusable input gives an empty array.</summary>
    public byte[] DecryptHybridCipher(byte[] data, string keyName = "", byte[]? iv = null)
    {
        if (!TryGetRSAParameters(keyName == "" ? SecuritySettings.DefaultRSAKeyName : keyName, out var publicKey)) return [];
        var blockLength = publicKey.Modulus!.Length;
        if (data.Length <= blockLength) return [];
        var aesKey = DecryptRSA(data[^blockLength..], publicKey);
        return DecryptAes(data.AsSpan(..^blockLength), aesKey, iv ?? SecuritySettings.HybridCipherIV);
    }

    public void InitializeRSA()
    {
        if (initializedRSA) return;
        foreach (var (name, pem) in SecuritySettings.RSAPublicKeys) RegisterRSAPublicPem(name, pem);
        initializedRSA = true;
    }

    public void RegisterRSAPublicPem(string keyName, string pem)
    {
        if (!pem[PemEncoding.Find(pem).Label].EndsWith("PUBLIC KEY", StringComparison.Ordinal))
        {
            throw new InvalidCastException($"\"{keyName}\" is not a public key.");
        }
        using var rsa = RSA.Create();
        rsa.ImportFromPem(pem);
        rsaKeyContainer[keyName] = rsa.ExportParameters(includePrivateParameters: false);
    }

    public bool TryGetRSAParameters(string keyName, out RSAParameters publicKey)
    {
        InitializeRSA();
        return rsaKeyContainer.TryGetValue(keyName, out publicKey);
    }

    /// <summary>.NET decrypts only with private keys, so the public operation and its PKCS#1 padding check are done here.</summary>
    public byte[] DecryptRSA(byte[] block, RSAParameters publicKey)
    {
        var unwrapped = BigInteger.ModPow(Number(block), Number(publicKey.Exponent!), Number(publicKey.Modulus!))
            .ToByteArray(isUnsigned: true, isBigEndian: true);

        // The block is 00 01 FF..FF 00 payload; as a number it has lost its leading zero.
        var padding = unwrapped.AsSpan(1).IndexOfAnyExcept((byte)0xFF);
        var isPadded = unwrapped.Length == publicKey.Modulus!.Length - 1 && unwrapped[0] == 1
            && padding >= ShortestBlockPadding && unwrapped[1 + padding] == 0;
        return isPadded ? unwrapped[(padding + 2)..] : throw new CryptographicException("The RSA block's padding is wrong.");

        static BigInteger Number(byte[] bytes) => new(bytes, isUnsigned: true, isBigEndian: true);
    }
}
