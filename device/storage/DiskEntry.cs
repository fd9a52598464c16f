using System.Runtime.InteropServices;

namespace Device;

/// <summary>What stands at a path once its links are followed.</summary>
enum DiskEntry { Nothing, File, Folder, Fifo, Device, Socket, DeadLink }

/// <summary>
/// Tells what stands at a path without opening it: opening a fifo waits for a writer, and a device can give bytes without
/// end. Only Linux tells fifos, devices and sockets apart from files; elsewhere they count as files, as they do on a Linux
/// whose C library lacks statx (glibc before 2.28, older musl).
/// </summary>
static class DiskEntries
{
    // statx(2) is laid out alike on every processor that Linux runs on, which stat(2) is not.
    const int CurrentFolder = -100, FollowLinks = 0, NotFollowingLinks = 0x100, TypeAndSize = 0x1 | 0x200;
    const int StatxBytes = 256, AttributesAt = 8, OwnerAt = 20, ModeAt = 28, SizeAt = 40;
    const uint Owner = 0x8, AttributesOnly = 0;
    const long Immutable = 0x10, AppendOnly = 0x20;
    const int TypeBits = 0xF000, FifoType = 0x1000, FolderType = 0x4000, FileType = 0x8000, SocketType = 0xC000;
    const int NoSuchEntry = 2, NotAFolder = 20, TooManyLinks = 40, NoSuchCall = 38, NotPermitted = 1;

    /// <summary>A fact of the machine, so kept from run to run.</summary>
    static bool hasStatx = OperatingSystem.IsLinux();

    /// <param name="bytes">The size of a file; 0 for anything else.</param>
    public static DiskEntry Look(string path, out long bytes)
    {
        bytes = 0;
        if (!hasStatx) return LookAsDotNetCan(path, out bytes);
        var status = new byte[StatxBytes];
        int result;
        try
        {
            result = statx(CurrentFolder, path, FollowLinks, TypeAndSize, status);
        }
        catch (EntryPointNotFoundException)
        {
            hasStatx = false;
            return LookAsDotNetCan(path, out bytes);
        }
        if (result != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoSuchEntry or NotAFolder => IsLink(path) ? DiskEntry.DeadLink : DiskEntry.Nothing,
                TooManyLinks => DiskEntry.DeadLink,
                // Some sandboxes forbid the call.
                NoSuchCall or NotPermitted => LookAsDotNetCan(path, out bytes),
                var error => throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
            };
        }
        var type = BitConverter.ToUInt16(status, ModeAt) & TypeBits;
        bytes = type == FileType ? BitConverter.ToInt64(status, SizeAt) : 0;
        return type switch
        {
            FileType => DiskEntry.File,
            FolderType => DiskEntry.Folder,
            FifoType => DiskEntry.Fifo,
            SocketType => DiskEntry.Socket,
            _ => DiskEntry.Device, // of characters or of blocks
        };
    }

    /// <summary>As in "prefs.json is a fifo", or "is a link to a fifo".</summary>
    /// <param name="isLink">What is described is where a link at the path leads.</param>
    public static string Described(this DiskEntry entry, bool isLink = false) => entry switch
    {
        DiskEntry.Nothing => "missing",
        DiskEntry.DeadLink => "a link that leads to no file",
        _ when isLink => $"a link to {entry.Described()}",
        DiskEntry.File => "a file",
        DiskEntry.Folder => "a folder",
        DiskEntry.Fifo => "a fifo",
        DiskEntry.Device => "a device",
        _ => "a socket",
    };

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Who owns what stands at the path, a link itself and not what it leads to: a fix that changes the owner
    /// of what the name shows must never reach outside the folder. None where the system does not tell.</summary>
    public static uint? OwnerOf(string path) =>
        StatusOfItself(path, Owner) is { } status ? BitConverter.ToUInt32(status, OwnerAt) : null;

    /// <summary>Made immutable or append-only (chattr +i, +a): then neither its owner nor its mode lets anybody replace it,
    /// and only root can take the attribute away. Of what stands at the path itself, as <see cref="OwnerOf"/>.</summary>
    public static bool IsFrozen(string path) =>
        StatusOfItself(path, AttributesOnly) is { } status && (BitConverter.ToInt64(status, AttributesAt) & (Immutable | AppendOnly)) != 0;

    static byte[]? StatusOfItself(string path, uint mask)
    {
        if (!hasStatx) return null;
        var status = new byte[StatxBytes];
        try
        {
            return statx(CurrentFolder, path, NotFollowingLinks, mask, status) == 0 ? status : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    static DiskEntry LookAsDotNetCan(string path, out long bytes)
    {
        bytes = 0;
        if (Directory.Exists(path)) return DiskEntry.Folder;
        FileSystemInfo entry = new FileInfo(path);
        if (!entry.Exists) return DiskEntry.Nothing;
        if (entry.LinkTarget is not null) entry = File.ResolveLinkTarget(path, returnFinalTarget: true)!;
        if (!entry.Exists) return DiskEntry.DeadLink;
        bytes = ((FileInfo)entry).Length;
        return DiskEntry.File;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
