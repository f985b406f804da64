using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Tweening;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Track.Ui;

/// <summary>
/// Animates a screen element when it is shown: pops in, fades, closes, bobs an arrow, patrols, fills or flashes,
/// each over <see cref="time"/> eased by <see cref="curve"/>, and fires <see cref="callBack"/> when a run ends.
/// Hiding the element puts it back in its hidden starting state, so the next show plays from the start.
/// </summary>
public sealed class AnimationHandler : Component
{
    public enum AnimationType
    {
        Enter = 0,
        Fade = 1,
        Close = 2,
        UpgradingArrow = 3,
        Patrol = 4,
        Fill = 5,
        fadenOut = 6,
    }

    /// <summary>Seconds a fill always takes, whatever <see cref="time"/> says.</summary>
    public const float FillSeconds = 0.5f;

    /// <summary>How long a flashed picture stays fully shown between its fade in and its fade out.</summary>
    public const float FlashHoldSeconds = 0.5f;

    public AnimationType type;
    public float time = 0.3f;
    public bool Loop;
    public bool PlayOnAwake;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public CanvasGroup? canvasGroup;
    public float val = 1f;
    public Image? _img;
    public UIRect? rect;
    public Image? image;
    public Action? callBack;

    [NotCopied] private Tween? _running;
    [NotCopied] private float? _arrowStart;

    protected override void OnCreated() => _Reset();

    protected override void OnEnabled()
    {
        if (PlayOnAwake) Play(type);
    }

    protected override void OnDisabled()
    {
        Stop();
        _Reset();
    }

    /// <summary>Back to the hidden starting state: an entering element at scale 0, a fading one transparent.</summary>
    public void _Reset()
    {
        if (type == AnimationType.Enter) Transform.LocalScale = Vector3.Zero;
        if (type == AnimationType.Fade && canvasGroup.IsAlive()) canvasGroup!.Alpha = 0f;
    }

    public void EnterOnly() => Run(Transform.Scale(1f, time), Loop);

    public void FadeOnly()
    {
        if (canvasGroup.IsAlive()) Run(canvasGroup!.Fade(val, time), Loop);
    }

    public void CloseOnly() => Run(Transform.Scale(0f, time), Loop);

    public void Arrow()
    {
        if (!rect.IsAlive()) return;
        // Always from the first place, so a restart never drifts the arrow upward.
        float start = _arrowStart ??= rect!.AnchoredPosition.Y;
        Run(World.Tweens.To(rect, () => rect!.AnchoredPosition.Y, y => rect!.AnchoredPosition = rect.AnchoredPosition with { Y = y }, start + 4f, time)
            .From(start), Loop);
    }

    public void Patrol() => Run(Transform.MoveX(Transform.Position.X + 2f, time), loop: true);

    public void Fill()
    {
        if (!image.IsAlive()) return;
        Stop();
        _running = image!.Fill(1f, FillSeconds).OnComplete(Completed);
    }

    public void FadenOut()
    {
        if (_img.OrNull() is not { } picture) return;
        Stop();
        _running = Eased(picture.Fade(1f, time)).OnComplete(() =>
            _running = Eased(picture.Fade(0f, time).SetDelay(FlashHoldSeconds)).OnComplete(() => Object.SetActive(false)));
    }

    private void Play(AnimationType kind)
    {
        switch (kind)
        {
            case AnimationType.Enter: EnterOnly(); break;
            case AnimationType.Fade: FadeOnly(); break;
            case AnimationType.UpgradingArrow: Arrow(); break;
            case AnimationType.Patrol: Patrol(); break;
            case AnimationType.Fill: Fill(); break;
            case AnimationType.fadenOut: FadenOut(); break;
            // A close plays only when asked: showing a panel never closes it.
            case AnimationType.Close: break;
        }
    }

    private void Run(Tween tween, bool loop)
    {
        Stop();
        Eased(tween);
        _running = loop ? tween.SetLoops(-1) : tween.OnComplete(Completed);
    }

    private T Eased<T>(T tween) where T : struct, ITweenHandle => tween.SetEase(curve);

    private void Completed()
    {
        _running = null;
        callBack?.Invoke();
    }

    private void Stop()
    {
        _running?.Kill();
        _running = null;
    }
}
