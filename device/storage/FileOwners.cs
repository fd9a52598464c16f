using System.Runtime.InteropServices;

namespace Device;

/// <summary>Who owns a file of the data folder, in the words of a refusal that tells the player how to get it back.</summary>
static class FileOwners
{
    /// <summary>The user that runs the game, as chown takes it: the number where the system knows no name for it.</summary>
    public static string Player => NameOf(geteuid());

    /// <summary>As in "root"; the number where the system knows no name for it, and "another user" where it tells none.
    /// </summary>
    public static string NameOf(string path) => DiskEntries.OwnerOf(path) is { } owner ? NameOf(owner) : "another user";

    static string NameOf(uint user)
    {
        var entry = getpwuid(user);
        return (entry == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry))) ?? $"{user}";
    }

    [DllImport("libc")]
    static extern uint geteuid();

    /// <returns>A pointer to the entry, whose first field points to the name; none for an unknown user.</returns>
    [DllImport("libc")]
    static extern nint getpwuid(uint user);
}
