using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tweening;

namespace LullabyLane.Game.LevelKinds.SnatchRun;

/// <summary>Something shown for a moment (an emoji over a chaser, the bonk star): it pops up when switched on and goes again by itself.</summary>
public sealed class PopAndHide : Component
{
    public float Seconds = 1.4f;

    [NotCopied] private Vector3 _size;

    protected override void OnCreated() => _size = Transform.LocalScale;

    protected override void OnEnabled()
    {
        Transform.LocalScale = _size * 0.2f;
        Transform.Scale(_size, 0.25f).SetEase(Ease.OutBack);
        CallAfter(Seconds, () => Object.SetActive(false));
    }
}
