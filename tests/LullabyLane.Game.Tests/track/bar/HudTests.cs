/*
 * Tests three pieces of the run's display: the rolling coin counter, the level progress bar and
 * the icons that stand in the world. Each test builds its component by hand, lets the host step so
 * that it starts, then changes what it watches and reads the result from the text, fill, sprite or
 * facing. The counter needs only a canvas, while the other two need a level from Build for its
 * runner or camera.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Tests.Track.Bar;

public sealed class HudTests : RunFixture
{
    /// <summary>
    /// Starts the counter at rest: the static oldvalue and the coins agree while it takes its first
    /// step, and only then does the total change, so the roll begins on the caller's next step.
    /// Setting oldvalue also clears what an earlier test left in it.
    /// </summary>
    private UIUpdate Counter(int settled, int total)
    {
        UIUpdate.oldvalue = settled;
        GameData.Coins = settled;
        var canvas = UiKit.Canvas(World, "Coins");
        var text = UiKit.Label(canvas.Object, "", 40f, Engine.Maths.Color.White);
        var counter = text.Object.AddComponent<UIUpdate>();
        counter.Text = text;
        Host.Step();
        GameData.Coins = total;
        return counter;
    }

    [Theory]
    [InlineData(100, 130, 1)]
    [InlineData(100, 1000, 10)]
    public void The_coin_counter_rolls_for_a_second_showing_only_steps_above_its_threshold(int from, int to, int atLeastShown)
    {
        var counter = Counter(from, to);
        var shown = new List<string>();
        for (int f = 0; f < 70; f++)
        {
            Host.Step();
            // Only a changed text is kept, so the list holds the distinct steps of the roll in
            // order.
            if (shown.Count == 0 || shown[^1] != counter.Text!.Value) shown.Add(counter.Text!.Value);
        }
        Assert.Equal(GameData.Sortrn(to), shown[^1]);
        // The first text is where the roll began and does not count as a step.
        Assert.True(shown.Count - 1 >= atLeastShown, string.Join(",", shown));
        var numbers = shown.Where(s => int.TryParse(s, out _)).Select(int.Parse).ToList();
        // Texts that are not plain whole numbers were dropped above. Each remaining neighbour pair
        // must differ by more than the threshold, except that the last step may be smaller when it
        // lands on the target.
        Assert.All(numbers.Zip(numbers.Skip(1)), p => Assert.True(p.Second - p.First > counter.threshold || p.Second == to));
        Assert.Equal(to, UIUpdate.oldvalue);
    }

    [Fact]
    public void The_progress_bar_is_empty_at_the_start_and_behind_it_and_fills_towards_the_finish()
    {
        Build();
        var canvas = UiKit.Canvas(World, "Progress");
        var fill = UiKit.Panel(UiKit.Element(canvas.Object, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 20f)), Engine.Maths.Color.White, 0f);
        var progress = fill.Object.AddComponent<levelProgressBar>();
        progress.progressBar = fill;
        progress.Level = Level;
        Host.Step();
        Assert.Equal(100f, progress.totalDistance);

        Runner.Position = new Vector3(0f, 0f, -10f);
        Host.Step();
        // Ten units behind the start would be -0.1 of the way, and it is held at 0.
        Assert.Equal(0f, progress.progress);
        Runner.Position = new Vector3(0f, 0f, 99.5f);
        Host.RunSeconds(3f);
        // The fill gets three seconds and a range to settle in, while the progress behind it must
        // be 99.5 / 100 = 0.995.
        Assert.InRange(fill.FillAmount, 0.98f, 1f);
        Assert.Equal(0.995f, progress.progress, 3);
    }

    [Fact]
    public void A_world_icon_shows_the_last_picture_of_its_kind_and_faces_the_camera()
    {
        Build();
        Sprite Pixel() => Sprite.FromTexture(new Texture(1, 1));
        var good = Pixel();
        var alsoGood = Pixel();
        var icon = World.CreateObject("Icon");
        // Kept inactive until its table is filled, so the holder wakes with its pictures in place.
        icon.SetActive(false);
        icon.Transform.Position = new Vector3(2f, 1f, 10f);
        var renderer = icon.AddComponent<SpriteRenderer>();
        var holder = icon.AddComponent<IconHolder>();
        holder.iconData =
        [
            new IconData { iconType = IconType.Positive, Icon = good },
            new IconData { iconType = IconType.negative, Icon = Pixel() },
            new IconData { iconType = IconType.Positive, Icon = alsoGood },
        ];
        icon.SetActive(true);
        Host.Step(2);

        // Two entries share the Positive kind, and the later one wins.
        Assert.Same(alsoGood, renderer.Sprite);
        var toCamera = Vector3.Normalize(Level.MainCamera.Transform.Position - icon.Transform.Position);
        // A dot product above 0.999 allows less than three degrees between the two directions.
        Assert.True(Vector3.Dot(icon.Transform.Forward, toCamera) > 0.999f);
    }
}
