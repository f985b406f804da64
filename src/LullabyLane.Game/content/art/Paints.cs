using System.Numerics;
using System.Runtime.CompilerServices;
using LullabyLane.Engine.Maths;
using static System.Runtime.CompilerServices.MethodImplOptions;

namespace LullabyLane.Game.Content.Art;

/// <summary>The common ways to shade a fill.</summary>
/// <remarks>Paints run once per filled pixel at start-up, so like <see cref="Sdf"/> they are compiled fully optimised at once.</remarks>
public static class Paints
{
    /// <summary>Top colour at <paramref name="yTop"/> blending to the bottom colour at <paramref name="yBottom"/>.</summary>
    public static Paint Vertical(Color top, Color bottom, float yTop, float yBottom) =>
        [MethodImpl(AggressiveOptimization)] (Vector2 p) => Color.Lerp(bottom, top, (p.Y - yBottom) / (yTop - yBottom));

    /// <summary>A rounded, lit look: a little lighter near the top of the span, a little darker near its bottom.</summary>
    public static Paint Lit(Color color, float yTop, float yBottom) =>
        Vertical(Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.12f), yTop, yBottom);
}
