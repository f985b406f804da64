namespace LullabyLane.Engine.Rendering;

/// <summary>A rectangle of whole pixels inside a texture; (X, Y) is its bottom-left pixel.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
