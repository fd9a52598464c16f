/*
 * Seals bytes into an envelope that opens again only with the same device identifier and key mask.
 * Encryption draws a random footer, takes the IV from it, derives the key from IV, identifier and
 * mask, and appends the footer to the ciphertext. Decryption reads the IV back from the footer to
 * derive the same key, then cuts the noise off. DecryptAes also serves the hybrid cipher in the
 * other half of the class.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvaly;

/// <summary>
/// The device cipher, whose key comes from the device's identifier. Unusable input gives an empty array.
/// An envelope is: AES ciphertext, 2 filler bytes, the IV, 2 filler bytes, the pad count.
/// </summary>
public partial class CryptoService : Service<CryptoService>
{
    const int BlockBytes = 16;
    const int FillerBytes = 2;
    /// <summary>
    /// 2 + 16 + 2 + 1 = 21 bytes.
    /// </summary>
    const int DeviceCipherFooterLen = FillerBytes + BlockBytes + FillerBytes + 1;

    /// <summary>Shorter data is filled up with noise, so that an envelope's length does not give its value away.</summary>
    const int ShortestPlaintext = 128;

    public virtual byte[] EncryptWithinDevice(byte[]? data) => EncryptWithinDevice(data, SecuritySettings.DeviceCipherKeyMask);

    public virtual byte[] EncryptWithinDevice(byte[]? data, byte[]? keyMask)
    {
        if (data is null or [] || keyMask?.Length != BlockBytes) return [];
        var noise = RandomNumberGenerator.GetBytes(Math.Max(0, ShortestPlaintext - data.Length));
        var footer = RandomNumberGenerator.GetBytes(DeviceCipherFooterLen);
        // 100 bytes of data get 28 of noise, and 28 is stored here. The count is at most 127, so
        // it fits a byte. For longer data the byte stays random, and decryption ignores it.
        if (data.Length <= ShortestPlaintext) footer[^1] = (byte)noise.Length;
        // A view into the footer, not a copy, so the IV used here is the one written out.
        var iv = footer.AsSpan(FillerBytes, BlockBytes);

        using var aes = Aes.Create();
        aes.Key = GenerateDeviceCipherKey(iv, keyMask);
        byte[] padded = [.. data, .. noise];
        return [.. aes.EncryptCbc(padded, iv), .. footer];
    }

    public virtual byte[] DecryptWithinDevice(byte[]? envelope) => DecryptWithinDevice(envelope, SecuritySettings.DeviceCipherKeyMask);

    public virtual byte[] DecryptWithinDevice(byte[]? envelope, byte[]? keyMask)
    {
        if (envelope is not { Length: > DeviceCipherFooterLen } || keyMask?.Length != BlockBytes) return [];
        var iv = envelope.AsSpan(^DeviceCipherFooterLen).Slice(FillerBytes, BlockBytes);
        var padded = DecryptAes(envelope.AsSpan(..^DeviceCipherFooterLen), GenerateDeviceCipherKey(iv, keyMask), iv);
        // A failed decryption arrives as an empty array; the clamp keeps its length minus the pad
        // count from going below zero.
        return padded.Length > ShortestPlaintext ? padded : padded[..Math.Max(0, padded.Length - envelope[^1])];
    }

    static byte[] GenerateDeviceCipherKey(ReadOnlySpan<byte> iv, byte[] keyMask)
    {
        var deviceId = Encoding.UTF8.GetBytes(ServiceLocator.Get<DeviceService>().GetUUID());
        var digest = SHA256.HashData([.. iv, .. deviceId]);
        // Folds the 32-byte digest into 16 by XOR of its halves. The index runs over the mask, so
        // callers must have checked that it has 16 bytes.
        return [.. keyMask.Select((mask, i) => (byte)(digest[i] ^ digest[i + BlockBytes] ^ mask))];
    }

    static byte[] DecryptAes(ReadOnlySpan<byte> ciphertext, byte[] key, ReadOnlySpan<byte> iv)
    {
        // Checked up front because setting a key of invalid length throws outside the try block.
        if (key.Length != BlockBytes || iv.Length != BlockBytes) return [];
        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return aes.DecryptCbc(ciphertext, iv);
        }
        catch (CryptographicException)
        {
            return [];
        }
    }
}
