using System.Runtime.InteropServices;

namespace Device;

/// <summary>Who owns a file of the data folder, in the words of a refusal that tells the player how to get it back.</summary>
static class FileOwners
{
    /// <summary>The user that runs the game.</summary>
    public static string Player => Environment.UserName;

    /// <summary>As in "root"; the number where the system knows no name for it, and "another user" where it tells none.
    /// </summary>
    public static string NameOf(string path)
    {
        if (DiskEntries.OwnerOf(path) is not { } owner) return "another user";
        var entry = getpwuid(owner);
        return entry == 0 ? $"user {owner}" : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry)) ?? $"user {owner}";
    }

    /// <returns>A pointer to the entry, whose first field points to the name; none for an unknown user.</returns>
    [DllImport("libc")]
    static extern nint getpwuid(uint user);
}
