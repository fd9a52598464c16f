using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tests;

/// <summary>
/// The check for missing system packages that ./play, ./playtest and ./test make first, by an ordinary user on a Debian
/// system with nothing installed: stand-ins for the system's tools say so.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SystemPackagesTests : IDisposable
{
    const UnixFileMode Open = (UnixFileMode)0b111_101_101;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brumble-system-packages-");
    readonly string tools;

    public SystemPackagesTests()
    {
        tools = folder.CreateSubdirectory("bin").FullName;
        File.Copy(Path.Combine(SourceCode.Root, "tools/system-packages.sh"), Path.Combine(folder.FullName, "system-packages.sh"));
        Tool("uname", "echo Linux");
        Tool("id", "echo 1000");
        Tool("dpkg-query", "exit 1");
        File.CreateSymbolicLink(Path.Combine(tools, "env"), "/usr/bin/env");
        Tool("apt-get", $"echo \"apt-get $*\" >>{folder.FullName}/calls");
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(false, "The system packages libgl1 xvfb are missing; install them as root, with apt-get install libgl1 xvfb, and try again.")]
    [InlineData(true, "Installing the system packages that are missing: libgl1 xvfb")]
    public void A_missing_package_is_installed_with_sudo_or_else_named_with_the_command_that_installs_it(bool hasSudo, string said)
    {
        if (hasSudo) Tool("sudo", "\"$@\"");

        var (exitCode, printed) = Check("libgl1", "xvfb");

        Assert.Equal(said, printed.Split('\n')[0]);
        Assert.Equal(hasSudo ? 0 : 1, exitCode);
        string[] installs = ["apt-get update -qq", "apt-get install -qq --yes --no-install-recommends libgl1 xvfb"];
        Assert.Equal(hasSudo ? installs : [], File.Exists(Calls) ? File.ReadAllLines(Calls) : []);
        // Without sudo, the one sentence and nothing of the shell's before it.
        if (!hasSudo) Assert.Equal(said, printed.Trim());
    }

    string Calls => Path.Combine(folder.FullName, "calls");

    void Tool(string name, string script)
    {
        var path = Path.Combine(tools, name);
        File.WriteAllText(path, $"#!/bin/sh\n{script}\n");
        File.SetUnixFileMode(path, Open);
    }

    /// <summary>Runs the check with only the stand-ins on the path, and gives what it printed on its standard error.</summary>
    (int ExitCode, string Printed) Check(params string[] packages)
    {
        var start = new ProcessStartInfo("/bin/bash",
            ["-c", $"source {folder.FullName}/system-packages.sh && require_system_packages \"$@\"", "check", .. packages])
        {
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.Environment["PATH"] = tools;
        using var check = Process.Start(start)!;
        var printed = check.StandardError.ReadToEnd();
        check.WaitForExit();
        return (check.ExitCode, printed);
    }
}
