using LullabyLane.Engine.Rendering;
using Raylib_cs;
using Material = LullabyLane.Engine.Rendering.Material;
using EngineColor = LullabyLane.Engine.Maths.Color;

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

    /// <summary>Draws in the window's 2D space; depth is neither tested nor written.</summary>
    public void Paint(RenderSettings settings, int width, int height)
    {
        var sky = settings.SkyMaterial;
        var ramp = sky?.GetTexture(Material.RampTextureId);
        if (sky is null || ramp is null)
        {
            Band(0, height * 0.5f, width, height, DefaultMiddle, DefaultBottom);
            Band(0, 0, width, height * 0.5f, DefaultTop, DefaultMiddle);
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
        Corner(alongV, top, 0, 0);
        Corner(alongV, bottom, 0, height);
        Corner(alongV, bottom, width, height);
        Corner(alongV, top, width, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(bool alongV, float t, float x, float y)
    {
        if (alongV) Rlgl.TexCoord2f(0.5f, t);
        else Rlgl.TexCoord2f(t, 0.5f);
        Rlgl.Vertex2f(x, y);
    }

    private static void Band(float x, float y, float width, float height, Color32 top, Color32 bottom)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(GlSpace.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(x, y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
