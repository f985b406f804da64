using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;
using Image = LullabyLane.Engine.UI.Image;

namespace LullabyLane.Game.Level.Screens;

/// <summary>
/// The screen of a running level, under the coins and the settings button: the level's progress from this level's
/// number to the next, and the player bar with the name of the mother's costume over it. The bar's ends say which
/// way is good by shape as well as colour: a down arrow on the left, a heart and an up arrow on the right.
/// </summary>
public static class GameplayScreen
{
    /// <summary>The pieces the level's bar and progress components drive.</summary>
    public sealed record Parts(SceneObject Screen, Image ProgressFill, Image BarFill, Text CostumeName, UIRect BarFrame);

    public static readonly Color BarColor = Palette.Pink;

    public static Parts Build(SceneObject canvas)
    {
        var screen = UiKit.Fill(canvas, "GamePlayScreen");
        var progress = Progress(screen.Object);
        var (frame, fill, name) = PlayerBar(screen.Object);
        UiKit.PassThrough(screen.Object);
        return new Parts(screen.Object, progress, fill, name, frame);
    }

    private static Image Progress(SceneObject screen)
    {
        var row = UiKit.Element(screen, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(820f, 110f));
        var track = UiKit.Element(row.Object, "Track", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 46f));
        UiKit.Panel(track, Palette.Darker(Palette.Lavender, 0.3f).WithAlpha(0.8f), 23f);
        var inner = UiKit.Fill(track.Object, "Fill");
        inner.SizeDelta = new Vector2(-12f, -12f);
        var fill = UiKit.Panel(inner, Palette.Butter, 17f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        LevelDisc(row.Object, "This level", -360f, 0, Palette.Pink);
        LevelDisc(row.Object, "Next level", 360f, 1, Palette.Lavender);
        return fill;
    }

    // A round badge with a level number in it; offset 1 shows the level after this one.
    private static void LevelDisc(SceneObject row, string name, float x, int offset, Color color)
    {
        var disc = UiKit.Element(row, name, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(110f));
        UiKit.Panel(disc, Palette.Darker(color, 0.35f), 55f);
        var face = UiKit.Fill(disc.Object, "Face");
        face.SizeDelta = new Vector2(-12f, -12f);
        UiKit.Panel(face, color, 49f);
        var number = disc.Object.AddComponent<LevelId_Text>();
        number.offset = offset;
        number.txt = UiKit.Label(face.Object, "", 56f, Color.White);
        number.txt.OutlineColor = Palette.Darker(color, 0.5f);
        number.txt.OutlineWidth = 4f;
    }

    private static (UIRect Frame, Image Fill, Text Name) PlayerBar(SceneObject screen)
    {
        var holder = UiKit.Element(screen, "Player bar", new Vector2(0.5f, 1f), new Vector2(0f, -410f), new Vector2(860f, 220f));
        var nameRect = UiKit.Element(holder.Object, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(760f, 90f));
        var name = UiKit.Label(nameRect, "", 66f, Color.White);
        name.OutlineColor = ScreenParts.Title;
        name.OutlineWidth = 6f;
        name.Wrap = false;

        var frame = UiKit.Element(holder.Object, "Frame", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(620f, 84f));
        UiKit.Panel(frame, Palette.Darker(Palette.Lavender, 0.45f), 42f);
        var well = UiKit.Fill(frame.Object, "Well");
        well.SizeDelta = new Vector2(-14f, -14f);
        UiKit.Panel(well, Palette.Cream.WithAlpha(0.9f), 35f);
        var inner = UiKit.Fill(well.Object, "Fill");
        inner.SizeDelta = new Vector2(-8f, -8f);
        var fill = UiKit.Panel(inner, BarColor, 31f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;
        // The half-way mark, where most endings draw the line between a good and a bad run.
        var mark = UiKit.Element(well.Object, "Half", new Vector2(0.5f), Vector2.Zero, new Vector2(6f, 56f));
        UiKit.Panel(mark, Palette.Darker(Palette.Lavender, 0.45f).WithAlpha(0.6f), 3f);

        End(holder.Object, "Bad end", -380f, IconKind.ArrowDown);
        End(holder.Object, "Good end", 380f, IconKind.Heart);
        var up = UiKit.Element(holder.Object, "Good arrow", new Vector2(0.5f, 0f), new Vector2(428f, 100f), new Vector2(70f));
        up.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.ArrowUp);
        return (frame, fill, name);
    }

    private static void End(SceneObject holder, string name, float x, IconKind icon)
    {
        var end = UiKit.Element(holder, name, new Vector2(0.5f, 0f), new Vector2(x, 60f), new Vector2(120f));
        end.Object.AddComponent<Image>().Sprite = Icons.Get(icon);
    }
}
