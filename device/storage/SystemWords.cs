using System.Runtime.InteropServices;

namespace Device;

/// <summary>
/// The system's own words for why a file could not be made, moved or removed, as in "No space left on device", for the
/// rarer causes that the game does not put in words of its own. The runtime's message quotes the path, which the
/// sentence around it names already.
/// </summary>
static class SystemWords
{
    /// <summary>On Linux and macOS an IOException's HResult is the errno; the rest are the system's error codes.</summary>
    const int LargestErrno = 4095, PermissionDenied = 13;

    /// <param name="error">As the runtime threw it, or as the data folder wrapped it.</param>
    public static string Of(Exception error)
    {
        var isUnix = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        return error switch
        {
            UnauthorizedAccessException or IOException { InnerException: UnauthorizedAccessException } when isUnix =>
                Marshal.GetPInvokeErrorMessage(PermissionDenied),
            IOException { HResult: > 0 and <= LargestErrno } when isUnix => Marshal.GetPInvokeErrorMessage(error.HResult),
            _ => error.Message.TrimEnd('.'),
        };
    }
}
