using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>How a face reads: its mouth, its brows, the eyes' colour, blush and lashes.</summary>
public sealed record FaceLook(FaceLook.MouthShape Mouth = FaceLook.MouthShape.Smile, FaceLook.BrowShape Brows = FaceLook.BrowShape.Soft,
    bool Cheeks = true, bool Lashes = false)
{
    public enum MouthShape { Smile, Grin, Smirk, Frown, Flat }

    public enum BrowShape { None, Soft, Angry, Worried }

    public Color EyeColor { get; init; } = RigColors.Eye;

    /// <summary>Eyes that glow (shown in their own colour, unlit) instead of shining.</summary>
    public bool GlowingEyes { get; init; }

    /// <summary>Heavy lids half over the eyes: tired.</summary>
    public bool Sleepy { get; init; }

    public Color MouthColor { get; init; } = UnlitMouth;

    private static readonly Color UnlitMouth = Color.FromHex("#B8506B");
}
