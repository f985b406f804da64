using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Runner;

namespace LullabyLane.Game.Endings;

/// <summary>
/// Keeps an ending's set just past the level's finish line, wherever the sub-level's track puts it: the set moves
/// whenever the finish line does (when the track content arrives), on the middle of the track, its walks with it.
/// </summary>
public sealed class EndingAnchor : Component
{
    /// <summary>How far past the finish line the set stands.</summary>
    public float Ahead = 2f;

    [NotCopied] private Vector3 _seen = new(float.NaN);

    protected override void OnFrame()
    {
        var finish = GameManager.Instance?.FinishLine;
        if (!finish.IsAlive()) return;
        var at = finish!.Position;
        if (at == _seen) return;
        _seen = at;
        var before = Transform.Position;
        Transform.Position = new Vector3(0f, at.Y, at.Z + Ahead);
        // The walks are kept as world points: they move with the set.
        var moved = Transform.Position - before;
        foreach (var path in Object.GetComponentsInChildren<ExtraPath>(includeInactive: true))
            for (int i = 0; i < path.SmoothPoints.Count; i++) path.SmoothPoints[i] += moved;
    }
}
