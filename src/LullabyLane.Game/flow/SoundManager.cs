using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;
using LullabyLane.Game.Content.Sound;

namespace LullabyLane.Game.Flow;

/// <summary>
/// Plays the game's one-shot effects, the looping background music and the looping baby cry, at the player's
/// settings: effects and the cry at the sounds switch, the music at its own, both times the volume. One lives for the whole run; a copy a later scene brings along removes itself.
/// </summary>
public sealed class SoundManager : AppWideService<SoundManager>
{
    /// <summary>An entry that has just played stays silent this long, so a burst of one effect is capped.</summary>
    public const float OneShotLockSeconds = 0.1f;

    /// <summary>The background loop's share of full volume when the app starts.</summary>
    public const float StartBgVolume = 0.25f;

    /// <summary>The sound table; several entries may share a type, and the first free one plays.</summary>
    public List<SoundClass> soundData { get; set; } = [];

    public AudioSource? OneShotSound { get; set; }

    public AudioSource? BgSound { get; set; }

    public AudioSource? CrySound { get; set; }

    /// <summary>Some entry is waiting out its lock.</summary>
    private bool _locked;

    /// <summary>Plays the first free entry of <paramref name="type"/> once, at the sound setting times <paramref name="vol"/>.</summary>
    public void PlayOnShot(SoundType type, float vol)
    {
        // By index and without a closure or a timed routine: an effect plays with every pick, and each would be garbage.
        SoundClass? entry = null;
        for (int i = 0; i < soundData.Count && entry is null; i++)
            if (soundData[i] is { canSound: true, clip: not null } s && s.Type == type) entry = s;
        if (entry is null) return;
        OneShotSound.OrNull()?.PlayOneShot(entry.clip, GameData.EffectsLevel * vol);
        entry.canSound = false;
        entry.ReopensAt = World.Time.Time + OneShotLockSeconds;
        _locked = true;
    }

    protected override void OnFrame()
    {
        if (!_locked) return;
        _locked = false;
        float now = World.Time.Time;
        for (int i = 0; i < soundData.Count; i++)
        {
            var entry = soundData[i];
            if (entry.canSound) continue;
            if (now >= entry.ReopensAt - 1e-4f) entry.canSound = true;
            else _locked = true;
        }
    }

    /// <summary>(Re)starts the background loop with the first clip of <paramref name="type"/>.</summary>
    public void PlayBG(SoundType type, float vol) => PlayLoop(BgSound, type, GameData.MusicLevel * vol);

    public void StopBG() => StopLoop(BgSound);

    /// <summary>
    /// Switches the background loop to a scene's music (<paramref name="style"/>, or the background loop itself when
    /// null) at the volume the music has now; the same music already playing carries on, so a restart does not jump.
    /// </summary>
    public void PlayMusic(string? style)
    {
        var clip = style is null ? soundData.Find(s => s.Type == SoundType.BG)?.clip : SoundLibrary.Music(style);
        if (clip is null || BgSound.OrNull() is not { } live || (live.Clip == clip && live.IsPlaying)) return;
        live.Clip = clip;
        live.Loop = true;
        if (!live.IsActiveAndEnabled) live.PlayOnEnable = true;
        live.Play();
    }

    /// <summary>(Re)starts the baby's crying loop with the first clip of <paramref name="type"/>.</summary>
    public void PlayBabyCry(SoundType type, float vol) => PlayLoop(CrySound, type, GameData.EffectsLevel * vol);

    public void StopBabyCry() => StopLoop(CrySound);

    /// <summary>Waits <paramref name="t"/> seconds of game time, then runs <paramref name="Callback"/>.</summary>
    public DelayedCall Delay(Action? Callback, float t) => CallAfter(t, Callback);

    protected override void OnCreated()
    {
        if (ClaimOrLeave()) PlayBG(SoundType.BG, StartBgVolume);
    }

    private void PlayLoop(AudioSource? source, SoundType type, float volume)
    {
        var entry = soundData.Find(s => s.Type == type);
        if (entry is null || source.OrNull() is not { } live) return;
        if (live.Clip != entry.clip) live.Clip = entry.clip;
        live.Volume = volume;
        live.Loop = true;
        // The manager is created before its sources are enabled; such a source starts as soon as it is.
        if (!live.IsActiveAndEnabled) live.PlayOnEnable = true;
        live.Play();
    }

    private static void StopLoop(AudioSource? source)
    {
        if (source.OrNull() is { IsPlaying: true } live) live.Stop();
    }
}
