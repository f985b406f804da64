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
/// The screen of a running level, beside the coins and the settings button: the level's progress from this level's
/// number to the next, and the player bar with the name of the mother's costume written on it. The bar's ends say
/// which way is good by shape as well as colour: a down arrow on the left, a heart and an up arrow on the right.
/// All of it keeps to a thin band at the top (<see cref="GameplayLayout"/>), so the far track, where the gates'
/// words are read, stays clear.
/// </summary>
public static class GameplayScreen
{
    /// <summary>The pieces the level's bar and progress components drive.</summary>
    public sealed record Parts(SceneObject Screen, Image ProgressFill, Image BarFill, Text CostumeName, UIRect BarFrame);

    public static readonly Color BarColor = Palette.Pink;

    // Sizes in canvas units; the disc and bar ends sit at the edges of their rows, so a row can be narrowed.
    private const float DiscSize = 88f, EndSize = 100f, BarHeight = 84f;

    public static Parts Build(SceneObject canvas)
    {
        var screen = UiKit.Fill(canvas, "GamePlayScreen");
        var (row, progress) = Progress(screen.Object);
        var (holder, frame, fill, name) = PlayerBar(screen.Object);
        var layout = screen.Object.AddComponent<GameplayLayout>();
        layout.Progress = row;
        layout.Bar = holder;
        UiKit.PassThrough(screen.Object);
        return new Parts(screen.Object, progress, fill, name, frame);
    }

    private static (UIRect Row, Image Fill) Progress(SceneObject screen)
    {
        var row = UiKit.Element(screen, "Progress", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(440f, DiscSize));
        var track = UiKit.Element(row.Object, "Track", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        track.AnchorMin = new Vector2(0f, 0.5f);
        track.AnchorMax = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(-2f * DiscSize, 38f);
        UiKit.Panel(track, Palette.Darker(Palette.Lavender, 0.3f).WithAlpha(0.8f), 19f);
        var inner = UiKit.Fill(track.Object, "Fill");
        inner.SizeDelta = new Vector2(-10f, -10f);
        var fill = UiKit.Panel(inner, Palette.Butter, 14f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        LevelDisc(row.Object, "This level", 0f, 0, Palette.Pink);
        LevelDisc(row.Object, "Next level", 1f, 1, Palette.Lavender);
        return (row, fill);
    }

    // A round badge with a level number in it, at one end of the row; offset 1 shows the level after this one.
    private static void LevelDisc(SceneObject row, string name, float side, int offset, Color color)
    {
        var disc = UiKit.Element(row, name, new Vector2(side, 0.5f), new Vector2((0.5f - side) * DiscSize, 0f), new Vector2(DiscSize));
        UiKit.Panel(disc, Palette.Darker(color, 0.35f), DiscSize * 0.5f);
        var face = UiKit.Fill(disc.Object, "Face");
        face.SizeDelta = new Vector2(-10f, -10f);
        UiKit.Panel(face, color, DiscSize * 0.5f - 5f);
        var number = disc.Object.AddComponent<LevelId_Text>();
        number.offset = offset;
        number.txt = UiKit.Label(face.Object, "", 46f, Color.White);
        number.txt.OutlineColor = Palette.Darker(color, 0.5f);
        number.txt.OutlineWidth = 4f;
    }

    private static (UIRect Holder, UIRect Frame, Image Fill, Text Name) PlayerBar(SceneObject screen)
    {
        var holder = UiKit.Element(screen, "Player bar", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(860f, EndSize));
        var frame = UiKit.Element(holder.Object, "Frame", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        frame.AnchorMin = new Vector2(0f, 0.5f);
        frame.AnchorMax = new Vector2(1f, 0.5f);
        frame.SizeDelta = new Vector2(-2f * (EndSize + 16f), BarHeight);
        UiKit.Panel(frame, Palette.Darker(Palette.Lavender, 0.45f), BarHeight * 0.5f);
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
        // The costume's name is written on the bar itself, not above it, where it would hide the track ahead.
        var nameRect = UiKit.Fill(frame.Object, "Name");
        var name = UiKit.Label(nameRect, "", 48f, Color.White);
        name.OutlineColor = ScreenParts.Title;
        name.OutlineWidth = 5f;
        name.Wrap = false;

        End(holder.Object, "Bad end", 0f, IconKind.ArrowDown);
        End(holder.Object, "Good end", 1f, IconKind.Heart);
        var up = UiKit.Element(holder.Object, "Good arrow", new Vector2(1f, 0.5f), new Vector2(-12f, 34f), new Vector2(56f));
        up.Object.AddComponent<Image>().Sprite = Icons.Get(IconKind.ArrowUp);
        return (holder, frame, fill, name);
    }

    private static void End(SceneObject holder, string name, float side, IconKind icon)
    {
        var end = UiKit.Element(holder, name, new Vector2(side, 0.5f), new Vector2((0.5f - side) * EndSize, 0f), new Vector2(EndSize));
        end.Object.AddComponent<Image>().Sprite = Icons.Get(icon);
    }
}
