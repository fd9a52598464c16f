namespace Content;

/// <summary>Reads numbers that must lie in a range.</summary>
static class NumberRanges
{
    extension(DataNode node)
    {
        public float Within(float least, float most) => node.Float >= least && node.Float <= most
            ? node.Float
            : throw node.Error(FormattableString.Invariant($"expected a number from {least} to {most}, not {node.Text}"));

        /// <summary>One number, or a list of at least one.</summary>
        public IReadOnlyList<float> Numbers(float least, float most) => (node.IsList ? node.Items : [node]) is [_, ..] items
            ? [.. items.Select(item => item.Within(least, most))]
            : throw node.Error("expected at least one number");
    }
}
