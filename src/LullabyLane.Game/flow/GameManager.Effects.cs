using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.Flow;

// Track effects the controller runs for the whole level: the drunk wobble, wind and rain.
public sealed partial class GameManager
{
    /// <summary>Starts the drunk effect: the screen swims for about five seconds and the mother staggers.</summary>
    public void DrunkEffect()
    {
        // A second pad during the effect starts it over; the first one's fade-out would otherwise cut the second short.
        StopRoutine(_drunk);
        World.Tweens.Kill(DrunkTweens);
        _drunk = StartRoutine(GetDrunk());
    }

    [NotCopied] private Routine? _drunk;

    private static readonly object DrunkTweens = new();

    private IEnumerator GetDrunk()
    {
        if (Filter is { } filter) filter.Enabled = true;
        Player.OrNull()?.Motheranim.OrNull()?.SetTrigger("Drunk");
        TweenFilter(1f);
        yield return Wait.Seconds(3f);
        TweenFilter(0f).OnComplete(() =>
        {
            if (Filter is { } f) f.Enabled = false;
            var player = Instance.OrNull()?.Player.OrNull();
            player?.Motheranim.OrNull()?.SetTrigger(player.Walk);
        });
    }

    // The tweens follow whichever filter is registered when they write, not one captured now.
    private ValueTween<float> TweenFilter(float strength) =>
        World.Tweens.To(() => Filter?.Strength ?? 0f, v => { if (Filter is { } f) f.Strength = v; }, strength, 1f).SetId(DrunkTweens);

    private static Engine.Rendering.ScreenDistortion? Filter => Instance.OrNull()?.drunkFilter.OrNull();

    /// <summary>Wind blowing across the runner (a weather event on the track).</summary>
    public void SpawnWind(bool loop) => Weather(ParticleType.Wind, new Vector3(-3.24f, 2.34f, 3f), loop);

    /// <summary>Rain falling over the runner (a weather event on the track).</summary>
    public void SpawnRain(bool loop) => Weather(ParticleType.Rain, new Vector3(0f, 4.53f, 1.66f), loop);

    // Only one weather at a time, each a single instance that follows the runner.
    private void Weather(ParticleType type, Vector3 place, bool loop)
    {
        var particles = ParticleManager.Instance.OrNull();
        if (particles is null || !Player.IsAlive()) return;
        particles.StopParticle(ParticleType.Rain);
        particles.StopParticle(ParticleType.Wind);
        var at = new Vector3(place.X, place.Y, Player.Transform.Position.Z + place.Z);
        particles.spawnParticles(type, at, new Vector3(-90f, 0f, 0f), Player.Transform, loop, canSpawnMultiple: false);
    }
}
