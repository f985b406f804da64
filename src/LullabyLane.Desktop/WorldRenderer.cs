using Raylib_cs;
using LullabyLane.Engine.Core;

namespace LullabyLane.Desktop;

/// <summary>Draws a world into the window.</summary>
public sealed class WorldRenderer
{
    private readonly World _world;

    public WorldRenderer(World world) => _world = world;

    public void Draw()
    {
        Raylib.ClearBackground(new Color(250, 226, 236, 255));
        _ = _world;
    }

    public void DrawPausedCurtain()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, w, h, new Color(40, 20, 50, 140));
        const string text = "Paused";
        int size = Math.Max(24, w / 10);
        Raylib.DrawText(text, (w - Raylib.MeasureText(text, size)) / 2, h / 2 - size / 2, size, Color.White);
    }
}
