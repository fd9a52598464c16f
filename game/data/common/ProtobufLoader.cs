using Corvaly;

namespace App;

/// <summary>Keeps bytes in a file that only this device can read.</summary>
public sealed class ProtobufLoader
{
    static CryptoService Crypto => ServiceLocator.Get<CryptoService>();

    /// <returns>None if the file cannot be read; no bytes if it is damaged or another device's.</returns>
    public async Task<byte[]?> LoadAsync(string path)
    {
        byte[] envelope;
        try
        {
            envelope = await File.ReadAllBytesAsync(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
        return Crypto.DecryptWithinDevice(envelope);
    }

    /// <returns>Whether the file was written. Nothing is written for no bytes.</returns>
    public async Task<bool> SaveAsync(string path, byte[] serializedData)
    {
        try
        {
            new FileInfo(path).Directory?.Create();
            var envelope = Crypto.EncryptWithinDevice(serializedData);
            if (envelope.Length == 0) return false;
            await File.WriteAllBytesAsync(path, envelope);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;
}
