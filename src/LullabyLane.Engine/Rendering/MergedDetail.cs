namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Level of detail for a mesh merged from parts (a painted prop, a character's palette): behind the merged mesh,
/// plainer copies merged from the parts' own plainer copies, each handed over once every part that changes would
/// itself have changed at that size on screen, so no outline moves by more than the parts' own copies allow.
/// </summary>
public static class MergedDetail
{
    /// <summary>
    /// Merges <paramref name="parts"/> with <paramref name="merge"/>, then their plainer copies one step at a time;
    /// <paramref name="shares"/> says how much of the whole's size across each part spans (0 to 1).
    /// </summary>
    public static Mesh Build(Mesh[] parts, float[] shares, Func<Mesh[], Mesh> merge)
    {
        var finest = merge(parts);
        var current = finest;
        while (true)
        {
            // A part's hand-over is in its own pixels; spanning a share of the whole, it is reached when the whole is
            // that many pixels over the share.
            float below = float.PositiveInfinity;
            var plainer = new Mesh[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                plainer[i] = parts[i].Coarser ?? parts[i];
                if (parts[i].Coarser is not null) below = MathF.Min(below, parts[i].CoarserBelowPixels / MathF.Max(shares[i], 1e-4f));
            }
            if (float.IsPositiveInfinity(below)) return finest;
            var next = merge(plainer);
            current.WithCoarser(next, below);
            current = next;
            parts = plainer;
        }
    }
}
