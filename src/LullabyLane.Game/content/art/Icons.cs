using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// The icon sprites, drawn by code on first use and kept: square, transparent around the picture, with a soft
/// outline and shadow so they read on any background. One icon spans one world unit.
/// </summary>
public static class Icons
{
    public const int Size = 128;

    private static readonly IconKind[] Kinds = Enum.GetValues<IconKind>();
    private static readonly IconCache Cache = new(Build);

    /// <summary>The icon's sprite, the same instance on every call.</summary>
    public static Sprite Get(IconKind kind) => Cache.Get(kind);

    /// <summary>The game's own icon (for the window and the desktop's menus), <paramref name="size"/> pixels square, drawn anew.</summary>
    public static Texture AppIcon(int size = 256)
    {
        var canvas = new SdfCanvas(size, size);
        IconArt.App(canvas);
        return canvas.ToTexture("App icon");
    }

    /// <summary>Draws every icon now, side by side on all cores, so none is drawn in the middle of play.</summary>
    public static void DrawAll() => Parallel.For(0, Kinds.Length, i => _ = Get(Kinds[i]));

    private static Sprite Build(IconKind kind)
    {
        var canvas = new SdfCanvas(Size, Size);
        IconArt.Draw(kind, canvas);
        var texture = canvas.ToTexture($"Icon {kind}");
        texture.Wrap = TextureWrap.Clamp;
        return Sprite.FromTexture(texture, Size);
    }
}
