using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tests;

/// <summary>A test that opens a window on the <see cref="VirtualDisplay"/>, which only Linux has.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>An X server without a screen, so that tests never put a window or a click on anybody's desktop.</summary>
public static class VirtualDisplay
{
    static readonly Lazy<string> name = new(Start);
    static nint connection;

    /// <summary>Whether this process has started the display, which only a window test does.</summary>
    public static bool IsOpen => name.IsValueCreated;

    /// <summary>From now on the windows of this process, and of those it starts, open there.</summary>
    public static void Enter()
    {
        Environment.SetEnvironmentVariable("DISPLAY", name.Value);
        // The runtime keeps its own copy of the environment, which native libraries do not see.
        Assert.Equal(0, setenv("DISPLAY", name.Value, overwrite: 1));
    }

    /// <summary>Works the mouse, keys or windows by xdotool's commands, and gives what it printed.</summary>
    public static string Do(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return printed.Trim();
    }

    /// <summary>Marks a window as a window manager would, of which this display has none.</summary>
    public static void SetMinimised(string windowTitle, bool minimised)
    {
        const int Normal = 1, Iconic = 3;
        var (window, state) = (nint.Parse(Do($"search --name ^{windowTitle}$")), XInternAtom(connection, "WM_STATE", 0));
        XChangeProperty(connection, window, state, state, format: 32, mode: 0, [minimised ? Iconic : Normal, 0], count: 2);
        XSync(connection, 0);
    }

    /// <summary>The colours on an even grid of points over a window, each as 0xRRGGBB.</summary>
    public static List<nint> Sample(string windowTitle, int width, int height)
    {
        const int PixelsAsTheyAre = 2, Spacing = 8;
        var image = XGetImage(connection, nint.Parse(Do($"search --name ^{windowTitle}$")), 0, 0, width, height, planes: -1, PixelsAsTheyAre);
        Assert.NotEqual(0, image);
        List<nint> colours =
        [
            .. from y in Enumerable.Range(0, height / Spacing)
               from x in Enumerable.Range(0, width / Spacing)
               select XGetPixel(image, x * Spacing, y * Spacing),
        ];
        XDestroyImage(image);
        return colours;
    }

    /// <summary>The window's pixels as they stand, or none if there is no window of that title.</summary>
    public static PixelTexture? Picture(string windowTitle)
    {
        const int PixelsAsTheyAre = 2, Opaque = 255;
        var start = new ProcessStartInfo("xdotool", $"search --name ^{windowTitle}$ getwindowgeometry --shell %1") { RedirectStandardOutput = true };
        using var tool = Process.Start(start)!;
        var geometry = tool.StandardOutput.ReadToEnd().Split('\n').Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        tool.WaitForExit();
        if (tool.ExitCode != 0) return null;

        var (width, height) = (geometry["WIDTH"], geometry["HEIGHT"]);
        var image = XGetImage(connection, geometry["WINDOW"], 0, 0, width, height, planes: -1, PixelsAsTheyAre);
        if (image == 0) return null;
        var picture = new PixelTexture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (colour, at) = (XGetPixel(image, x, y), 4 * (y * width + x));
                (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]) = ((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour);
                picture.Pixels[at + 3] = Opaque;
            }
        }
        XDestroyImage(image);
        return picture;
    }

    static string Start()
    {
        const string Arguments = "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -terminate";
        using var server = Process.Start(new ProcessStartInfo("Xvfb", Arguments) { RedirectStandardOutput = true })!;
        var display = $":{server.StandardOutput.ReadLine()}";
        // The server ends with its last client. This one is never closed, so that is when this process ends, however it does.
        Assert.NotEqual(0, connection = XOpenDisplay(display));
        return display;
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern nint XInternAtom(nint display, string name, int onlyIfKnown);

    [DllImport("libX11.so.6")]
    static extern void XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int count);

    [DllImport("libX11.so.6")]
    static extern void XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    static extern nint XGetImage(nint display, nint window, int x, int y, int width, int height, nint planes, int format);

    [DllImport("libX11.so.6")]
    static extern nint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    static extern void XDestroyImage(nint image);
}
