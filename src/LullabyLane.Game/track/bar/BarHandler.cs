using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Track.Bar;

/// <summary>
/// The player bar every good or bad pick moves. In most levels a plain fill; where the kind says so a five-step meter:
/// filling it to the top steps the mother up a costume and starts the fill low again, draining it steps her down and
/// starts it high, and draining the lowest step loses the level. Its fill (0 to 1) is the state endings read.
/// </summary>
public sealed class BarHandler : Component
{
    /// <summary>Seconds every change of the fill takes.</summary>
    public const float TweenSeconds = 0.3f;

    /// <summary>How much the bar's frame swells for a moment at every change, so a pick is felt on the bar too.</summary>
    public const float PopScale = 1.08f;

    /// <summary>The fill colour of the stepped meter, sampled at <see cref="value"/>.</summary>
    public Gradient gradient = new();

    /// <summary>The bar's image; its fill amount is the bar's state.</summary>
    public Image FillImg = null!;

    /// <summary>Shows the name of the mother's current costume.</summary>
    public new Text? Name;

    /// <summary>Position in <see cref="gradient"/>, in steps of 0.25.</summary>
    public float value = 0.5f;

    /// <summary>The highest step; steps run from -max to +max.</summary>
    public int max = 2;

    /// <summary>The current step of the stepped meter.</summary>
    public int Index;

    /// <summary>Plain fill or stepped meter: the level's kind says, and the level hands it down as it is built.</summary>
    public BarMode Mode;

    /// <summary>The runner's costumes, which the steps and <see cref="BecomeEvil"/> dress her in; handed down as the level is built.</summary>
    public CoustumeController? Costumes;

    /// <summary>The stepped meter drained at its lowest step: the level is lost. The level wires it once, as it is built.</summary>
    public event Action? LowestStepDrained;

    [NotCopied] private Vector3? _restScale;

    private bool IsStepped => Mode == BarMode.Steps;

    protected override void OnFirstFrame()
    {
        if (IsStepped) Paint();
    }

    /// <summary>
    /// Throws, naming it, for a wire the level builder owed the bar. The bar first shows when the run starts, so the
    /// level asks as it is built instead, and a scene wired wrongly fails then.
    /// </summary>
    public void CheckWired()
    {
        if (!Costumes.IsAlive()) throw new InvalidOperationException($"The player bar on '{Object.Name}' has no costumes wired; its steps would dress nobody");
        if (Costumes!.Bar != this) throw new InvalidOperationException($"The player bar on '{Object.Name}' is not the bar its costumes write their names on");
        if (LowestStepDrained is null) throw new InvalidOperationException($"The player bar on '{Object.Name}' has no level hearing it drain at the lowest step; the level could never be lost there");
    }

    /// <summary>The one way to change the bar: picks, gates, obstacles and rewards all come through here.</summary>
    public void Updatebar(float val)
    {
        if (!FillImg.IsAlive() || !float.IsFinite(val)) return;
        Pop();
        if (IsStepped) UpdateOnBabyRaise(val);
        else UpdateOnMakeOver(val);
    }

    // A new pick restarts the pop from rest, so quick picks never leave the frame swollen.
    private void Pop()
    {
        World.Tweens.Kill(Transform);
        var rest = _restScale ??= Transform.LocalScale;
        Transform.LocalScale = rest;
        Transform.Scale(rest * PopScale, 0.08f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Seconds the frame takes to fade back from a bad knock's flash.</summary>
    public const float FlashSeconds = 0.3f;

    public static readonly Color FlashColor = Color.FromHex("#FF5A6E");

    /// <summary>The frame flashes red and fades back: a bad knock reads on the bar as well as on her.</summary>
    public void Flash()
    {
        if (GetComponent<Image>() is not { } frame) return;
        _restColor ??= frame.Color;
        _flashFrame = frame;
        _flash?.Kill();
        _flash = World.Tweens.To(frame, static () => 0f, _paintFlash ??= PaintFlash, 1f, FlashSeconds);
    }

    private void PaintFlash(float t)
    {
        if (_flashFrame.IsAlive()) _flashFrame!.Color = Color.Lerp(FlashColor, _restColor!.Value, t);
    }

    [NotCopied] private Color? _restColor;
    [NotCopied] private Image? _flashFrame;
    [NotCopied] private Tween? _flash;
    // Made once, so a pick's fill and a knock's flash make no new delegate.
    [NotCopied] private Action<float>? _paintFlash;
    [NotCopied] private Action? _stepUp, _stepDown;

    /// <summary>The plain bar: the fill moves by <paramref name="val"/>.</summary>
    public void UpdateOnMakeOver(float val) => TweenFill(FillImg.FillAmount + val);

    /// <summary>The stepped bar: the fill moves, and at either end the step and the costume follow.</summary>
    public void UpdateOnBabyRaise(float val)
    {
        bool up = val >= 0f;
        if (up) SoundManager.Instance.OrNull()?.PlayOnShot(SoundType.Pick4, 1f);
        TweenFill(FillImg.FillAmount + val).OnComplete(up ? _stepUp ??= StepUp : _stepDown ??= StepDown);
    }

    /// <summary>Drains the bar and puts the mother straight into the lowest costume.</summary>
    public void BecomeEvil() => TweenFill(FillImg.FillAmount - 1f).OnComplete(() =>
    {
        Costumes.OrNull()?.UpdatePlayer((int)ClothCatergory.Evil);
        Index = -max;
        value = 0f;
        Paint();
    });

    private void StepUp()
    {
        if (!FillImg.IsAlive() || FillImg.FillAmount < 1f || Index >= max) return;
        Index += 1;
        Costumes.OrNull()?.UpdatePlayer(max + Index);
        value += 0.25f;
        FillImg.FillAmount = 0f;
        TweenFill(0.2f);
        Paint();
    }

    private void StepDown()
    {
        if (!FillImg.IsAlive() || FillImg.FillAmount > 0f) return;
        if (Index <= -max)
        {
            LowestStepDrained?.Invoke();
            return;
        }
        Index -= 1;
        Costumes.OrNull()?.UpdatePlayer(max + Index);
        value -= 0.25f;
        FillImg.FillAmount = 1f;
        TweenFill(0.8f);
        Paint();
    }

    // Each change starts from the fill of the moment and runs alongside any still under way.
    private ValueTween<float> TweenFill(float end) => FillImg.Fill(end, TweenSeconds);

    private void Paint()
    {
        if (FillImg.IsAlive()) FillImg.Color = gradient.Evaluate(value);
    }
}
