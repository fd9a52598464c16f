using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tests;

/// <summary>A process held still, every thread of it, until this is disposed: what it has left on disk is what a kill there
/// would leave.</summary>
sealed class Stopped : IDisposable
{
    const int Stop = 19, Continue = 18;

    readonly int process;

    Stopped(int process) => this.process = process;

    public static Stopped Of(Process process)
    {
        Assert.Equal(0, kill(process.Id, Stop));
        // The signal is delivered on its way; the process is still once the system shows it so.
        while (State(process.Id) != 'T') Thread.Yield();
        return new(process.Id);
    }

    public void Dispose() => Assert.Equal(0, kill(process, Continue));

    /// <summary>The field after the name in parentheses, which may itself hold spaces and parentheses.</summary>
    static char State(int process)
    {
        var stat = File.ReadAllText($"/proc/{process}/stat");
        return stat[stat.LastIndexOf(')') + 2];
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int process, int signal);
}
