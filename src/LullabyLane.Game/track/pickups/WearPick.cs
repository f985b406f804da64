using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;
using LullabyLane.Game.Track.Bar;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>What putting something on does besides showing it: the bar moves, a bad thing curses, a good one puffs above the runner and chimes.</summary>
public static class WearPick
{
    public static void Effects(float value, ItemType side, SoundType curse, BarHandler? bar, PlayerMovement? runner)
    {
        bar.OrNull()?.Updatebar(value);
        if (side == ItemType.Bad)
        {
            SoundManager.Instance.OrNull()?.PlayOnShot(curse, 0.5f);
            return;
        }
        if (runner.OrNull() is { } wearer)
            ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, wearer.Transform.Position + Vector3.UnitY, Vector3.Zero, null, false, false);
        SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick3, 1f);
    }
}
