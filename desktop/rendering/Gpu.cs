using System.Runtime.InteropServices;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>What a frame cost, and how many meshes and pictures the graphics card holds after it.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles, int Meshes, int Textures);

/// <summary>The engine's meshes and textures as the graphics card holds them, and the tally of what is drawn.</summary>
sealed partial class Gpu
{
    /// <summary>Ten seconds for what is dear to make again, half a second for blank paper.</summary>
    const int FramesKept = 600, ScratchFramesKept = 30;

    /// <summary>
    /// Software OpenGL paints nothing until it is handed what has been sent, and then paints on threads of its own. Handed
    /// a part every so many triangles, it paints while the rest is sent, instead of making the frame wait for all of it.
    /// The handover is named by the library of its Linux form, where this game uses it.
    /// </summary>
    const int TrianglesPerHandover = 4000;

    readonly GpuCache<Mesh, GpuMesh> meshes = new(FramesKept);
    readonly GpuCache<(int, int), GpuTexture> scratch = new(ScratchFramesKept);
    int drawCalls, triangles, trianglesSent;

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(FramesKept, texture => texture is RenderTexture { IsReleased: true });

    /// <summary>A texture to draw into, good until the next one of its size is asked for.</summary>
    public GpuTexture Scratch(int width, int height) =>
        scratch.Find((width, height)) ?? scratch.Put((width, height), new(width, height));

    /// <summary>False for a picture that no camera has drawn, or that was released.</summary>
    public bool Bind(Texture texture)
    {
        var held = Update(texture);
        held?.Bind();
        return held is not null;
    }

    /// <summary>
    /// Brings the card's copy of a picture up to date. Writing over a copy that the card may still be drawing from waits
    /// for it to finish, so the pictures of a frame are best sent before anything is drawn.
    /// </summary>
    public GpuTexture? Update(Texture texture)
    {
        if (texture is RenderTexture { IsReleased: true }) Textures.Drop(texture);
        var held = Textures.Find(texture);
        if (texture is PixelTexture pixels && held?.Version != pixels.Version)
        {
            held ??= Textures.Put(texture, new(pixels.Width, pixels.Height, pixels.Repeats));
            held.Upload(pixels);
            if (pixels.Repeats) held.MakeSmallerCopies();
        }
        return held;
    }

    public void Draw(Mesh mesh)
    {
        (meshes.Find(mesh) ?? meshes.Put(mesh, new(mesh))).Draw();
        CountDraw(mesh.TriangleCount);
    }

    public void CountDraw(int triangleCount)
    {
        (drawCalls, triangles, trianglesSent) = (drawCalls + 1, triangles + triangleCount, trianglesSent + triangleCount);
        if (trianglesSent >= TrianglesPerHandover) HandOver();
    }

    /// <summary>Has software OpenGL start painting what has been sent so far.</summary>
    public void HandOver()
    {
        if (!OperatingSystem.IsLinux()) return;
        glFlush();
        trianglesSent = 0;
    }

    public FrameStatistics EndFrame()
    {
        meshes.EndFrame();
        scratch.EndFrame();
        Textures.EndFrame();
        var statistics = new FrameStatistics(drawCalls, triangles, meshes.Count, Textures.Count);
        (drawCalls, triangles, trianglesSent) = (0, 0, 0);
        return statistics;
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
