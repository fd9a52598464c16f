/*
 * Picks a shader variant from the traits of a material and mesh, compiling it when first needed,
 * and draws the mesh with it. Begin stores the view and sky and forgets what was in use; Draw then
 * resends the lighting only when the program changes, and the material only when the program or
 * material changes. Callers therefore gain by drawing meshes of one group together, and must call
 * Begin again once other code has changed the graphics state.
 */
using Raylib_cs;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>Draws meshes, each with a shader that does only what its material asks for.</summary>
sealed class SurfacePainter(Gpu gpu)
{
    /// <summary>The water's motion repeats after this long, which keeps its numbers small.</summary>
    const double TideSeconds = 240;

    const int FrontFaces = 0, BackFaces = 1;

    readonly Dictionary<Features, ShaderProgram> programs = [];
    /// <summary>
    /// Three rows for each bone, reused by all draws. A skinned mesh can have at most MostBones
    /// bind poses, or the rows don't fit.
    /// </summary>
    readonly Vector4[] placements = new Vector4[3 * Skinning.MostBones];
    View view;
    Sky sky = Sky.Studio;
    (ShaderProgram? Program, Material? Material) inUse;

    /// <summary>In capitals, these are the switches of surface.vert and surface.frag.</summary>
    [Flags]
    enum Features { Lit = 1, Textured = 2, Glossy = 4, Skinned = 8, Dithered = 16, Blended = 32, Sided = 64, Water = 128 }

    /// <summary>The same for meshes that share a shader. Vehicles and figures come before scenery, and water last.</summary>
    public static int GroupOf(MeshRenderer renderer, Mesh mesh) =>
        FeaturesOf(renderer, mesh) is var features && (features & Features.Water) != 0 ? (int)features : -(int)features;

    /// <summary>Also to be called after anything else has been drawn.</summary>
    public void Begin(in View from, Sky under) => (view, sky, inUse) = (from, under, default);

    public void Draw(MeshRenderer renderer, Mesh mesh)
    {
        var (features, material) = (FeaturesOf(renderer, mesh), renderer.Material);
        var program = programs.GetValueOrDefault(features) ?? (programs[features] = Compile(features));
        // Light comes before Dress because it enables the program that the setters in Dress act
        // on.
        if (program != inUse.Program) Light(program);
        if ((program != inUse.Program || !ReferenceEquals(material, inUse.Material)) && !Dress(program, material))
        {
            // Dress has already changed uniforms and culling by the time it fails, so nothing
            // counts as in use and the next draw sets up everything again.
            inUse = default;
            return;
        }
        inUse = (program, material);

        var isSkinned = (features & Features.Skinned) != 0;
        var (count, isMirrored) = (isSkinned ? mesh.BindPoses.Length : 1, false);
        for (var i = 0; i < count; i++)
        {
            // Transposing puts the translation in the fourth component of each row. The last row
            // of such a matrix is 0, 0, 0, 1, so three rows are enough to send.
            var rows = Matrix4x4.Transpose(isSkinned ? Skinning.Placement(renderer, mesh, i) : renderer.Object.DrawMatrix);
            (placements[3 * i], placements[3 * i + 1], placements[3 * i + 2]) = (rows.X, rows.Y, rows.Z);
            // A negative determinant, as from a scale of -1 along one axis, reverses the winding
            // of the triangles, so the other side has to be culled. For a skinned mesh the first
            // bone decides for the whole mesh.
            if (i == 0) isMirrored = rows.GetDeterminant() < 0;
        }
        program.Set("placements", placements.AsSpan(0, 3 * count));
        Rlgl.SetCullFace(isMirrored ? FrontFaces : BackFaces);
        gpu.Draw(mesh);
    }

    static Features FeaturesOf(MeshRenderer renderer, Mesh mesh)
    {
        var material = renderer.Material;
        // Gloss and two-sidedness choose a variant only for lit materials, and a texture only for
        // those that aren't water, so settings that would make no difference don't cause another
        // shader to be compiled.
        var (isLit, isWater) = (material.Shading == Shading.Lit, material.Shading == Shading.Water);
        return (isLit ? Features.Lit : 0)
            | (isWater ? Features.Water : 0)
            | (!isWater && material.Texture is not null ? Features.Textured : 0)
            | (isLit && material.Gloss > 0 ? Features.Glossy : 0)
            | (isLit && material.IsTwoSided ? Features.Sided : 0)
            | (Skinning.Applies(renderer, mesh) ? Features.Skinned : 0)
            | (material.Dither > 0 ? Features.Dithered : 0)
            | (material.Blending != Blending.Opaque ? Features.Blended : 0);
    }

    /// <summary>
    /// The names of the flags become the defines: Lit and Textured together give LIT, TEXTURED and
    /// MOST_BONES 48. Renaming a flag therefore changes the switch that the shader files see.
    /// </summary>
    static ShaderProgram Compile(Features features) => new("surface", Enum.GetValues<Features>()
        .Where(feature => (features & feature) != 0)
        .Select(feature => feature.ToString().ToUpperInvariant())
        .Append($"MOST_BONES {Skinning.MostBones}"));

    /// <summary>
    /// Keeps only the part of a width past the last whole one: 0.25 widths a second after 10
    /// seconds is 2.5, which gives 0.5. The picture has to repeat for the jump back to 0 not to
    /// show.
    /// </summary>
    static float Scrolled(double widthsASecond) => (float)(widthsASecond * Clock.Now % 1);

    void Light(ShaderProgram program)
    {
        program.Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye.Position);
        program.Set("gaze", view.Eye.Forward);
        program.Set("sunDirection", sky.SunDirection.Normalized);
        program.Set("sunlight", sky.Sunlight);
        program.Set("ambientAbove", sky.AmbientAbove);
        program.Set("ambientBelow", sky.AmbientBelow);
        program.Set("horizon", sky.Horizon);
        program.Set("fogRange", new Vector2(sky.FogStart, sky.FogEnd));
        program.Set("tide", Scrolled(1 / TideSeconds));
    }

    /// <summary>False if the material's picture is not there to be drawn.</summary>
    bool Dress(ShaderProgram program, Material material)
    {
        program.SetWithAlpha("mainColour", material.Colour);
        program.Set("accentColour", material.Accent);
        program.Set("gloss", material.Gloss);
        program.Set("dither", material.Dither);
        program.Set("cover", material.Blending == Blending.Additive ? 0 : 1);
        program.Set("scroll", new Vector2(Scrolled(material.TextureScroll.X), Scrolled(material.TextureScroll.Y)));
        if (material.IsTwoSided) Rlgl.DisableBackfaceCulling();
        else Rlgl.EnableBackfaceCulling();
        // Water takes its heights from the shared tile, whatever texture its material has. A
        // material without any texture succeeds; otherwise a failed Bind makes Draw leave the mesh
        // out.
        var texture = material.Shading == Shading.Water ? Swell.Heights : material.Texture;
        return texture is null || gpu.Bind(texture);
    }
}
