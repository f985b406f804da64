namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Level of detail for a mesh merged from parts (a painted prop, a character's palette): behind the merged mesh,
/// plainer copies merged from the parts' own plainer copies, each handed over once every part that changes would
/// itself have changed at that size on screen, so no outline moves by more than the parts' own copies allow.
/// </summary>
public static class MergedDetail
{
    /// <summary>Merges <paramref name="parts"/> into the mesh of detail step <paramref name="level"/> (0 the finest).</summary>
    public delegate Mesh Merger(ReadOnlySpan<Mesh> parts, int level);

    /// <summary>Parts whose hand-overs lie within this factor of each other change together, so a few copies serve.</summary>
    private const float Together = 2f;

    /// <summary>
    /// Merges <paramref name="parts"/> with <paramref name="merge"/>, then their plainer copies one step at a time;
    /// <paramref name="shares"/> says how much of the whole's size across each part spans (0 to 1). The parts are
    /// stepped in place, so <paramref name="parts"/> ends holding the plainest copies.
    /// </summary>
    public static Mesh Build(Span<Mesh> parts, ReadOnlySpan<float> shares, Merger merge)
    {
        var finest = merge(parts, 0);
        var current = finest;
        float ceiling = float.PositiveInfinity;
        for (int level = 1; ; level++)
        {
            // A part's hand-over is in its own pixels; spanning a share of the whole, it is reached when the whole is
            // that many pixels over the share.
            float first = 0f;
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].Coarser is not null) first = MathF.Max(first, HandOver(parts[i], shares[i]));
            if (first <= 0f)
            {
                current.DropCoarser();
                return finest;
            }

            // The parts that hand over first go together, at the smallest size any of them allows.
            float below = MathF.Min(first, ceiling);
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].Coarser is not { } coarser || HandOver(parts[i], shares[i]) * Together < first) continue;
                below = MathF.Min(below, HandOver(parts[i], shares[i]));
                parts[i] = coarser;
            }
            var next = merge(parts, level);
            current.WithCoarser(next, below);
            current = next;
            ceiling = below;
        }
    }

    private static float HandOver(Mesh part, float share) => part.CoarserBelowPixels / MathF.Max(share, 1e-4f);
}
