/*
 * Renders short blocks from SoftwareMixer and checks the samples themselves. The mixer runs at 100
 * frames a second, so frame numbers are easy to work out, and writes interleaved stereo: frame n
 * is at 2n and 2n + 1. Render is called directly and is what moves the voices forward.
 */
using LullabyLane.Engine.Audio;

namespace LullabyLane.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    /// <summary>
    /// Every sample is 0.5 despite the name, so one voice should come out as 0.5 times its volume
    /// wherever it is in the clip.
    /// </summary>
    private static AudioClip Ramp(int rate, int frames, int channels = 1) =>
        new("ramp", rate, channels, Enumerable.Range(0, frames * channels).Select(i => 0.5f).ToArray());

    [Fact]
    public void A_voice_mixes_at_its_volume_and_ends_with_its_clip()
    {
        var mixer = new SoftwareMixer(outputRate: 100) { MasterVolume = 1f };
        int voice = mixer.Play(Ramp(100, 10), 0.5f, loop: false);
        var block = new float[2 * 16];
        mixer.Render(block);
        Assert.Equal(0.25f, block[0], 4);
        Assert.Equal(0.25f, block[19], 4);  // frame 9, right channel: the last frame of the clip
        Assert.Equal(0f, block[20]);        // frame 10: over
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Loops_wrap_resampled_clips_play_for_their_length_and_pause_is_silent()
    {
        var mixer = new SoftwareMixer(outputRate: 100) { MasterVolume = 1f };
        int loop = mixer.Play(Ramp(100, 4), 1f, loop: true);
        var block = new float[2 * 50];
        mixer.Render(block);
        Assert.True(mixer.IsPlaying(loop));
        // Fifty frames wrap the four-frame clip twelve times; a gap at the seam would show as a
        // sample near 0.
        Assert.All(block, s => Assert.InRange(s, 0.49f, 0.51f));
        mixer.Stop(loop);

        int half = mixer.Play(Ramp(50, 10), 1f, loop: false); // 0.2 s at half the output rate: 20 output frames
        // The block still holds the loop's samples, so the zero at frame 21 also shows that Render
        // overwrites old content.
        mixer.Render(block);
        Assert.InRange(block[2 * 19], 0.4f, 0.6f);
        Assert.Equal(0f, block[2 * 21]);
        Assert.False(mixer.IsPlaying(half));

        mixer.Play(Ramp(100, 40), 1f, loop: false);
        mixer.SetPaused(true);
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_loud_pile_of_voices_is_limited_below_full_scale()
    {
        var mixer = new SoftwareMixer(outputRate: 100) { MasterVolume = 1f };
        for (int i = 0; i < 10; i++) mixer.Play(Ramp(100, 10), 1f, loop: false);
        var block = new float[2 * 4];
        mixer.Render(block);
        // The plain sum would be 10 * 0.5 = 5; the mix must stay loud without passing 1.
        Assert.All(block, s => Assert.InRange(s, 0.9f, 1f));
    }
}
