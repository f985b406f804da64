using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Runner;

/// <summary>
/// The invisible full-screen field a run is steered with. Once per physics step it measures how far the finger moved
/// and publishes that, and whether the finger is down, through statics (kept by the world) the runner and the level
/// controller read without a reference. Steering keys and a gamepad publish the same drag through the same statics. It
/// measures before anything else in the step, so the runner steers on this step's drag, not the one before.
/// </summary>
[RunOrder(MeasuresFirst)]
public sealed class FixedTouchField : UIElement, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The touch field's place in each physics step: ahead of every reader of the drag.</summary>
    public const int MeasuresFirst = -100;

    /// <summary>Pointer movement of the last physics step, in screen pixels (zero while not pressed).</summary>
    public static Vector2 TouchDist { get => Shared.TouchDist; set => Shared.TouchDist = value; }

    /// <summary>The finger (or a steering key) is down on the field.</summary>
    public static bool Pressed { get => Shared.Pressed; set => Shared.Pressed = value; }

    /// <summary>The run has started; set by the level controller on the first press, cleared at its reset.</summary>
    public static bool Flag { get => Shared.Flag; set => Shared.Flag = value; }

    private static Steering Shared => GameContext.Shared<Steering>();

    public Vector2 PointerOld;
    public int PointerId;

    /// <summary>Measure step by step; when false, movement is measured from the press position.</summary>
    public bool isChangeInPos = true;

    /// <summary>A hint shown while the field is not pressed.</summary>
    public SceneObject? Help;

    /// <summary>The value <see cref="TouchDist"/> takes while not pressed.</summary>
    public Vector2 temp;

    [NotCopied] private readonly SteeringKeys _keys = new();
    [NotCopied] private bool _fingerDown, _liftAfterFrame;

    /// <summary>The last step's movement as a fraction of the screen's width and height.</summary>
    public static Vector2 NormTouchDist => Shared.Normalised;

    // The field's own world, which is the installed one whenever the game runs; a test stepping two worlds steers each.
    private Steering Mine => GameGlobals.Of(World).Get<Steering>();

    public void OnPointerDown(PointerEvent e)
    {
        _fingerDown = true;
        _liftAfterFrame = false; // a new press, even one that lands in the frame its predecessor ended
        Mine.Pressed = true;
        PointerId = 0;
        PointerOld = e.ScreenPosition;
        Help.OrNull()?.SetActive(false);
    }

    public void OnPointerUp(PointerEvent e)
    {
        // A tap that came and went between two frames counts as down for this whole frame, so the level still sees
        // its first touch; the finger lifts once the frame is over.
        if (World.System<InputSystem>().PointerPressed)
        {
            _liftAfterFrame = true;
            return;
        }
        Lift();
    }

    protected override void OnAfterFrame()
    {
        if (!_liftAfterFrame) return;
        _liftAfterFrame = false;
        Lift();
    }

    private void Lift()
    {
        _fingerDown = false;
        Mine.Pressed = false;
        Help.OrNull()?.SetActive(true);
    }

    // The interface only routes the pointer to areas and graphics; the field hears the area's events beside it.
    protected override void OnCreated()
    {
        base.OnCreated();
        if (GetComponent<PointerArea>() is null) AddComponent<PointerArea>();
    }

    protected override void OnEnabled() => Help.OrNull()?.SetActive(true);

    protected override void OnFirstFrame() => temp = Vector2.Zero;

    protected override void OnPhysicsStep()
    {
        var state = Mine;
        var renders = World.System<RenderSystem>();
        state.ScreenSize = new Vector2(renders.ScreenWidth, renders.ScreenHeight);
        var input = World.System<InputSystem>();
        if (_fingerDown)
        {
            _keys.Release();
            var now = input.PointerPosition;
            state.TouchDist = now - PointerOld;
            if (isChangeInPos) PointerOld = now;
            return;
        }
        // Keys count as a finger on the field while they move it: they start the run and hold the yaw as a drag does.
        float drag = _keys.Step(input, World.Time.FixedDeltaTime, state.ScreenSize.X);
        state.Pressed = drag != 0f || SteeringKeys.IsHeld(input);
        state.TouchDist = state.Pressed ? new Vector2(drag, 0f) : temp;
    }

    protected override void OnDisabled()
    {
        _fingerDown = _liftAfterFrame = false;
        _keys.Release();
        Mine.Pressed = false;
    }

    // What the field publishes, one per world.
    private sealed class Steering
    {
        public Vector2 TouchDist;
        public bool Pressed, Flag;
        public Vector2 ScreenSize = new(RenderSystem.DefaultScreenWidth, RenderSystem.DefaultScreenHeight);

        public Vector2 Normalised => new(TouchDist.X / ScreenSize.X, TouchDist.Y / ScreenSize.Y);
    }
}
