using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Streams the engine's mix to the sound card. Without one the game is silent.</summary>
public sealed unsafe class Speakers : IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    /// <summary>Mixed this far ahead, so that a few slow frames leave no gap.</summary>
    const double LeadSeconds = 0.08;

    // Static, because the library's callback carries no state of ours.
    static readonly SampleQueue queue = new((int)(AudioClip.SampleRate * LeadSeconds) * Channels);

    readonly float[] mixed = new float[queue.Capacity];
    readonly AudioStream? stream;

    public Speakers()
    {
        HushSoundDriver();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound card was found; the game runs silent.");
            return;
        }
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream.Value, &Play);
        Raylib.PlayAudioStream(stream.Value);
    }

    /// <summary>Mixes as much as has been played since the last call.</summary>
    public void Feed()
    {
        if (stream is null) return;
        var samples = mixed.AsSpan(0, queue.Room);
        Mixdown.Fill(samples);
        queue.Put(samples);
    }

    public void Dispose()
    {
        if (stream is null) return;
        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library otherwise fills the terminal with complaints while it looks for a card.</summary>
    static void HushSoundDriver()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        var setHandler = NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Play(void* buffer, uint frames) => queue.Take(new(buffer, (int)frames * Channels));
}
