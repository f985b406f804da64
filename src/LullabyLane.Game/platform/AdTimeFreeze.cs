using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Platform;

/// <summary>
/// Holds the game while a full-screen ad covers it: game time stops, sound pauses and the frame rate drops, and
/// each goes back to exactly what it was when the ad ends.
/// </summary>
internal sealed class AdTimeFreeze(World world)
{
    /// <summary>Frames a second under an ad card: enough for its countdown, easy on the machine.</summary>
    public const int FrameRateUnderAd = 30;

    private float _savedTimeScale;
    private bool _savedSoundPaused;
    private int _savedFrameRate;

    public bool IsHolding { get; private set; }

    public void Begin()
    {
        if (IsHolding) return;
        IsHolding = true;
        var audio = world.System<AudioSystem>();
        var app = world.App.AppInfo;
        _savedTimeScale = world.Time.TimeScale;
        _savedSoundPaused = audio.Paused;
        _savedFrameRate = app.TargetFrameRate;
        world.Time.TimeScale = 0f;
        audio.Paused = true;
        if (_savedFrameRate < 1 || _savedFrameRate > FrameRateUnderAd) app.TargetFrameRate = FrameRateUnderAd;
    }

    public void End()
    {
        if (!IsHolding) return;
        IsHolding = false;
        world.Time.TimeScale = _savedTimeScale;
        world.System<AudioSystem>().Paused = _savedSoundPaused;
        world.App.AppInfo.TargetFrameRate = _savedFrameRate;
    }
}
