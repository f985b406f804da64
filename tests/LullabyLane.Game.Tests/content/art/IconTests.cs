/*
 * Checks the drawn icons pixel by pixel: their size, clear corners, solid middle and soft edges,
 * and that no two kinds look alike. The last test gives a cache a slow drawing function and calls
 * it from eight threads to show that they share one draw.
 */
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;

namespace LullabyLane.Game.Tests.Content.Art;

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
        // Walks four pixels inwards from each corner along the diagonals, sixteen pixels in all.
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
            // The key holds every channel of every pixel, so two kinds collide only when their
            // pictures match completely.
            string key = Convert.ToHexString(Icons.Get(kind).Texture.Pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray());
            Assert.False(seen.TryGetValue(key, out var twin), $"{kind} draws the same picture as {twin}");
            seen[key] = kind;
        }
    }

    [Fact]
    public void An_icon_asked_for_by_many_threads_at_once_is_drawn_once()
    {
        const int threads = 8;
        int arrived = 0, draws = 0;
        var picture = Icons.Get(IconKind.Coin);
        // The first draw waits until every thread has asked, so a cache that let each thread draw would show it.
        var cache = new IconCache(_ =>
        {
            Interlocked.Increment(ref draws);
            // The time limit lets the test end with a failure instead of hanging if a thread never
            // arrives.
            SpinWait.SpinUntil(() => Volatile.Read(ref arrived) == threads, TimeSpan.FromSeconds(10));
            return picture;
        });
        var got = new Sprite[threads];
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            // Counted before the call to Get, because the draw inside Get waits for all eight
            // counts; counting afterwards would hold the drawing thread until its time limit.
            Interlocked.Increment(ref arrived);
            // Each thread writes only its own slot, and the joins below make the slots readable
            // here without a lock.
            got[i] = cache.Get(IconKind.Heart);
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Equal(1, draws);
        Assert.All(got, sprite => Assert.Same(picture, sprite));
    }
}
