/*
 * Presents the asset catalogue as read-only dictionaries that store nothing. Each Table gets two
 * functions that turn an address into its key and its value, and runs them over Assets.Addresses
 * at every call. A lookup therefore walks the catalogue until a key matches.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

// The debug menu finds the address table by this type's full name.
namespace App.Data;

/// <summary>Tables derived from what the build contains.</summary>
public static class Constants
{
    /// <summary>Every asset that can be loaded by address. These are views of the catalogue, so never out of date.</summary>
    public static class AAS
    {
        const string PackagesFolder = "Packages/", OwnPackagePrefix = PackagesFolder + "com.corvaly.";

        public static readonly IReadOnlyDictionary<string, string> AddressToName = new Table(address => address, NameOf);

        /// <summary>By identifier: "AudioSESeWindMp3" gives "Audio/SE/se_wind.mp3".</summary>
        public static readonly IReadOnlyDictionary<string, string> Addresses = new Table(IdentifierOf, address => address);

        /// <summary>By identifier: "AudioSESeWindMp3" gives "se_wind".</summary>
        public static readonly IReadOnlyDictionary<string, string> Names = new Table(IdentifierOf, NameOf);

        /// <summary>
        /// An address without a slash comes back whole, with any extension it has.
        /// </summary>
        static string NameOf(string address) => address.Contains('/') ? Path.GetFileNameWithoutExtension(address) : address;

        static string IdentifierOf(string address)
        {
            // In an own package, the prefix followed by "audio/Runtime/tap.wav" becomes
            // "CVCore/audio/tap.wav", and so "CVCoreAudioTapWav".
            if (address.StartsWith(PackagesFolder, StringComparison.Ordinal))
                address = address.Replace(OwnPackagePrefix, "CVCore/").Replace("/Runtime/", "/");
            // Whatever is neither letter nor digit splits the address. Empty pieces are dropped,
            // so word[0] below exists.
            char[] separators = [.. address.Where(letter => !char.IsLetterOrDigit(letter))];
            var words = address.Split(separators, StringSplitOptions.RemoveEmptyEntries);
            return string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
        }
    }

    sealed class Table(Func<string, string> keyOf, Func<string, string> valueOf) : IReadOnlyDictionary<string, string>
    {
        public int Count => Assets.Addresses.Count();
        public IEnumerable<string> Keys => Sorted.Select(keyOf);
        public IEnumerable<string> Values => Sorted.Select(valueOf);

        /// <summary>
        /// Ordered by address, not by key. Keys and Values share this order, which lets
        /// GetEnumerator pair them by position.
        /// </summary>
        static IEnumerable<string> Sorted => Assets.Addresses.Order(StringComparer.OrdinalIgnoreCase);

        public string this[string key] => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key);

        public bool ContainsKey(string key) => TryGetValue(key, out _);

        public bool TryGetValue(string key, [NotNullWhen(true)] out string? value)
        {
            // If several addresses give the same key, the first in the catalogue's order answers.
            value = Assets.Addresses.Where(address => keyOf(address) == key).Select(valueOf).FirstOrDefault();
            return value is not null;
        }

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Keys.Zip(Values, KeyValuePair.Create).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
