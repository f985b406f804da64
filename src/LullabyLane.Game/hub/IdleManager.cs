using System.Collections;
using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Hub;

/// <summary>
/// The hub's controller: before the first purchase it offers one stall and draws a guide line from the character to
/// it; after it, every stall. It tops the purse up to <see cref="CoinFloor"/> on entry and leaves for the next level
/// through the exit gate or the done button, each behind an interstitial.
/// </summary>
public sealed class IdleManager : Component
{
    public const string UnlockCountKey = "UnlockCount";

    /// <summary>Nobody enters the hub with less; enough to buy the first stall.</summary>
    public const int CoinFloor = 1000;

    /// <summary>Seconds into a later visit before the done button offers a quick way out.</summary>
    public const float DoneButtonDelay = 15f;

    public const string EndPlacement = "Idle_End", DonePlacement = "Idle_Done";

    /// <summary>Where the guide line points after the first purchase: the yard's way out.</summary>
    public static readonly Vector3 AfterFirstPurchase = new(0f, 0f, 32.21f);

    private static readonly int MainTex = Material.MainTextureId;

    public static IdleManager? Instance => GameContext.SharedOrNull<InstanceSlot<IdleManager>>()?.Value;

    private InstanceSlot<IdleManager> Slot => GameGlobals.Of(World).Get<InstanceSlot<IdleManager>>();

    /// <summary>The hub character.</summary>
    public Transform? Player { get; set; }

    /// <summary>The frame in whose local space the guide line's end is set (the line's own).</summary>
    public Transform? TargetPoint { get; set; }

    public LineRenderer? Line { get; set; }

    /// <summary>The guide line's material; its texture scrolls towards the stall.</summary>
    public Material? mat { get; set; }

    /// <summary>Every stall; the first is the one offered before any purchase.</summary>
    public List<Stall> AllParts { get; set; } = [];

    /// <summary>The paved way through the yard, laid once there is more than a stall or two to visit.</summary>
    public SceneObject? Path { get; set; }

    public SceneObject? DoneButton { get; set; }

    public SceneObject? Tutorial { get; set; }

    public bool canShowExitBtn { get; set; }

    public Vector3 ofset { get; set; } = new(0f, 0.4f, 0f);

    /// <summary>The player is on the way out; later gates and presses do nothing.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Stalls bought so far; setting it stores it and lays the hub out again.</summary>
    public int UnlockCount
    {
        get => World.Store.GetInt(UnlockCountKey, 0);
        set
        {
            World.Store.SetInt(UnlockCountKey, value);
            SetupPart();
        }
    }

    protected override void OnFirstFrame()
    {
        Slot.Value ??= this;
        if (GameData.Coins < CoinFloor) GameData.Coins = CoinFloor;
        KeepCountInRange();
        SetupPart();
        World.System<RenderSystem>().Settings.Fog.Enabled = !DeviceMemory.IsLowEnd();
        if (UnlockCount > 0) canShowExitBtn = true;
        AdsManager.Instance?.ShowBanner();
    }

    protected override void OnDestroyed()
    {
        var slot = Slot;
        if (slot.Value == this) slot.Value = null;
    }

    public void SetupPart()
    {
        int count = UnlockCount;
        int shown = 0;
        for (int i = 0; i < AllParts.Count; i++)
        {
            bool show = count > 0 || i <= count;
            if (AllParts[i].OrNull()?.Parent.OrNull() is { } root) root.SetActive(show);
            if (show) shown++;
        }
        Path.OrNull()?.SetActive(shown > 2);
        if (count != 0)
        {
            StartRoutine(EnableDoneButton());
            return;
        }
        if (Line.OrNull() is not { } line) return;
        line.Object.SetActive(true);
        if (AllParts.Count > 0 && AllParts[0].OrNull() is { } first)
        {
            var at = first.Transform.Position;
            line.Transform.Position = new Vector3(at.X, line.Transform.Position.Y, at.Z);
        }
    }

    public IEnumerator EnableDoneButton()
    {
        yield return Wait.Seconds(DoneButtonDelay);
        if (canShowExitBtn) DoneButton.OrNull()?.SetActive(true);
    }

    /// <summary>A stall has just been bought.</summary>
    public void OnSomeOneUnlock()
    {
        if (UnlockCount == 0 && Line.OrNull() is { } line)
        {
            line.Object.SetActive(true);
            line.Transform.Position = AfterFirstPurchase;
        }
        UnlockCount += 1;
    }

    /// <summary>The exit gate.</summary>
    public void SwitchLevel() => Leave(EndPlacement);

    /// <summary>The done button.</summary>
    public void NextBtn() => Leave(DonePlacement);

    /// <summary>Hides the guide line while the character stands on the first stall, shows it again when it steps off.</summary>
    public void ShowGuide(bool show)
    {
        if (UnlockCount == 0) Line.OrNull()?.Object.SetActive(show);
    }

    protected override void OnFrame()
    {
        if (Line.OrNull() is { Object.ActiveInHierarchy: true } line && Player.IsAlive())
        {
            var frame = TargetPoint.IsAlive() ? TargetPoint! : line.Transform;
            line.SetPosition(1, frame.InverseTransformPoint(Player!.Position + ofset));
            if (mat is not null)
            {
                mat.SetTextureOffset(MainTex, new Vector2(World.Time.Time, 0f));
                // One arrow per unit however long the line is, so they never stretch.
                float length = Vector3.Distance(line.GetWorldPosition(0), line.GetWorldPosition(1));
                mat.SetTextureScale(MainTex, new Vector2(MathF.Max(1f, MathF.Round(length)), 1f));
            }
        }
        if (World.System<InputSystem>().PointerPressed) Tutorial.OrNull()?.SetActive(false);
    }

    private void Leave(string placement)
    {
        if (IsLeaving) return;
        IsLeaving = true;
        AdsManager.Instance?.ShowInterstitial(null, placement);
        SceneHandler.SwitchScene(false);
    }

    // One stall bought at a time, so more than there are stalls cannot have been reached.
    private void KeepCountInRange() => StoredNumber.InRange(World, UnlockCountKey, 0, 0, AllParts.Count);
}
