using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.UI;

using LullabyLane.Game.Track;

namespace LullabyLane.Game.Hub;

/// <summary>
/// A floor button that offers its item's rewarded video once the character has stood on it for two thirds of a
/// second. One offer per hold: the bar has to drain (stepping off empties it three times as fast) or be reset first.
/// </summary>
public sealed class RewardBtn : Stall
{
    public const float FillRate = 1.5f, DrainRate = 3f;

    public Transform? Btn { get; set; }

    public Image? FillBar { get; set; }

    /// <summary>What this button offers; the item sets itself here at its start-up.</summary>
    public RewardOnVideo? Item { get; set; }

    /// <summary>The character is on the button.</summary>
    public bool flag;

    /// <summary>Hold progress, 0 to 1; it passes 1 once the offer is made.</summary>
    public float t;

    public void ResetBar()
    {
        t = 0f;
        flag = false;
        if (FillBar.IsAlive()) FillBar!.FillAmount = 0f;
    }

    protected override void OnFirstFrame() => flag = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer()) return;
        SinkButton(Btn);
        flag = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsPlayer()) return;
        RaiseButton(Btn);
        flag = false;
    }

    protected override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        if (flag && t <= 1f)
        {
            t += dt * FillRate;
            if (t >= 1f) Item.OrNull()?.UpgradeViaVideo();
        }
        else if (!flag && t >= 0f) t = MathF.Max(0f, t - dt * DrainRate);
        if (t is >= 0f and <= 1f && FillBar.IsAlive()) FillBar!.FillAmount = t;
    }
}
