using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Bar;

/// <summary>The progress bar: fills smoothly as the runner gets closer to the finish line than the start point was.</summary>
public sealed class levelProgressBar : Component
{
    public float distanceToFinish;

    /// <summary>Distance from the sub-level's start point to the finish line.</summary>
    public float totalDistance;

    /// <summary>The last computed progress, 0 to 1.</summary>
    public float progress;

    public Image? progressBar;

    /// <summary>The level whose runner, start point and finish line it measures; handed down as the level is built.</summary>
    public GameManager? Level;

    [NotCopied] private Transform? _measuredTo;

    protected override void OnFirstFrame()
    {
        if (Level is null) throw new InvalidOperationException($"The progress bar '{Name}' has no level wired; it would never fill");
        if (progressBar.IsAlive()) progressBar!.FillAmount = 0f;
        Measure();
    }

    protected override void OnFrame()
    {
        var level = Level.OrNull();
        if (level is null || !level.FinishLine.IsAlive() || !level.Player.IsAlive()) return;
        // The finish line may arrive with the sub-level's content after the first frame.
        if (_measuredTo != level.FinishLine) Measure();
        distanceToFinish = Vector3.Distance(level.Player.Transform.Position, level.FinishLine.Position);
        progress = totalDistance > 0f ? Math.Clamp(1f - distanceToFinish / totalDistance, 0f, 1f) : 0f;
        if (progressBar.IsAlive())
        {
            float fill = progressBar!.FillAmount;
            progressBar.FillAmount = fill + (progress - fill) * MathF.Min(1f, 2f * World.Time.DeltaTime);
        }
    }

    private void Measure()
    {
        var level = Level.OrNull();
        if (level is not { Levels.Count: > 0 } || !level.FinishLine.IsAlive()) return;
        var start = level.CurrentLevel.StartingPosition;
        if (!start.IsAlive()) return;
        _measuredTo = level.FinishLine;
        totalDistance = Vector3.Distance(start.Position, level.FinishLine.Position);
        if (totalDistance <= 0f) World.Log.Error($"Progress bar '{Name}': the start point sits on the finish line; the bar stays empty");
    }
}
