using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>An RGBA colour of four bytes, the way texture pixels are stored and uploaded.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 Clear = new(0, 0, 0, 0);
    public static readonly Color32 White = new(255, 255, 255);

    /// <summary>Rounds each channel to the nearest byte, clamping to 0..1 first (so glow values saturate).</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    private static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
