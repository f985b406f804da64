using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>An obstacle: a stumble hurdle trips the mother and costs bar every time; a kill hurdle ends the run where the level's kind says hurdles kill (other levels ignore it).</summary>
public sealed class Hurdle : Component
{
    /// <summary>The tag of every hurdle: what a snatch run's chasers trip over.</summary>
    public const string HurdleTag = "Hurdle";

    public HurdleType type;
    public float Value = -0.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer() || GameManager.Instance.OrNull() is not { } level) return;
        var runner = level.Player.OrNull();
        if (type == HurdleType.Stumble)
        {
            level.playerBar.OrNull()?.Updatebar(Value);
            if (runner is not null) runner.Motheranim.OrNull()?.SetTrigger(runner.Stumble);
            return;
        }
        if (!level.Kind.HurdlesKill) return;
        runner?.BabyAnim.OrNull()?.SetTrigger("die");
        runner?.StopPlayer();
        level.crowd.OrNull()?.OnPlayerStop.Invoke();
        level.LvlFail();
        var own = GetComponent<Collider>();
        if (own is not null) own.Enabled = false;
    }
}
