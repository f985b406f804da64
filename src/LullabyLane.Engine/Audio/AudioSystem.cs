using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Audio;

/// <summary>The world's mixer (silent until the host gives a real one) and the switch that pauses all sound.</summary>
public sealed class AudioSystem : WorldSystem
{
    private IMixer _mixer = RecordingMixer.Silent();
    private bool _paused;

    public IMixer Mixer
    {
        get => _mixer;
        set
        {
            _mixer = value;
            _mixer.SetPaused(_paused);
        }
    }

    /// <summary>Holds every sound, e.g. while an ad shows; releasing resumes where they were.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            _paused = value;
            _mixer.SetPaused(value);
        }
    }

    protected internal override void OnFrameEnd() => _mixer.Update(World.Time.UnscaledDeltaTime);
}
