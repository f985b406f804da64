using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Track.Pickups;

/// <summary>
/// The floating sign over a pick or a gate: a big "+" rising in mint for a good one, a "-" sinking in plum for a bad
/// one, fading as it goes, over a little puff. The signs come from a small pool made with the table, so picks never make objects.
/// </summary>
public sealed class PickFeedback : Component
{
    public const float Seconds = 0.7f, Drift = 0.6f;

    private static readonly Vector3 MinusScale = new(2.2f, 1.7f, 1f);

    public static readonly Color GoodColor = Color.FromHex("#7FE0BE"), BadColor = Color.FromHex("#7A5C99");

    public TextLabel3D?[] signs = [];

    [NotCopied] private float[] _age = [];
    [NotCopied] private Vector3[] _from = [];
    [NotCopied] private bool[] _up = [];
    [NotCopied] private int _next;

    protected override void OnFirstFrame() => Ready();

    // The pool is handed over after the component is made, so its working arrays follow it on first use.
    private void Ready()
    {
        if (_age.Length == signs.Length) return;
        _age = new float[signs.Length];
        _from = new Vector3[signs.Length];
        _up = new bool[signs.Length];
        foreach (var sign in signs) sign.OrNull()?.Object.SetActive(false);
    }

    /// <summary>Shows a sign just above <paramref name="at"/>; the oldest sign is taken again when all are in use.</summary>
    public void Show(Vector3 at, bool good)
    {
        Ready();
        if (signs.Length == 0 || signs[_next % signs.Length].OrNull() is not { } sign) return;
        int i = _next % signs.Length;
        _next = (i + 1) % signs.Length;
        (_age[i], _from[i], _up[i]) = (0f, at + new Vector3(0f, 1.9f, 0f), good);
        sign.Text = good ? "+" : "-";
        // A hyphen is a thin, short stroke beside a plus: stretched and thickened, the minus is as bold as the plus.
        sign.Transform.LocalScale = good ? Vector3.One : MinusScale;
        sign.Color = good ? GoodColor : BadColor;
        sign.OutlineColor = sign.OutlineColor.WithAlpha(1f);
        sign.Transform.Position = _from[i];
        sign.Object.SetActive(true);
        // A puff where the thing was: one effect, moved and started over by each pick.
        ParticleManager.Instance.OrNull()?.spawnParticles(ParticleType.Poof, at + new Vector3(0f, 0.6f, 0f), Vector3.Zero, null, false, false);
    }

    protected override void OnFrame()
    {
        Ready();
        for (int i = 0; i < signs.Length; i++)
        {
            if (signs[i].OrNull() is not { } sign || !sign.Object.ActiveSelf) continue;
            _age[i] += World.Time.DeltaTime;
            float t = MathF.Min(1f, _age[i] / Seconds);
            sign.Transform.Position = _from[i] + new Vector3(0f, (_up[i] ? 1f : -0.5f) * Drift * t, 0f);
            float alpha = 1f - t * t;
            sign.Color = sign.Color.WithAlpha(alpha);
            sign.OutlineColor = sign.OutlineColor.WithAlpha(alpha);
            if (t >= 1f) sign.Object.SetActive(false);
        }
    }
}
