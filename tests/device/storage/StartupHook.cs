using System.Runtime.InteropServices;

/// <summary>
/// Run before the program's own code where <c>DOTNET_STARTUP_HOOKS</c> names this assembly: the game's calls into the C
/// library reach the system's loader instead, which has none of its functions and, unlike any other library, leads to no
/// C library that has them. So the game meets a C library without statx.
/// </summary>
static class StartupHook
{
    public static void Initialize() => NativeLibrary.SetDllImportResolver(typeof(Device.DiskFolder).Assembly,
        (name, _, _) => name == "libc" ? NativeLibrary.Load(Loader) : 0);

    static string Loader => RuntimeInformation.ProcessArchitecture == Architecture.Arm64
        ? "ld-linux-aarch64.so.1"
        : "ld-linux-x86-64.so.2";
}
