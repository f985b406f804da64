using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Audio;

/// <summary>
/// Plays sound on an object: one main voice (<see cref="Play"/>, looping when asked, stopped when the source is
/// disabled) and any number of one-shots that overlap it and each other.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    [NotCopied] private int _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0..1; changes apply to the main voice at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Mixer.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && Mixer.IsPlaying(_voice);

    private IMixer Mixer => World.System<AudioSystem>().Mixer;

    /// <summary>(Re)starts the main voice with the present clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = Mixer.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        if (_voice != 0) Mixer.Stop(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip once over whatever else plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Mixer.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), loop: false);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();
}
