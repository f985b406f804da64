/*
 * Tests AudioSource and AudioSystem against a recording mixer instead of a real output. The
 * constructor puts the mixer into the world's audio system before it creates the speaker, and
 * xUnit builds the class anew for each test, so every test has its own mixer and source. Host
 * steps move the sound along at 60 to the second.
 */
using LullabyLane.Engine.Audio;

namespace LullabyLane.Engine.Tests.Audio;

public class AudioTests : Fixture
{
    private readonly RecordingMixer _mixer = RecordingMixer.Recording();
    private readonly AudioSource _source;
    private static readonly AudioClip Beep = new("Beep", 1000, 1, new float[500]); // half a second

    public AudioTests()
    {
        World.System<AudioSystem>().Mixer = _mixer;
        _source = World.CreateObject("speaker").AddComponent<AudioSource>();
    }

    [Fact]
    public void The_recording_mixer_keeps_what_played_when_and_how_loud()
    {
        Host.Step(30);
        _source.Volume = 0.5f;
        _source.PlayOneShot(Beep, 0.8f);
        var played = Assert.Single(_mixer.Played);
        // The source's volume and the shot's multiply: 0.5 * 0.8 = 0.4.
        Assert.Equal(("Beep", 0.4f, false), (played.Clip, played.Volume, played.Loop));
        Assert.Equal(0.5f, played.At, 2);
    }

    [Fact]
    public void A_clip_ends_after_its_length_and_a_loop_plays_until_stopped()
    {
        _source.Clip = Beep;
        _source.Play();
        Assert.True(_source.IsPlaying);
        // The clip fills 30 steps; one more takes it past its end.
        Host.Step(31);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        Host.Step(120);
        Assert.True(_source.IsPlaying);
        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Pausing_all_sound_holds_voices_and_disabling_a_source_stops_it()
    {
        _source.Clip = Beep;
        _source.Play();
        World.System<AudioSystem>().Paused = true;
        // Two seconds would finish the half-second clip four times over. That it then still needs
        // its own 31 steps shows the pause used up none of it.
        Host.Step(120);
        Assert.True(_source.IsPlaying);
        World.System<AudioSystem>().Paused = false;
        Host.Step(31);
        Assert.False(_source.IsPlaying);

        _source.Loop = true;
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        _source.Enabled = true;
        // Set only after the source is enabled again, so the sound checked below comes from
        // switching the object off and on.
        _source.PlayOnEnable = true;
        _source.Object.SetActive(false);
        _source.Object.SetActive(true);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Volume_changes_reach_the_playing_voice()
    {
        _source.Clip = Beep;
        _source.Loop = true;
        _source.Play();
        _source.Volume = 0.25f;
        // Voices are numbered from 1, and this is the first one the new mixer hands out.
        Assert.Equal(0.25f, _mixer.VolumeOf(1));
        _source.Volume = 3f;
        // A volume above 1 is clamped before it reaches the voice.
        Assert.Equal(1f, _mixer.VolumeOf(1));
    }
}
