using System.Numerics;

namespace LullabyLane.Game.Track.Layout;

/// <summary>A stretch of ramp after checking: where it starts (along z and up), how long, wide and steep it is.</summary>
public readonly record struct RampSegment(float StartZ, float StartHeight, float Length, float Slope, float Width)
{
    public float EndZ => StartZ + Length;

    public float EndHeight => StartHeight + Length * MathF.Tan(Slope * MathF.PI / 180f);

    /// <summary>Height of the riding surface at <paramref name="z"/> (clamped to the segment).</summary>
    public float HeightAt(float z) => StartHeight + Math.Clamp(z - StartZ, 0f, Length) * MathF.Tan(Slope * MathF.PI / 180f);
}

/// <summary>How many copies a placed entry stands for, each <see cref="Every"/> further along and <see cref="Dx"/> further sideways.</summary>
public readonly record struct Row(int Count, float Every, float Dx)
{
    public static readonly Row Single = new(1, 1f, 0f);

    /// <summary>Where the <paramref name="index"/>-th copy stands, from the first's place.</summary>
    public (float X, float Z) At(float x, float z, int index) => (x + index * Dx, z + index * Every);
}

/// <summary>An object to build after checking: its kind, key, place on the track (y above the surface), its row and its kind's own fields.</summary>
public sealed record PlacedObject(TrackKind Kind, string? Key, Vector3 At, Row Row, object Fields, int Line);

/// <summary>A layout file after checking: the ramp's segments in order and every object that passed.</summary>
public sealed class TrackLayout
{
    public required string Path { get; init; }
    public required float Width { get; init; }
    public required IReadOnlyList<RampSegment> Segments { get; init; }
    public required IReadOnlyList<PlacedObject> Objects { get; init; }

    /// <summary>Whether a finish line (or another end, a race's egg) stands on the track: a level cannot end without one.</summary>
    public bool HasFinish => Objects.Any(o => o.Kind.IsEnd);

    /// <summary>Where the ramp ends along z.</summary>
    public float Length => Segments.Count == 0 ? 0f : Segments[^1].EndZ;

    /// <summary>The segment under <paramref name="z"/>: the first whose end lies at or beyond it (the last past the end).</summary>
    public RampSegment SegmentAt(float z)
    {
        foreach (var s in Segments)
            if (z < s.EndZ) return s;
        return Segments[^1];
    }

    /// <summary>Height of the riding surface at <paramref name="z"/>.</summary>
    public float HeightAt(float z) => SegmentAt(z).HeightAt(z);
}
