/*
 * Reads a model's lines into two flat lists, parts and pieces, from which Read makes the Model.
 * ReadLines finds a line's kind, checks its keys, works out what it inherits and calls ReadLine
 * for each copy that Placement gives. ReadLine goes back into ReadLines for groups, parts and used
 * models, and adds a piece for a shape. Context carries the inherited state downwards and is
 * copied rather than changed, so lines side by side cannot affect each other.
 */
namespace Content;

/// <summary>Follows a model's lines, through its groups, parts and the recipes it uses, down to painted and placed shapes.</summary>
sealed class Recipe
{
    /// <summary>
    /// Sixteen uses may nest, and one more throws. Without this limit a model that uses itself
    /// would recurse without end.
    /// </summary>
    const int DeepestUse = 16;

    static readonly string[] sharedKeys = [.. Placement.Keys, "colour", "main", "accent", "shade", "sides", "far"];

    /// <summary>
    /// The keys are the kinds a line may have, and the values the options it takes besides the
    /// shared ones. The first key of a line found here decides its kind, so an option must not bear
    /// the name of a kind.
    /// </summary>
    static readonly Dictionary<string, string[]> optionsByKind = new(ShapeLine.OptionsByKind.Select(
        shape => KeyValuePair.Create<string, string[]>(shape.Key, [.. shape.Value, "taper", "flat"])))
    {
        ["use"] = [],
        ["group"] = [],
        ["part"] = ["shapes", "spin", "swing", "beat"],
        ["anchor"] = [],
    };

    readonly List<Piece> pieces = [];
    readonly List<ModelPart> parts = [];

    public static Model Read(string name, DataNode lines)
    {
        var recipe = new Recipe();
        // The root takes index 0, which is also a Context's default Part, so shapes outside any
        // part hang from it.
        recipe.parts.Add(new(name[(name.LastIndexOf('/') + 1)..], Parent: -1, Matrix4x4.Identity));
        recipe.ReadLines(lines, new() { Name = name });
        return new(recipe.parts, recipe.pieces);
    }

    static ModelPart ReadPart(string name, DataNode line, Context context)
    {
        // A mirror image moves as one, too.
        var sense = context.Placement.GetDeterminant() < 0 ? new Vector3(1, -1, -1) : Vector3.One;
        // A reflection reverses the sense of turning, but the rigid pose cannot show that. Y and z
        // are negated instead: a spin of [0, 90, 0] becomes [0, -90, 0] in the mirrored copy.
        return new(name, context.Part, Placement.Rigid(context.Placement))
        {
            Spin = sense * (line.Find("spin")?.Vector3 ?? Vector3.Zero),
            Swing = sense * (line.Find("swing")?.Vector3 ?? Vector3.Zero),
            SwingsPerSecond = line.Find("beat")?.Float ?? 1,
        };
    }

    void ReadLines(DataNode lines, Context outer)
    {
        foreach (var line in lines.Items)
        {
            var kind = line.Entries.Select(entry => entry.Key).FirstOrDefault(optionsByKind.ContainsKey)
                ?? throw line.Error($"expected one of {string.Join(", ", optionsByKind.Keys)}");
            line.Allowing([kind, .. optionsByKind[kind], .. sharedKeys]);
            var context = outer.Within(line);
            // The line's own placement acts first and the outer one after it. The line is read
            // anew for each copy, so a part in a row of 3 adds three parts of the same name, of
            // which Model.Part finds the first.
            foreach (var copy in Placement.Of(line)) ReadLine(line, kind, context with { Placement = copy * outer.Placement });
        }
    }

    void ReadLine(DataNode line, string kind, Context context)
    {
        switch (kind)
        {
            case "group":
                ReadLines(line[kind], context);
                break;
            case "use":
                Use(line[kind], context);
                break;
            case "part" or "anchor":
                // Added before its shapes are read, so that its index is parts.Count - 1 and the
                // parts inside it come after it, as Model.Parts promises.
                parts.Add(ReadPart(line[kind].Text, line, context));
                if (kind == "part") ReadLines(line["shapes"], context with { Part = parts.Count - 1 });
                break;
            default:
                // Both meshes are made even if the shape is left out far away, since Model decides
                // that later from the bounds.
                pieces.Add(new(Shape(isFar: false), Shape(isFar: true), context.ShowsFar, context.Part));
                break;
        }

        Mesh Shape(bool isFar)
        {
            var (colour, paint) = context.Coat;
            var shade = context.Shade;
            // The sign of the shade picks the direction: -0.2 darkens by 0.2, and 0.2 lightens by
            // as much.
            return new ShapeLine(line, kind, context.Sides, isFar).Read()
                .Painted(shade < 0 ? colour.Darker(-shade) : colour.Lighter(shade), paint)
                .Placed(context.Placement);
        }
    }

    void Use(DataNode used, Context context)
    {
        if (context.Depth == DeepestUse) throw used.Error($"\"{used.Text}\" uses itself");
        // A bare name means the file of the model being read: "palm" inside "trees/oak" is
        // "trees/palm". A name with a slash is taken whole.
        var name = used.Text.Contains('/') ? used.Text : context.Name[..(context.Name.LastIndexOf('/') + 1)] + used.Text;
        var lines = Models.FindLines(name) ?? throw used.Error($"there is no model \"{name}\"");
        // Placement, colours and part carry on into the used model, so its shapes join the current
        // part. Name changes, so that bare names in there are sought in its own file.
        ReadLines(lines, context with { Name = name, Depth = context.Depth + 1 });
    }

    /// <summary>One shape in the model's space. Without a word on <paramref name="ShowsFar"/>, its size decides.</summary>
    internal sealed record Piece(Mesh Near, Mesh Far, bool? ShowsFar, int Part);

    readonly record struct Coat(Colour Colour, Paint Paint);

    /// <summary>What a line inherits from the lines round it.</summary>
    sealed record Context
    {
        public required string Name { get; init; }
        public int Depth { get; init; }
        public int Part { get; init; }
        public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;
        public float Shade { get; init; }
        public int? Sides { get; init; }
        public bool? ShowsFar { get; init; }
        public Coat Coat { get; init; } = new(Colour.White, Paint.Main);

        Coat Main { get; init; } = new(Colour.White, Paint.Main);
        Coat Accent { get; init; } = new(Colour.White, Paint.Accent);

        /// <summary>
        /// An inner shade, like the other values, replaces the outer one and is not added to it.
        /// The words "main" and "accent" are looked up in the outer context, even on a line that
        /// sets them itself. Setting "main" also paints the line, unless "colour" is given; setting
        /// "accent" does not.
        /// </summary>
        public Context Within(DataNode line) => this with
        {
            Coat = CoatOf(line.Find("colour") ?? line.Find("main")) ?? Coat,
            Main = CoatOf(line.Find("main")) ?? Main,
            Accent = CoatOf(line.Find("accent")) ?? Accent,
            Shade = line.Find("shade")?.Float ?? Shade,
            Sides = line.Find("sides")?.Int ?? Sides,
            ShowsFar = line.Find("far")?.Bool ?? ShowsFar,
        };

        Coat? CoatOf(DataNode? name) => name?.Text switch
        {
            null => null,
            "main" => Main,
            "accent" => Accent,
            _ => new(name.Colour, Paint.Fixed),
        };
    }
}
