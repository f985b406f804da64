using System.Numerics;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;

namespace LullabyLane.Game.Hub;

/// <summary>
/// What a row's "lvlup" state looks like: while the row's animator plays it, the row swells and springs back and a
/// ring of little stars flies out from it and fades.
/// </summary>
public sealed class LevelUpPop : Component
{
    public Animator? anim { get; set; }

    /// <summary>The stars, children of the row at its centre; hidden at rest.</summary>
    public List<Image> Sparkles { get; set; } = [];

    /// <summary>How far the stars fly, in canvas units.</summary>
    public float Reach { get; set; } = 260f;

    private bool _playing;

    protected override void OnAfterFrame()
    {
        bool playing = anim.IsAlive() && anim!.IsInState(UpgradeThing.LevelUpState);
        if (!playing && !_playing) return;
        _playing = playing;
        float t = playing ? Math.Clamp(anim!.NormalizedTime, 0f, 1f) : 1f;
        float swell = playing ? 1f + 0.18f * MathF.Sin(MathF.PI * t) : 1f;
        Transform.LocalScale = new Vector3(swell, swell, 1f);
        for (int i = 0; i < Sparkles.Count; i++)
        {
            var star = Sparkles[i];
            if (!star.IsAlive()) continue;
            star.Object.SetActive(playing);
            if (!playing) continue;
            float angle = i * MathF.Tau / Sparkles.Count;
            star.Rect.AnchoredPosition = new Vector2(MathF.Cos(angle) * 1.6f, MathF.Sin(angle)) * Reach * 0.5f * (0.3f + t);
            star.Alpha = 1f - t;
        }
    }
}
