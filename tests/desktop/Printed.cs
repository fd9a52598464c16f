using System.Diagnostics;
using System.Text;

namespace Tests;

/// <summary>What a process prints, gathered as it comes, so that it can also be shown while the process still runs.</summary>
sealed class Printed
{
    readonly StringBuilder output = new(), errors = new();

    /// <summary>Starts reading what the process prints to each stream that its start redirected.</summary>
    public Printed(Process process)
    {
        process.OutputDataReceived += (_, line) => Add(output, line.Data);
        process.ErrorDataReceived += (_, line) => Add(errors, line.Data);
        if (process.StartInfo.RedirectStandardOutput) process.BeginOutputReadLine();
        if (process.StartInfo.RedirectStandardError) process.BeginErrorReadLine();
    }

    public string Output => Read(output);
    public string Errors => Read(errors);

    static void Add(StringBuilder text, string? line)
    {
        lock (text)
        {
            if (line is not null) text.Append(line).Append('\n');
        }
    }

    static string Read(StringBuilder text)
    {
        lock (text) return text.ToString();
    }
}
