/*
 * Opens the hub at a portrait, a landscape and a larger portrait size and compares screen
 * rectangles: the stick and the walking hint against the character's projected position and
 * against each visible price badge.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The hub's stick and its hint keep off the character and the stalls' price badges at every screen shape.</summary>
public sealed class HubLayoutTests : HubFixture
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 1920)]
    public void The_stick_and_its_hint_cover_neither_the_character_nor_a_price(int width, int height)
    {
        // The size is set before the hub opens, so the scene is laid out for it from its first
        // frame.
        UseWindow(width, height);
        OpenHub();
        Host.Step(3);
        var controls = new[] { "Joystick", "Tutorial" }.Select(name => World.Find(name)!.GetComponent<UIRect>()!.ScreenRect).ToList();
        var character = Camera.Main(World)!.WorldToScreenPoint(Character.Position);
        var badges = World.FindObjectsOfType<UIRect>().Where(r => r.Name == "Badge" && r.Object.ActiveInHierarchy).ToList();
        // Without this the loop over the badges would pass with nothing to compare.
        Assert.NotEmpty(badges);
        foreach (var control in controls)
        {
            Assert.False(control.Contains(new System.Numerics.Vector2(character.X, character.Y)), $"the character at ({character.X:0}, {character.Y:0}) is under {control}");
            foreach (var badge in badges)
                Assert.False(Overlap(control, badge.ScreenRect), $"{badge.Transform.Parent?.Object.Name} at {badge.ScreenRect} is under {control}");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 10 and one starting there are apart.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
