using LullabyLane.Engine.Core;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Flow;

/// <summary>The settings panel: sound and vibration switches, the privacy policy link and close.</summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The pulse each toggle sends, so switching vibration on is felt at once.</summary>
    public const long TogglePulseMilliseconds = 50;

    public BttonsOnOff _Vibration { get; set; } = new();

    public BttonsOnOff Music { get; set; } = new();

    /// <summary>Opens the panel (the settings button).</summary>
    public void showSettings() => Object.SetActive(true);

    public void VibBtn()
    {
        GameData.Vibration = GameData.Vibration == 1 ? 0 : 1;
        Click();
        UpdateBtns();
    }

    public void SoundBtn()
    {
        GameData.SoundVolume = GameData.SoundVolume == 1 ? 0 : 1;
        Click();
        UpdateBtns();
    }

    public void close()
    {
        Object.SetActive(false);
        Click();
    }

    public void PrivacyPolicyLink()
    {
        AdsManager.Instance?.Links.OpenPrivacyPolicy(World);
        Click();
    }

    /// <summary>Shows each switch's state, sets the music to full or silent, and sends a pulse (felt only when vibration is on).</summary>
    public void UpdateBtns()
    {
        _Vibration.Show(GameData.Vibration == 1);
        bool soundOn = GameData.SoundVolume == 1;
        Music.Show(soundOn);
        if (SoundManager.Instance?.BgSound.OrNull() is { } bg) bg.Volume = soundOn ? 1f : 0f;
        Vibration.Cancel();
        Vibration.Vibrate(TogglePulseMilliseconds);
    }

    protected override void OnEnabled() => Click();

    protected override void OnFirstFrame() => UpdateBtns();

    private static void Click() => SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
}
