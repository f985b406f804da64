/*
 * Dims the whole window, then lays a centred card with a title and a hint over it. Draw works out
 * the layout afresh from the window size it is given, so a resize needs no other call. The veil
 * and card go out in one quad batch, and the text follows so that it lands on top.
 */
using LullabyLane.Engine.Rendering;
using Raylib_cs;
using EngineColor = LullabyLane.Engine.Maths.Color;

namespace LullabyLane.Desktop.Rendering;

/// <summary>The veil over a paused game: the picture dimmed, and a big round card saying so, with how to go on.</summary>
internal sealed class PausedCurtain
{
    private static readonly Color32 Veil = new EngineColor(0.16f, 0.1f, 0.22f, 0.55f);
    private static readonly Color32 Card = EngineColor.FromHex("#FFF7EC");
    private static readonly Color32 Title = EngineColor.FromHex("#6B4C9A");
    private static readonly Color32 Hint = EngineColor.FromHex("#8C7AA6");

    private readonly FontLibrary _fonts;
    private readonly ScreenShapes _shapes = new();
    private readonly ScreenText _text = new();

    public PausedCurtain(FontLibrary fonts) => _fonts = fonts;

    public void Draw(int width, int height)
    {
        // The smaller limit sizes the card: 1280 by 720 gives min(1280, 432) = 432, so a card
        // about 311 by 181 pixels.
        float unit = MathF.Min(width, height * 0.6f);
        float cardW = unit * 0.72f, cardH = unit * 0.42f;
        float x = (width - cardW) * 0.5f, y = (height - cardH) * 0.5f;
        // The shapes carry only vertex colours, so raylib's plain white texture is bound to leave
        // them untinted.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(GlSpace.Quads);
        ScreenShapes.Fan([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], ScreenShapes.Frame.Upright(0, 0, width, height), Veil);
        _shapes.Panel(ScreenShapes.Frame.Upright(x, y, cardW, cardH), cardH * 0.22f, Card);
        Rlgl.End();
        Rlgl.SetTexture(0);

        float big = cardH * 0.36f, small = cardH * 0.12f;
        // The title's box ends at 0.62 of the card's height, where the hint's begins, so the two
        // boxes never overlap.
        _text.Draw(_fonts.Face(big), "Paused", big, ScreenText.Box.Upright(x, y + cardH * 0.12f, cardW, cardH * 0.5f),
            new ScreenText.Align(0.5f, 0.5f), wrap: false, Title);
        _text.Draw(_fonts.Face(small, bold: false), "Tap or press Esc to carry on", small, ScreenText.Box.Upright(x, y + cardH * 0.62f, cardW, cardH * 0.22f),
            new ScreenText.Align(0.5f, 0.5f), wrap: false, Hint);
    }
}
