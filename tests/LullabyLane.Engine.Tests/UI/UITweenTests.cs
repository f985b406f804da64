/*
 * Checks that tweens on UI positions and alphas finish on their exact targets, and that destroying
 * the element stops its tween without calling OnComplete.
 */
using System.Numerics;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class UITweenTests : Fixture
{
    [Fact]
    public void Anchored_moves_and_fades_end_exactly_and_stop_with_the_element()
    {
        var canvas = World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = World.CreateObject("panel", canvas.Transform);
        var rect = panel.AddComponent<UIRect>();
        var image = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();

        // OutBack overshoots its target before settling, so the exact comparison below would catch
        // a last step that missed.
        rect.AnchoredMove(new Vector2(100, -40), 0.5f).SetEase(Ease.OutBack);
        image.Fade(0.25f, 0.5f);
        group.Fade(0f, 0.25f);
        Host.Step(40);
        Assert.Equal(new Vector2(100, -40), rect.AnchoredPosition);
        Assert.Equal(0.25f, image.Alpha);
        Assert.Equal(0f, group.Alpha);

        bool completed = false;
        rect.AnchoredMoveY(0f, 1f).OnComplete(() => completed = true);
        Host.Step(10);
        // Destroyed early in a one-second move; the further 60 frames give a surviving tween time
        // to complete.
        World.Destroy(panel);
        Host.Step(60);
        Assert.False(completed);
    }
}
