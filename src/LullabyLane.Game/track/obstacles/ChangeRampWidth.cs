using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>
/// A stretch where the runner may steer only within bounds: by default the side she enters on (right from the
/// centre line on, left below it), or bounds set for the zone. Leaving the zone gives her the whole width back.
/// </summary>
public sealed class ChangeRampWidth : Component
{
    public enum PathSide_Enum
    {
        Mid = 0,
        Left = 1,
        Right = 2,
    }

    public PathSide_Enum RampSide;
    public float minValue = -1.8f;
    public float MaxValue = 1.8f;
    public bool custom;
    public float customMin;
    public float customMax;
    public int Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Runner() is not { } runner) return;
        if (!custom)
        {
            bool right = runner.Transform.LocalPosition.X >= 0f;
            RampSide = right ? PathSide_Enum.Right : PathSide_Enum.Left;
            (minValue, MaxValue) = right ? (0.5f, 2f) : (-2f, -0.5f);
        }
        else if (RampSide != PathSide_Enum.Mid) (minValue, MaxValue) = (customMin, customMax);
        runner.ChangePathArea(false, minValue, MaxValue);
        Count++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Runner() is not { } runner) return;
        Count--;
        if (Count > 0) return;
        Count = 0;
        runner.ChangePathArea(true, 0f, 0f);
    }
}
