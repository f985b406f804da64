using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Timing;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Coins;

/// <summary>
/// One coin of a burst on the screen: it pops in where it is put, waits, flies along <see cref="behavior"/> to its
/// target (a screen element, or a world object seen through the main camera), shrinks away and goes back to the pool.
/// </summary>
public sealed class MoveCoins : Component
{
    /// <summary>How fast a coin pops in and shrinks away (a tenth and a half of a second).</summary>
    public const float PopRate = 10f, ShrinkRate = 2f;

    public float speed = 10f;
    public Transform? target;
    public bool IsWordPosition;
    public float Delay;
    public AnimationCurve behavior = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public UIRect? RT;
    public bool startMove;

    protected override void OnCreated() => RT ??= GetComponent<UIRect>();

    // An interrupted coin frees itself: its object goes inactive, which is what the pool looks for.
    protected override void OnDisabled() => Object.SetActive(false);

    /// <summary>Starts one trip from <paramref name="pos"/>, a place in the burst's own screen area.</summary>
    public void Move(Vector3 pos)
    {
        startMove = false;
        if (RT.IsAlive()) RT!.AnchoredPosition = new Vector2(pos.X, pos.Y);
        Transform.LocalScale = Vector3.One;
        StartRoutine(WaitingToMove());
    }

    public IEnumerator WaitingToMove()
    {
        float s = Transform.LocalScale.X;
        for (float t = 0f; t < 1f;)
        {
            t += World.Time.DeltaTime * PopRate;
            Transform.LocalScale = new Vector3(s * MathF.Min(1f, t));
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(Delay);
        var from = Here;
        for (float t = 0f; t < 1f;)
        {
            t += World.Time.DeltaTime * speed;
            if (Destination() is { } to) Here = from + (to - from) * behavior.Evaluate(t);
            yield return Wait.Frame;
        }
        s = Transform.LocalScale.X;
        for (float t = 0f; t < 1f;)
        {
            t += World.Time.DeltaTime * ShrinkRate;
            if (IsWordPosition && Destination() is { } to) Here = to;
            Transform.LocalScale = new Vector3(s * (1f - MathF.Min(1f, t)));
            yield return Wait.Frame;
        }
        startMove = true;
        Vibration.Vibrate(10);
        Object.SetActive(false);
    }

    private Vector2 Here
    {
        get => RT.IsAlive() ? RT!.AnchoredPosition : Vector2.Zero;
        set
        {
            if (RT.IsAlive()) RT!.AnchoredPosition = value;
        }
    }

    /// <summary>The target in the coin's parent's units (where its anchored position lives), or null without a target.</summary>
    private Vector2? Destination()
    {
        if (!target.IsAlive() || RT?.Canvas is not { } canvas || RT.Object.Transform.Parent?.Object.GetComponent<UIRect>() is not { } area) return null;
        Vector2 onCanvas;
        if (IsWordPosition)
        {
            var camera = TrackEvents.Of(World).Camera ?? Camera.Main(World);
            if (camera is null) return null;
            var screen = camera.WorldToScreenPoint(target!.Position);
            onCanvas = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
        else if (target!.Object.GetComponent<UIRect>() is { } goal) onCanvas = goal.CanvasRect.Center;
        else return null;
        return area.CanvasToLocal(onCanvas);
    }
}
