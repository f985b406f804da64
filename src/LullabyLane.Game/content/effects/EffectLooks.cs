using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Content.Effects;

/// <summary>The particle pictures (soft dots, hearts, confetti flecks, streaks) as blended materials, made once and shared.</summary>
public static class EffectLooks
{
    private static readonly Lazy<Material> SoftDotMaterial = new(() => Blended("Soft dot", Textures.SoftCircle(64, 0.15f)));
    private static readonly Lazy<Material> HeartMaterial = new(() => Blended("Heart", Icons.Get(IconKind.Heart).Texture));
    private static readonly Lazy<Material> ConfettiMaterial = new(() => Blended("Confetti", Fleck()));
    private static readonly Lazy<Material> DropStreakMaterial = new(() => Blended("Drop streak", Streak(vertical: true)));
    private static readonly Lazy<Material> WindStreakMaterial = new(() => Blended("Wind streak", Streak(vertical: false)));
    private static readonly Lazy<Material> GlowMaterial = new(() => new Material("Glow", ShadingKind.Additive) { MainTexture = Textures.SoftCircle(64) });

    /// <summary>A round puff that fades to its rim; tint it with the particle colour.</summary>
    public static Material SoftDot => SoftDotMaterial.Value;

    public static Material Heart => HeartMaterial.Value;

    /// <summary>One white paper fleck, a rounded oblong; tint each particle its own colour.</summary>
    public static Material Confetti => ConfettiMaterial.Value;

    /// <summary>A thin falling streak for rain.</summary>
    public static Material DropStreak => DropStreakMaterial.Value;

    /// <summary>A thin sideways streak for gusts.</summary>
    public static Material WindStreak => WindStreakMaterial.Value;

    /// <summary>A soft dot added onto what is behind it: glows and flashes.</summary>
    public static Material Glow => GlowMaterial.Value;

    private static Texture Fleck()
    {
        var canvas = new SdfCanvas(32, 32);
        canvas.Fill(Sdf.Box(Vector2.Zero, new Vector2(0.8f, 0.42f), 0.12f), Color.White);
        var texture = canvas.ToTexture("Confetti fleck");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    private static Material Blended(string name, Texture texture) => new(name, ShadingKind.Transparent) { MainTexture = texture };

    // A line across the middle of a square picture, soft at its ends and edges, so a square particle draws a streak.
    private static Texture Streak(bool vertical)
    {
        var canvas = new SdfCanvas(64, 64);
        var (a, b) = vertical ? (new Vector2(0f, -0.8f), new Vector2(0f, 0.8f)) : (new Vector2(-0.8f, 0f), new Vector2(0.8f, 0f));
        canvas.Soft(Sdf.Segment(a, b, 0.06f), Color.White, 0.08f);
        var texture = canvas.ToTexture(vertical ? "Drop streak" : "Wind streak");
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
