using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The settings panel: switches for the music, the sound effects and vibration, the volume of all the game plays,
/// the privacy policy link and close. Every setting is kept in the store.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The pulse each toggle sends, so switching vibration on is felt at once.</summary>
    public const long TogglePulseMilliseconds = 50;

    /// <summary>How far one press of the volume buttons moves it, in percent.</summary>
    public const int VolumeStep = 10;

    public BttonsOnOff _Vibration { get; set; } = new();

    /// <summary>The sound effects' switch (the panel's "sound" button).</summary>
    public BttonsOnOff Music { get; set; } = new();

    /// <summary>The background music's switch.</summary>
    public BttonsOnOff MusicSwitch { get; set; } = new();

    /// <summary>The volume's bar, filled to the volume.</summary>
    public Image? VolumeBar { get; set; }

    /// <summary>The volume in words, for example "80%".</summary>
    public Text? VolumeLabel { get; set; }

    /// <summary>Opens the panel (the settings button).</summary>
    public void showSettings() => Object.SetActive(true);

    public void VibBtn()
    {
        GameData.Vibration = GameData.Vibration == 1 ? 0 : 1;
        Click();
        UpdateBtns();
    }

    /// <summary>Switches the sound effects (and the baby's crying) on or off.</summary>
    public void SoundBtn()
    {
        // The music keeps what it had: before it had a switch of its own it followed this one.
        GameData.Music = GameData.Music;
        GameData.SoundVolume = GameData.SoundVolume == 1 ? 0 : 1;
        Click();
        UpdateBtns();
    }

    /// <summary>Switches the background music on or off.</summary>
    public void MusicBtn()
    {
        GameData.Music = GameData.Music == 1 ? 0 : 1;
        Click();
        UpdateBtns();
    }

    public void VolumeUp() => StepVolume(VolumeStep);

    public void VolumeDown() => StepVolume(-VolumeStep);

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

    /// <summary>
    /// Shows each switch's state and the volume, sets the music to its level (silent while switched off), and sends a
    /// pulse (felt only when vibration is on).
    /// </summary>
    public void UpdateBtns()
    {
        _Vibration.Show(GameData.Vibration == 1);
        Music.Show(GameData.SoundVolume == 1);
        MusicSwitch.Show(GameData.Music == 1);
        int volume = GameData.VolumePercent;
        if (VolumeBar.IsAlive()) VolumeBar!.FillAmount = volume / 100f;
        if (VolumeLabel.IsAlive()) VolumeLabel!.Value = volume + "%";
        if (SoundManager.Instance?.BgSound.OrNull() is { } bg) bg.Volume = GameData.MusicLevel;
        Vibration.Cancel();
        Vibration.Vibrate(TogglePulseMilliseconds);
    }

    protected override void OnEnabled() => Click();

    protected override void OnFirstFrame() => UpdateBtns();

    private void StepVolume(int by)
    {
        // Rounded to the step, so a volume stored between steps comes back onto them.
        GameData.VolumePercent = (int)MathF.Round((GameData.VolumePercent + by) / (float)VolumeStep) * VolumeStep;
        UpdateBtns();
        Click(); // after the change, so the click is heard at the new volume
    }

    private static void Click() => SoundManager.Instance?.PlayOnShot(SoundType.ButtonClick, 1f);
}
