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

    /// <summary>
    /// Merges <paramref name="parts"/> with <paramref name="merge"/>, then their plainer copies one step at a time;
    /// <paramref name="shares"/> says how much of the whole's size across each part spans (0 to 1). The parts are
    /// stepped in place, so <paramref name="parts"/> ends holding the plainest copies.
    /// </summary>
    public static Mesh Build(Span<Mesh> parts, ReadOnlySpan<float> shares, Merger merge)
    {
        var finest = merge(parts, 0);
        var current = finest;
        for (int level = 1; ; level++)
        {
            // A part's hand-over is in its own pixels; spanning a share of the whole, it is reached when the whole is
            // that many pixels over the share.
            float below = float.PositiveInfinity;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].Coarser is not { } coarser) continue;
                below = MathF.Min(below, parts[i].CoarserBelowPixels / MathF.Max(shares[i], 1e-4f));
                parts[i] = coarser;
            }
            if (float.IsPositiveInfinity(below))
            {
                current.DropCoarser();
                return finest;
            }
            var next = merge(parts, level);
            current.WithCoarser(next, below);
            current = next;
        }
    }
}
