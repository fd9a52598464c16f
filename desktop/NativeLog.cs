using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Listens to the window library's warnings, the only place where it tells of its failures.</summary>
static unsafe class NativeLog
{
    const int FailureExitCode = 1;

    public static string LastShaderError { get; private set; } = "";

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    // May be called on the sound card's thread, so it keeps away from the engine.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var pattern = new string(format);
        if (pattern.Contains("Failed to initialize GLFW")) Fail("Brumble needs a desktop to open its window on, and found no display.");
        if (pattern.Contains("Failed to initialize Window")) Fail("Brumble needs OpenGL 3.3, which this display's driver does not offer.");
        if (pattern.Contains("Compile error") || pattern.Contains("Link error"))
        {
            LastShaderError = Logging.GetLogMessage((nint)format, (nint)arguments);
        }
    }

    /// <summary>The library would carry on without a window and crash, so the process ends here.</summary>
    static void Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Environment.Exit(FailureExitCode);
    }
}
