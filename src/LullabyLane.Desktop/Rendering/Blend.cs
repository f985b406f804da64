using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>How a shading kind goes into the picture: which program, which blend, whether it writes depth.</summary>
internal static class Blend
{
    public static bool IsLit(ShadingKind kind) => kind is ShadingKind.Lit or ShadingKind.Transparent;

    public static BlendMode ModeOf(ShadingKind kind) => kind == ShadingKind.Additive ? BlendMode.Additive : BlendMode.Alpha;

    /// <summary>Blended surfaces test depth but leave it alone, so what lies behind them still draws.</summary>
    public static void Begin(ShadingKind kind)
    {
        Rlgl.SetBlendMode(ModeOf(kind));
        if (kind is ShadingKind.Transparent or ShadingKind.Additive) Rlgl.DisableDepthMask();
        else Rlgl.EnableDepthMask();
    }
}
