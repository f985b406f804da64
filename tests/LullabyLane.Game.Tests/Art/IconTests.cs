/*
 * Checks the icon pictures pixel by pixel: size, clear corners, solid middle and soft edges for
 * each kind, then that no two kinds look alike and that repeated requests share one sprite. The
 * kinds come from the enum, so a newly added one is tested without changes here.
 */
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Tests.Art;

public class IconTests
{
    public static TheoryData<IconKind> Kinds => new(Enum.GetValues<IconKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Icon_is_a_square_picture_on_a_clear_background(IconKind kind)
    {
        var sprite = Icons.Get(kind);
        var t = sprite.Texture;
        Assert.Equal((Icons.Size, Icons.Size), (t.Width, t.Height));
        Assert.Equal(new PixelRect(0, 0, Icons.Size, Icons.Size), sprite.Rect);

        int last = Icons.Size - 1;
        // Walks four pixels inward along the diagonal from each corner, 16 in all.
        for (int i = 0; i < 4; i++)
            foreach (var (x, y) in new[] { (i, i), (last - i, i), (i, last - i), (last - i, last - i) })
                Assert.True(t.GetPixel32(x, y).A == 0, $"corner pixel ({x}, {y}) is not clear");

        Assert.True(t.GetPixel32(Icons.Size / 2, Icons.Size / 2).A >= 250, "the middle is not solid");
        // Anti-aliased edges and the soft shadow leave plenty of partly clear pixels.
        Assert.True(t.Pixels.Count(p => p.A is > 0 and < 255) > Icons.Size, "the edges are hard");
    }

    [Fact]
    public void Every_icon_is_its_own_picture()
    {
        var seen = new Dictionary<string, IconKind>();
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            // The key holds all four channels of every pixel, so two kinds clash only when their
            // pictures are identical.
            string key = Convert.ToHexString(Icons.Get(kind).Texture.Pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray());
            Assert.False(seen.TryGetValue(key, out var twin), $"{kind} draws the same picture as {twin}");
            seen[key] = kind;
        }
    }

    [Fact]
    public void Icons_are_drawn_once_even_when_asked_for_from_many_threads()
    {
        Icons.DrawAll();
        var first = Enum.GetValues<IconKind>().Select(Icons.Get).ToArray();
        var again = new Sprite[first.Length];
        // Each thread writes only its own slot, so no lock is needed. The cast from index to kind
        // relies on the enum's values running from zero without gaps.
        Parallel.For(0, first.Length, i => again[i] = Icons.Get((IconKind)i));
        for (int i = 0; i < first.Length; i++) Assert.Same(first[i], again[i]);
    }
}
