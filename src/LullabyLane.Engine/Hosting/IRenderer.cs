using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Hosting;

/// <summary>Draws a world after its frame has run (the desktop's window, or nothing but a count when headless).</summary>
public interface IRenderer
{
    void Draw(World world);
}
