using System.Collections;
using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Game.Track.Ui;

/// <summary>Plays a panel's opening sound a moment after the panel starts its animation, in time with it.</summary>
public sealed class GifSound : Component
{
    public const float DelaySeconds = 0.7f;

    public AudioSource? GifOpen;

    public IEnumerator GifSoundPlay()
    {
        yield return Wait.Seconds(DelaySeconds);
        GifOpen.OrNull()?.Play();
    }
}
