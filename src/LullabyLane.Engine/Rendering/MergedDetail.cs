namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Level of detail for a mesh merged from parts (a painted prop, a character's palette): behind the merged mesh,
/// plainer copies merged from the parts' own plainer copies. Each part goes plainer no sooner than it would alone at
/// its share of the whole's size on screen, so no outline moves by more than the parts' own copies allow.
/// </summary>
public static class MergedDetail
{
    /// <summary>
    /// Parts whose hand-overs fall within this factor of the earliest one go plainer together, at the latest of them:
    /// a step a part at a time would merge a copy for every part of a character.
    /// </summary>
    private const float Together = 2f;

    /// <summary>
    /// Merges <paramref name="parts"/> with <paramref name="merge"/>, then their plainer copies one step at a time;
    /// <paramref name="shares"/> says how much of the whole's size across each part spans (0 to 1).
    /// </summary>
    public static Mesh Build(Mesh[] parts, float[] shares, Func<Mesh[], Mesh> merge)
    {
        var finest = merge(parts);
        var current = finest;
        float last = float.PositiveInfinity;
        while (true)
        {
            // A part's hand-over is in its own pixels; spanning a share of the whole, it is reached when the whole is
            // that many pixels over the share.
            float earliest = 0f;
            for (int i = 0; i < parts.Length; i++) earliest = MathF.Max(earliest, HandOver(parts[i], shares[i]));
            if (earliest <= 0f) return finest;

            // A big part held at its finest must not keep the small ones round it fine too: the parts due first go
            // first, together with those due soon after, all at the size the last of them is due.
            // A copy is never handed over at a bigger size than the one before it.
            float below = MathF.Min(earliest, last);
            var plainer = (Mesh[])parts.Clone();
            for (int i = 0; i < parts.Length; i++)
            {
                float due = HandOver(parts[i], shares[i]);
                if (due <= 0f || due * Together < earliest) continue;
                plainer[i] = parts[i].Coarser!;
                below = MathF.Min(below, due);
            }
            var next = merge(plainer);
            current.WithCoarser(next, below);
            current = next;
            last = below;
            parts = plainer;
        }
    }

    /// <summary>The whole's size on screen, in pixels, under which <paramref name="part"/> may go plainer; 0 when it has no plainer copy.</summary>
    private static float HandOver(Mesh part, float share) =>
        part.Coarser is null ? 0f : part.CoarserBelowPixels / MathF.Max(share, 1e-4f);
}
