/*
 * Checks that settings are stored encrypted under hashed keys and can be read only with the same
 * device identity, and that an encrypted asset opens only into a type allowed beforehand. The
 * settings tests change the phone's profile or the stored text and then read again through the
 * services. For the asset, Seal plays the author: it encrypts the payload with a fresh AES key and
 * wraps that key with the RSA private key, so the public key registered with CryptoService can
 * open it.
 */
using System.Security.Cryptography;
using System.Text;
using Corvaly;
using Device;

namespace Tests;

public class SettingsTests
{
    static SettingsService Settings => ServiceLocator.Get<SettingsService>();
    static CryptoService Crypto => ServiceLocator.Get<CryptoService>();

    [Fact]
    public void A_setting_survives_a_restart_under_its_hashed_key_in_an_envelope()
    {
        using var run = new TestRun();
        Settings.SetInt(SettingsKey.GDPRStatus, 2);
        run.Restart();

        // The 32 hash bytes are read as UTF-8 text, which replaces invalid sequences. The test
        // must take the same lossy step to find the entry.
        var key = Encoding.UTF8.GetString(SHA256.HashData("__cv_settings___Corvaly.Settings.SettingsKey_GDPRStatus"u8));
        Assert.Equal(165, Convert.FromBase64String(Preferences.GetString(key)).Length);
        Assert.Equal(2, Settings.GetInt(SettingsKey.GDPRStatus, 0));
    }

    [Fact]
    public void Settings_that_cannot_be_read_here_give_their_defaults_but_text_reads_as_empty()
    {
        using var run = new TestRun().On(phone => phone with { Language = "ja", Country = "JP" });
        Settings.SetInt(SettingsKey.GDPRStatus, 2);
        Settings.SetBool(SettingsKey.Agreement, true);
        Settings.SetString(SettingsKey.Locale, "DE");
        ServiceLocator.Get<LanguageService>().SetLanguage(LanguageType.KOREAN);

        // Enough other devices for several of their keys to get past the padding check.
        for (var device = 0; device < 2000; device++)
        {
            // A wrong key yields valid-looking padding about once in 256 times, so 2000 devices
            // give about eight such cases, which must read as empty too.
            Phone.Profile = Phone.Profile with { DeviceId = $"other {device}" };
            Assert.Equal("", Settings.GetString(SettingsKey.Locale, "JP"));
        }
        Assert.False(Settings.GetBool(SettingsKey.Agreement, false));
        Assert.Equal(7, Settings.GetInt(SettingsKey.GDPRStatus, 7));
        Assert.Equal(LanguageType.ENGLISH, ServiceLocator.Get<LanguageService>().GetLanguage());
        // The phone is set to Japan and DE was stored, yet an unreadable locale gives US, not
        // either of them.
        Assert.Equal("US", ServiceLocator.Get<LocaleService>().GetLocale());

        // The keys are copied to a list first, because the loop writes to the store it goes
        // through.
        foreach (var key in Preferences.Keys.ToList()) Preferences.SetString(key, "not base 64!");
        Assert.Equal(7, Settings.GetInt(SettingsKey.GDPRStatus, 7));
    }

    [Fact]
    public void A_write_of_the_wrong_type_is_ignored_and_empty_text_resets()
    {
        using var run = new TestRun();
        Settings.SetBool(SettingsKey.BgmVolume, false);
        // The write of a bool to this key leaves no entry at all, not even a default.
        Assert.Empty(Preferences.Keys);

        Settings.SetString(SettingsKey.Language, "日本語");
        Assert.Equal("日本語", Settings.GetString(SettingsKey.Language, "none"));
        Settings.SetString(SettingsKey.Language, "");
        Assert.Equal("none", Settings.GetString(SettingsKey.Language, "none"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 165)]
    [InlineData(128, 165)]
    [InlineData(200, 229)]
    public void The_device_cipher_hides_short_lengths_and_gives_the_data_back(int length, int envelopeLength)
    {
        using var run = new TestRun();
        var data = RandomNumberGenerator.GetBytes(length);
        var envelope = Crypto.EncryptWithinDevice(data);
        // Lengths 1 and 128 give the same 165 bytes, so the envelope does not tell them apart.
        // Empty data gives an empty envelope.
        Assert.Equal(envelopeLength, envelope.Length);
        Assert.Equal(data, Crypto.DecryptWithinDevice(envelope));
        Assert.Empty(Crypto.DecryptWithinDevice(envelope, new byte[15]));
    }

    [Fact]
    public void An_encrypted_asset_becomes_only_an_allowed_type_and_gets_its_objects_back()
    {
        using var run = new TestRun();
        using var author = RSA.Create(2048);
        var data = Seal("""{ "Laps": 3, "Icons": [{ "guid": "star" }] }""", author);
        Crypto.InitializeRSA();
        Crypto.RegisterRSAPublicPem(SecuritySettings.DefaultRSAKeyName, author.ExportSubjectPublicKeyInfoPem());
        var asset =
            new EncryptedScriptableObject(typeof(Race).FullName!, "Tests", data, [new("star", "the star"), new("moon", "unused")]);
        // The key is registered, but no type is allowed yet, so parsing gives null and does not
        // throw.
        Assert.Null(asset.Parse());

        asset.SetSerializationBinder(typeof(Race));
        var race = asset.Parse<Race>()!;
        Assert.Equal((3, "the star"), (race.Laps, race.Icons[0].Obj));
        // Parsing keeps only the objects that the payload refers to, so moon is gone.
        Assert.Equal("star", Assert.Single(asset.Objects).Guid);

        // Changes one bit in the wrapped key at the end of the data, so the AES key can no longer
        // be recovered.
        data[^1] ^= 1;
        Assert.Throws<CryptographicException>(() => Crypto.DecryptHybridCipher(data));
    }

    static byte[] Seal(string payload, RSA author)
    {
        using var aes = Aes.Create();
        aes.KeySize = 128;
        var key = author.ExportParameters(includePrivateParameters: true);
        // One byte, 237 of 0xFF, a zero and the 16 key bytes make 255. The leading zero of the
        // 256-byte block is left out, since it does not change the number.
        byte[] padded = [1, .. Enumerable.Repeat((byte)0xFF, 256 - 3 - 16), 0, .. aes.Key];
        var block =
            BigInteger.ModPow(Number(padded), Number(key.D!), Number(key.Modulus!)).ToByteArray(isUnsigned: true, isBigEndian: true);
        var ciphertext = aes.EncryptCbc(Encoding.UTF8.GetBytes(payload), SecuritySettings.HybridCipherIV);
        // The number's bytes come without leading zeros, so the block is filled up in front to
        // exactly 256. Otherwise the border between ciphertext and wrapped key would shift.
        return [.. ciphertext, .. new byte[256 - block.Length], .. block];

        static BigInteger Number(byte[] bytes) => new(bytes, isUnsigned: true, isBigEndian: true);
    }

    sealed record Race(int Laps, EncryptedObjectBase[] Icons);
}
