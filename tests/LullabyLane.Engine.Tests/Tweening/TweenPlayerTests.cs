/*
 * Checks that a TweenPlayer component ties its tween to its own state: playing while enabled,
 * holding while disabled or inactive, and ending when its object is destroyed. The player gets its
 * tween from the Design function, and the tests read the value that tween writes to _value.
 */
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Engine.Tests.Tweening;

public class TweenPlayerTests : Fixture
{
    private float _value;

    private TweenPlayer Player()
    {
        var player = World.CreateObject("Swing").AddComponent<TweenPlayer>();
        // Passing the player as the first argument makes it the tween's target. The linear ease
        // from 0 to 10 makes the value ten times the seconds played within the first loop.
        player.Design = p => World.Tweens.To(p, () => _value, v => _value = v, 10f, 1f).From(0f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return player;
    }

    [Fact]
    public void It_plays_while_enabled_freezes_while_disabled_and_carries_on_from_there()
    {
        var player = Player();
        Host.RunSeconds(0.5f);
        Assert.Equal(5f, _value, 2);

        player.Enabled = false;
        Host.RunSeconds(2f);
        Assert.Equal(5f, _value, 2);

        player.Enabled = true;
        Host.RunSeconds(0.25f);
        // 0.5 s before the break and 0.25 s after it make 0.75 s of play, so 7.5.
        Assert.Equal(7.5f, _value, 2);
    }

    [Fact]
    public void Deactivating_the_object_freezes_it_too_and_destroying_it_ends_the_tween()
    {
        var player = Player();
        Host.RunSeconds(0.3f);
        player.Object.SetActive(false);
        float frozen = _value;
        Host.RunSeconds(1f);
        Assert.Equal(frozen, _value);

        World.Destroy(player.Object);
        Host.Step();
        Assert.False(player.Playing!.IsActive);
    }
}
