using Raylib_cs;

namespace Desktop;

/// <summary>Copies a picture onto the whole viewport, softening its stair steps on the way.</summary>
sealed class EdgeSmoother(Gpu gpu)
{
    readonly ShaderProgram program = new("smooth");

    /// <summary>The shader makes up its own corners, but OpenGL wants an array bound all the same.</summary>
    readonly uint emptyArray = Rlgl.LoadVertexArray();

    /// <param name="toWindow">The window's first row is its bottom; a texture's is its top.</param>
    public void Copy(GpuTexture picture, bool toWindow)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        program.Use();
        program.Set("pixelSize", Vector2.One / new Vector2(picture.Width, picture.Height));
        program.Set("upsideDown", toWindow ? 1 : 0);
        picture.Bind();
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 3);
        gpu.CountDraw(1);
    }
}
