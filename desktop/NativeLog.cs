using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Listens to the window library's warnings, the only place where it tells of its failures.</summary>
static unsafe class NativeLog
{
    const int FailureExitCode = 1;
    const string NoDisplay = "Brumble needs a desktop to open its window on, and found no display.";
    const string OldOpenGl = "Brumble needs OpenGL 3.3, which this display's driver does not offer.";

    /// <summary>The numbers stand for: no OpenGL at all, not that version, no usable pixel format.</summary>
    static readonly string[] noOpenGl = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window"];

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
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Compile error") || message.Contains("Link error")) LastShaderError = message;
        if (message.Contains("Failed to initialize GLFW")) Fail(NoDisplay);
        if (Array.Exists(noOpenGl, message.Contains)) Fail(OldOpenGl);
    }

    /// <summary>The library would carry on without a window and crash, so the process ends here.</summary>
    static void Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Environment.Exit(FailureExitCode);
    }
}
