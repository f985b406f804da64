using System.Globalization;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Endings;

/// <summary>
/// For looking at an ending without playing the run to it: once the run has started (the first touch), the runner is
/// put on the finish line with the bar at <see cref="Fill"/> and the level's finish hand-over runs as the finish line's would.
/// </summary>
public sealed class EndingRehearsal : Component
{
    /// <summary>Names the bar's fill at the finish (0 to 1) for the rehearsal scenes.</summary>
    public const string FillVariable = "LULLABY_ENDING_FILL";

    /// <summary>Names the prize the spin wheel gives (2, 3 or 5) instead of waiting for a tap.</summary>
    public const string SpinVariable = "LULLABY_ENDING_SPIN";

    /// <summary>When set (to anything), the run starts by itself, as if touched, for timing an ending unattended.</summary>
    public const string StartVariable = "LULLABY_ENDING_START";

    public float Fill = 0.95f;

    /// <summary>When set, the run skips only to this far along the track (to meet a set piece there) and goes on from it.</summary>
    public float? SkipTo;

    /// <summary>The prize to decide as soon as the wheel opens; 0 leaves it to the tap.</summary>
    public int Spin;

    /// <summary>Starts the run without a touch once the menu is up.</summary>
    public bool StartsItself = System.Environment.GetEnvironmentVariable(StartVariable) is { Length: > 0 };

    [NotCopied] private bool _finished;

    /// <summary>The fill named by <see cref="FillVariable"/>, or <paramref name="fallback"/>.</summary>
    public static float FillFromEnvironment(float fallback) =>
        float.TryParse(System.Environment.GetEnvironmentVariable(FillVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? Math.Clamp(f, 0f, 1f) : fallback;

    public static int SpinFromEnvironment() =>
        int.TryParse(System.Environment.GetEnvironmentVariable(SpinVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) ? m : 0;

    protected override void OnFrame()
    {
        var level = GameManager.Instance;
        if (level is null) return;
        if (level.stairsEnding is { canSpin: true } stairs && Spin != 0)
        {
            stairs.canSpin = false;
            stairs.SpinDecision(Spin);
            return;
        }
        if (StartsItself && level.State == LevelState.Menu && level.CurrentLevel.obj is not null)
        {
            Runner.FixedTouchField.Pressed = true;
            return;
        }
        if (level.State != LevelState.Running || _finished) return;
        if (StartsItself) Runner.FixedTouchField.Pressed = false;
        _finished = true;
        if (SkipTo is { } z)
        {
            var at = level.Player.Transform.Position;
            level.Player.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, z);
            return;
        }
        level.Player.Transform.Position = level.FinishLine.Position;
        level.playerBar.FillImg.FillAmount = Fill;
        if (level.Player.motherCoustume is { } costume) costume.index = (int)Game.Track.Costumes.ClothCatergory.Angel;
        level.OnFinishLine();
    }
}
