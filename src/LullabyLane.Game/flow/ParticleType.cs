namespace LullabyLane.Game.Flow;

/// <summary>Every particle effect the game spawns by kind.</summary>
public enum ParticleType
{
    HeartStream = 0,
    Poof = 1,
    HeartBrook = 2,
    ConfettiBlast = 3,
    Rain = 4,
    Wind = 5,
    SpermBlast = 6,
    BloodPool = 7,
}
