using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Hub;

/// <summary>
/// A bought treat in use: a swing's seat rocking on its ropes, or a child going down a slide again and again. It runs
/// only while its treat is shown, so a locked stall stands still.
/// </summary>
public sealed class PlayMotion : Component
{
    /// <summary>Rocks about the local z axis by <see cref="Swing"/> degrees each way.</summary>
    public bool Rocks;

    public float Swing = 24f, Period = 2.2f;

    /// <summary>For a ride: where it starts and ends (local), how long the way down takes, and the pause before the next.</summary>
    public Vector3 From, To;

    public float RideSeconds = 1.1f, PauseSeconds = 0.9f;

    [NotCopied] private float _time;

    protected override void OnFrame()
    {
        _time += World.Time.DeltaTime;
        if (Rocks)
        {
            Transform.LocalEulerAngles = new Vector3(0f, 0f, Swing * MathF.Sin(_time * MathF.Tau / Period));
            return;
        }
        float lap = RideSeconds + PauseSeconds;
        float t = MathF.Min(1f, (_time % lap) / RideSeconds);
        // Slow at the top, quick at the bottom, as a slide goes.
        Transform.LocalPosition = Vector3.Lerp(From, To, t * t);
    }
}
