using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Tweening;

/// <summary>
/// Plays a designed tween while enabled: the tween is made at the first enable, carries on from where it stood at
/// every later enable, and freezes where it is while the component (or its object) is disabled.
/// </summary>
public sealed class TweenPlayer : Component
{
    [NotCopied] private Tween? _tween;
    private Func<TweenPlayer, Tween>? _design;

    /// <summary>
    /// Makes the tween to play, once, at the first enable (or at once when set on an enabled player); it is handed the
    /// player so a copied player animates its own object. Loop the tween for a motion that goes on while enabled.
    /// </summary>
    public Func<TweenPlayer, Tween>? Design
    {
        get => _design;
        set
        {
            _design = value;
            if (IsActiveAndEnabled) OnEnabled();
        }
    }

    /// <summary>The tween made from <see cref="Design"/>; an ended handle before the first enable.</summary>
    public Tween Playing => _tween ?? default;

    protected override void OnEnabled()
    {
        if (_tween is null)
        {
            if (_design is null) return;
            _tween = _design(this);
        }
        _tween.Value.Play();
    }

    protected override void OnDisabled() => _tween?.Pause();

    protected override void OnDestroyed() => _tween?.Kill();
}
