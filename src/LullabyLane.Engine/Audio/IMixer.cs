namespace LullabyLane.Engine.Audio;

/// <summary>The audio device as the engine sees it: voices that play a clip at a volume, once or looping.</summary>
public interface IMixer
{
    /// <summary>Starts a voice and gives its handle (never 0).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Holds or releases every voice at once (an ad on screen, the window paused).</summary>
    void SetPaused(bool paused);

    /// <summary>Called once a frame with the real seconds that passed.</summary>
    void Update(float realSeconds);
}
