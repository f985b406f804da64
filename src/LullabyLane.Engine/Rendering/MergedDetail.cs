namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Level of detail for a mesh merged from parts (a painted prop, a character's palette, a stretch of roadside):
/// behind the merged mesh, plainer copies merged from the parts' own plainer copies. Each part hands over once it
/// would itself have changed at that size on screen, so no outline moves by more than the parts' own copies allow,
/// and the small parts of a big whole (a toy's eyes along a stretch of lane) go plain long before its big ones do.
/// </summary>
public static class MergedDetail
{
    /// <summary>Parts whose hand-overs lie within this factor of each other change together, so a few copies serve.</summary>
    private const float Together = 2f;

    /// <summary>
    /// Merges <paramref name="parts"/> with <paramref name="merge"/>, then their plainer copies one step at a time;
    /// <paramref name="shares"/> says how much of the whole's size across each part spans (0 to 1).
    /// </summary>
    public static Mesh Build(Mesh[] parts, float[] shares, Func<Mesh[], Mesh> merge)
    {
        var finest = merge(parts);
        var current = finest;
        float ceiling = float.PositiveInfinity;
        while (true)
        {
            // A part's hand-over is in its own pixels; spanning a share of the whole, it is reached when the whole is
            // that many pixels over the share.
            float first = 0f;
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].Coarser is not null) first = MathF.Max(first, HandOver(parts[i], shares[i]));
            if (first <= 0f) return finest;

            // The parts that hand over first go together, at the smallest size any of them allows.
            float below = MathF.Min(first, ceiling);
            var plainer = new Mesh[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                bool step = parts[i].Coarser is not null && HandOver(parts[i], shares[i]) * Together >= first;
                plainer[i] = step ? parts[i].Coarser! : parts[i];
                if (step) below = MathF.Min(below, HandOver(parts[i], shares[i]));
            }
            var next = merge(plainer);
            current.WithCoarser(next, below);
            current = next;
            parts = plainer;
            ceiling = below;
        }
    }

    private static float HandOver(Mesh part, float share) => part.CoarserBelowPixels / MathF.Max(share, 1e-4f);
}
