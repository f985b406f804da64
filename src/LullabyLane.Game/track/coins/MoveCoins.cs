using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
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

    // The trip is stepped each frame from these few fields rather than by a routine: a burst is dozens of coins,
    // and a routine each would be garbage with every coin a player earns.
    private enum Leg { Still, Pop, Hold, Fly, Shrink, Home }

    private Leg _leg;
    private float _t, _scale, _held;
    private Vector2 _from;

    protected override void OnCreated() => RT ??= GetComponent<UIRect>();

    // An interrupted coin frees itself: its object goes inactive, which is what the pool looks for.
    protected override void OnDisabled()
    {
        _leg = Leg.Still;
        Object.SetActive(false);
    }

    /// <summary>Starts one trip from <paramref name="pos"/>, a place in the burst's own screen area.</summary>
    public void Move(Vector3 pos)
    {
        startMove = false;
        if (RT.IsAlive()) RT!.AnchoredPosition = new Vector2(pos.X, pos.Y);
        Transform.LocalScale = Vector3.One;
        (_leg, _t, _scale) = (Leg.Pop, 0f, 1f);
        // The pop begins at once, as the coin is put down.
        Step();
    }

    protected override void OnFrame()
    {
        if (_leg != Leg.Still) Step();
    }

    /// <summary>One frame of the trip: pop in, wait <see cref="Delay"/>, fly along <see cref="behavior"/>, shrink away, go back to the pool.</summary>
    private void Step()
    {
        float dt = World.Time.DeltaTime;
        switch (_leg)
        {
            case Leg.Pop:
                _t += dt * PopRate;
                Transform.LocalScale = new Vector3(_scale * MathF.Min(1f, _t));
                if (_t >= 1f) (_leg, _held) = (Leg.Hold, 0f);
                return;
            case Leg.Hold:
                _held += dt;
                if (_held + 1e-6f < Delay) return;
                (_leg, _t, _from) = (Leg.Fly, 0f, Here);
                goto case Leg.Fly;
            case Leg.Fly:
                _t += dt * speed;
                if (Destination() is { } to) Here = _from + (to - _from) * behavior.Evaluate(_t);
                if (_t >= 1f) (_leg, _t, _scale) = (Leg.Shrink, 0f, Transform.LocalScale.X);
                return;
            case Leg.Shrink:
                _t += dt * ShrinkRate;
                if (IsWordPosition && Destination() is { } at) Here = at;
                Transform.LocalScale = new Vector3(_scale * (1f - MathF.Min(1f, _t)));
                if (_t >= 1f) _leg = Leg.Home;
                return;
            case Leg.Home:
                _leg = Leg.Still;
                startMove = true;
                Vibration.Vibrate(10);
                Object.SetActive(false);
                return;
        }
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
