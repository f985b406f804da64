using LullabyLane.Engine.Rendering;
using Raylib_cs;
using EngineColor = LullabyLane.Engine.Maths.Color;
using Material = LullabyLane.Engine.Rendering.Material;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the world as a gradient over the whole window: from the sky material's ramp texture (its
/// first texel at the bottom of the screen, its last at the top, along the ramp's longer side) tinted by the
/// material's colour, or a soft pastel dawn when there is no ramp.
/// </summary>
internal sealed class SkyPainter
{
    private static readonly Color32 DefaultTop = EngineColor.FromHex("#B8D3F5");
    private static readonly Color32 DefaultMiddle = EngineColor.FromHex("#F3D9EE");
    private static readonly Color32 DefaultBottom = EngineColor.FromHex("#FFE8D9");

    private readonly RenderContext _context;

    public SkyPainter(RenderContext context) => _context = context;

    /// <summary>
    /// Draws the sky at the far end of the depth range, so pixels the world already covers are turned away before any
    /// sky is shaded. Raylib's matrices must be identity (positions here are in clip space); depth is not written.
    /// </summary>
    public void Paint(RenderSettings settings)
    {
        var sky = settings.SkyMaterial;
        var ramp = sky?.GetTexture(Material.RampTextureId);
        if (sky is null || ramp is null)
        {
            Band(-1f, 0f, DefaultMiddle, DefaultBottom);
            Band(0f, 1f, DefaultTop, DefaultMiddle);
            return;
        }
        Color32 tint = sky.Color;
        uint id = _context.Textures.Get(ramp, _context.Frame);
        // Sample from the first texel's centre to the last one's, so a repeating ramp does not bleed its top into its bottom.
        bool alongV = ramp.Height > ramp.Width;
        int length = alongV ? ramp.Height : ramp.Width;
        float bottom = 0.5f / length, top = 1f - 0.5f / length;
        Rlgl.SetTexture(id);
        Rlgl.Begin(GlSpace.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, 255);
        Corner(alongV, top, -1f, 1f);
        Corner(alongV, bottom, -1f, -1f);
        Corner(alongV, bottom, 1f, -1f);
        Corner(alongV, top, 1f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(bool alongV, float t, float x, float y)
    {
        if (alongV) Rlgl.TexCoord2f(0.5f, t);
        else Rlgl.TexCoord2f(t, 0.5f);
        Rlgl.Vertex3f(x, y, 1f);
    }

    /// <summary>A strip across the screen from clip-space height <paramref name="low"/> to <paramref name="high"/>.</summary>
    private static void Band(float low, float high, Color32 top, Color32 bottom)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(GlSpace.Quads);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(-1f, high, 1f);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(-1f, low, 1f);
        Rlgl.Vertex3f(1f, low, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1f, high, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
