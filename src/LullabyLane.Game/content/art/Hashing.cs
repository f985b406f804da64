using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace LullabyLane.Game.Content.Art;

/// <summary>Seeded integer hashing for procedural art: the same seed draws the same picture on every machine.</summary>
/// <remarks>Called for every pixel of a noise texture at start-up, hence compiled fully optimised at once.</remarks>
internal static class Hashing
{
    [MethodImpl(AggressiveOptimization)]
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x165667B1u ^ (uint)seed * 0x9E3779B9u;
            h ^= h >> 15;
            h *= 0x85EBCA6Bu;
            h ^= h >> 13;
            h *= 0xC2B2AE35u;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>A hash turned into a float in [0, 1).</summary>
    [MethodImpl(AggressiveOptimization)]
    public static float Unit(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);
}
