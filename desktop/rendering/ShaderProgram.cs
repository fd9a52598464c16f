/*
 * Builds one shader variant from a vertex and fragment file and hands it uniforms by name. Use has
 * to come before the setters, because a uniform goes to whichever program is enabled, not to the
 * object whose Set was called. Apart from matrices, values pass through the private Set, and both
 * routes find their slot through Locate.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>A pair of files from assets/shaders, compiled with some switches defined. Setters act on the program in use.</summary>
sealed unsafe class ShaderProgram
{
    readonly Dictionary<string, int> locations = [];
    readonly uint id;

    public ShaderProgram(string name, params IEnumerable<string> defines)
    {
        var header = $"#version 330\n{string.Concat(defines.Select(define => $"#define {define}\n"))}#line 1\n";
        using var vertex = (header + AssetFiles.Read($"shaders/{name}.vert")).ToUtf8Buffer();
        using var fragment = (header + AssetFiles.Read($"shaders/{name}.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // On failure the library can hand back its default shader instead of 0, so both mean
        // failure.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
        {
            throw new AssetException($"assets/shaders/{name}.vert or .frag does not compile: {NativeLog.LastShaderError}");
        }
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Colour value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void SetWithAlpha(string name, Colour value) => Set(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values) Set(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    // The library's matrices are transposed from ours.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    void Set(string name, void* value, ShaderUniformDataType type, int count = 1)
    {
        // A uniform that this variant lacks has location -1 and is skipped, so callers may set the
        // same names on all variants. Locate stores the -1 too.
        if (Locate(name) is var location and >= 0) Rlgl.SetUniform(location, value, (int)type, count);
    }

    int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location)) return location;
        using var text = name.ToUtf8Buffer();
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }
}
