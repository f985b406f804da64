using System.Numerics;

namespace LullabyLane.Engine.Maths;

/// <summary>
/// The seedable source of randomness. The same seed always gives the same sequence, on every runtime and machine:
/// the generator is PCG32 written out here rather than System.Random, whose algorithm may change between versions.
/// Integer ranges leave out their upper bound; float ranges include both ends. Not safe to share between threads.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    // The stream picks one of PCG32's independent sequences; it is fixed so that the seed alone decides the run.
    // 54 is the stream of the generator's reference output, so seed 42 reproduces those published numbers.
    private const ulong Stream = 54;

    private ulong _state;
    private ulong _increment;

    public RandomSource(long seed) => Reseed(seed);

    /// <summary>Restarts the sequence from a seed, exactly as a new source with that seed would.</summary>
    public void Reseed(long seed)
    {
        _state = 0;
        _increment = (Stream << 1) | 1UL;
        NextUInt();
        _state = unchecked(_state + (ulong)seed);
        NextUInt();
    }

    /// <summary>The next raw 32 bits, uniform over all of uint.</summary>
    public uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + _increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        return BitOperations.RotateRight(xorShifted, (int)(old >> 59));
    }

    /// <summary>A uniform float in 0..1, both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>A uniform integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Draws below this threshold would favour the low values (2^32 is rarely a multiple of the span); skip them.
        uint threshold = unchecked(0u - span) % span;
        uint r;
        do r = NextUInt(); while (r < threshold);
        return (int)(minInclusive + (long)(r % span));
    }

    /// <summary>A uniform float from min to max, both ends included (either order).</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        float value = min * (1f - t) + max * t;
        // The blend can round a hair past an end; the range is closed, not wider.
        return MathUtil.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A uniform point inside (or on) the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            // Rejection from the enclosing cube keeps the spread even; it takes under two tries on average.
            Vector3 p;
            do p = PointInCube();
            while (p.LengthSquared() > 1f);
            return p;
        }
    }

    /// <summary>A uniform direction: a point on the surface of the unit sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            // Pushing an even point of the ball out to the surface gives an even direction, using only arithmetic
            // and a square root (exact everywhere), where sines and cosines may differ in the last bit between machines.
            Vector3 p;
            float lengthSquared;
            do
            {
                p = PointInCube();
                lengthSquared = p.LengthSquared();
            }
            while (lengthSquared > 1f || lengthSquared < 1e-4f);
            return p / MathF.Sqrt(lengthSquared);
        }
    }

    /// <summary>A uniform point inside (or on) the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            Vector2 p;
            do p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            while (p.LengthSquared() > 1f);
            return p;
        }
    }

    // Dividing by uint.MaxValue (not 2^32) is what lets both 0 and 1 come out.
    internal static float UnitFromBits(uint bits) => (float)(bits / (double)uint.MaxValue);

    private Vector3 PointInCube() => new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
}
