using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Content.Ui;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Level;

/// <summary>
/// A boost shows its speed: while she runs faster than her own pace the camera's view widens and white streaks rush
/// out from the middle of the screen towards its edges, both eased in and out. Its streaks are made once.
/// </summary>
public sealed class SpeedFeel : Component
{
    /// <summary>Degrees the view widens at a full boost (half again her pace or more).</summary>
    public const float WiderBy = 12f;

    /// <summary>How fast the feel follows the speed, per second: the ease in and out.</summary>
    public const float Follow = 4f;

    public const int StreakCount = 18;

    public Camera? Camera;

    public CanvasGroup? Lines;

    /// <summary>The streaks, each running out along its own spoke.</summary>
    public UIRect[] Streaks = [];

    /// <summary>0 at her own pace, 1 at a full boost, eased.</summary>
    public float Amount { get; private set; }

    [NotCopied] private float _baseFov;
    [NotCopied] private float[] _reach = [];

    protected override void OnFirstFrame()
    {
        _baseFov = Camera.OrNull()?.FieldOfView ?? 60f;
        _reach = new float[Streaks.Length];
        for (int i = 0; i < _reach.Length; i++) _reach[i] = (i * 7 % StreakCount) / (float)StreakCount;
    }

    protected override void OnAfterFrame()
    {
        float target = 0f;
        if (GameManager.Instance.OrNull() is { State: LevelState.Running } level && level.Player.OrNull() is { TempStop: false } runner && runner.tempSpeed > 0f)
            target = Math.Clamp((runner.ForwordSpeed / runner.tempSpeed - 1f) / 0.5f, 0f, 1f);
        float dt = World.Time.DeltaTime;
        Amount += (target - Amount) * MathF.Min(1f, Follow * dt);
        if (Amount < 1e-3f) Amount = 0f;
        if (Camera.IsAlive()) Camera!.FieldOfView = _baseFov + WiderBy * Amount;
        if (!Lines.IsAlive()) return;
        Lines!.Alpha = Amount;
        if (Amount > 0f) Rush(dt);
    }

    // Each streak runs from near the middle out past the edge, then starts again; faster with more boost.
    private void Rush(float dt)
    {
        if (Lines!.GetComponentInParent<Canvas>() is not { } canvas) return;
        float half = canvas.Size.Length() * 0.5f;
        for (int i = 0; i < Streaks.Length; i++)
        {
            if (!Streaks[i].IsAlive()) continue;
            _reach[i] += dt * (1.4f + Amount);
            if (_reach[i] > 1f) _reach[i] -= 1f;
            float angle = (i + 0.37f * (i % 3)) * MathF.Tau / Streaks.Length;
            float r = half * (0.35f + 0.65f * _reach[i]);
            Streaks[i].AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * r;
            Streaks[i].Rotation = -angle * 180f / MathF.PI;
        }
    }

    /// <summary>The feel on the level's camera, its streaks on a canvas of their own under the run's screen.</summary>
    public static SpeedFeel AddTo(Camera camera, int sortOrder)
    {
        var world = camera.World;
        var canvas = UiKit.Canvas(world, "Speed lines", sortOrder);
        var root = UiKit.Fill(canvas.Object, "Lines");
        var group = root.Object.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var streaks = new UIRect[StreakCount];
        for (int i = 0; i < streaks.Length; i++)
        {
            streaks[i] = UiKit.Element(root.Object, "Streak", new Vector2(0.5f), Vector2.Zero, new Vector2(7f, 150f + 40f * (i % 3)));
            UiKit.Panel(streaks[i], Color.White.WithAlpha(0.55f), 3.5f).RaycastTarget = false;
        }
        var feel = camera.Object.AddComponent<SpeedFeel>();
        feel.Camera = camera;
        feel.Lines = group;
        feel.Streaks = streaks;
        return feel;
    }
}
