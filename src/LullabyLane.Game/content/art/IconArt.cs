using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Game.Content.Art;

/// <summary>
/// The drawings behind <see cref="Icons"/>. Every icon is built the same way: a soft shadow and an outline of
/// its whole silhouette, then its parts filled with gently lit colours, then highlights. Pictures keep inside
/// about ±0.85 so the shadow never reaches the edge of the square.
/// </summary>
internal static partial class IconArt
{
    private const float OutlineWidth = 0.05f;
    private static readonly Vector2 ShadowOffset = new(0f, -0.06f);
    private static readonly Color ShadowColor = Palette.Ink.WithAlpha(0.32f);
    private static readonly Color GlyphOutline = Color.Lerp(Palette.Ink, Palette.Lavender, 0.25f).WithAlpha(0.7f);
    private static readonly Color Shine = Color.White.WithAlpha(0.6f);

    public static void Draw(IconKind kind, SdfCanvas c)
    {
        switch (kind)
        {
            case IconKind.Heart: Heart(c); break;
            case IconKind.ArrowUp: Arrow(c, 0f, Palette.Mint); break;
            case IconKind.ArrowDown: Arrow(c, 180f, Palette.Coral); break;
            case IconKind.ArrowLeft: Arrow(c, 90f, Palette.Sky); break;
            case IconKind.ArrowRight: Arrow(c, -90f, Palette.Sky); break;
            case IconKind.Coin: Coin(c); break;
            case IconKind.Key: Key(c); break;
            case IconKind.Star: Star(c); break;
            case IconKind.ThumbsUp: Thumb(c, up: true); break;
            case IconKind.ThumbsDown: Thumb(c, up: false); break;
            case IconKind.Doctor: Doctor(c); break;
            case IconKind.Chef: Chef(c); break;
            case IconKind.Teacher: Teacher(c); break;
            case IconKind.Police: Police(c); break;
            case IconKind.Artist: Artist(c); break;
            case IconKind.Firefighter: Firefighter(c); break;
            case IconKind.Football: Football(c); break;
            case IconKind.Rocket: Rocket(c); break;
            case IconKind.Dress: Dress(c); break;
            case IconKind.BabyBottle: BabyBottle(c); break;
            case IconKind.ToyBear: ToyBear(c); break;
            case IconKind.GiftBox: GiftBox(c); break;
            case IconKind.Padlock: Padlock(c); break;
            case IconKind.Settings: Settings(c); break;
            case IconKind.SoundOn: Speaker(c, on: true); break;
            case IconKind.SoundOff: Speaker(c, on: false); break;
            case IconKind.Music: MusicNotes(c); break;
            case IconKind.Vibration: Vibration(c); break;
            case IconKind.Close: Close(c); break;
            case IconKind.Play: Play(c); break;
            case IconKind.Pause: Pause(c); break;
            case IconKind.VideoCamera: VideoCamera(c); break;
            case IconKind.Hand: Hand(c); break;
            case IconKind.ChestClosed: Chest(c, open: false); break;
            case IconKind.ChestOpen: Chest(c, open: true); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "no drawing for this icon");
        }
    }

    /// <summary>The shadow and outline under a coloured icon, the outline a deep shade of its main colour.</summary>
    private static void Base(SdfCanvas c, DistanceField silhouette, Color main) =>
        Base(c, silhouette, Palette.Darker(main, 0.6f), OutlineWidth);

    private static void Base(SdfCanvas c, DistanceField silhouette, Color outline, float width)
    {
        var rim = silhouette.Grow(width);
        c.Shadow(rim, ShadowOffset, 0.06f, ShadowColor);
        c.Fill(rim, outline);
    }

    /// <summary>A white glyph for buttons: a soft dark rim keeps it readable on light backgrounds too.</summary>
    private static void Glyph(SdfCanvas c, DistanceField shape)
    {
        Base(c, shape, GlyphOutline, OutlineWidth * 0.9f);
        c.Fill(shape, Paints.Vertical(Color.White, Color.Lerp(Color.White, Palette.Lavender, 0.25f), 0.8f, -0.8f));
    }

    /// <summary>A filled part shaded lighter at its top (<paramref name="top"/>) than at its bottom.</summary>
    private static void Part(SdfCanvas c, DistanceField shape, Color color, float top, float bottom) =>
        c.Fill(shape, Paints.Lit(color, top, bottom));

    private static Vector2 V(float x, float y) => new(x, y);

    private static Vector2 Polar(float radius, float degrees) =>
        new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * radius;
}
