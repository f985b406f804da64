using LullabyLane.Engine.Audio;
using LullabyLane.Engine.Hosting;
using Raylib_cs;

namespace LullabyLane.Desktop;

/// <summary>Feeds the software mixer's blocks to the sound card through one Raylib audio stream.</summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int BlockFrames = 1024;
    private readonly float[] _block = new float[BlockFrames * 2];
    private readonly AudioStream _stream;

    private RaylibAudioOutput(SoftwareMixer mixer)
    {
        Mixer = mixer;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream((uint)mixer.OutputRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    public SoftwareMixer Mixer { get; }

    /// <summary>Opens the sound card; null (and one log line) when there is none, so the game runs silent.</summary>
    public static RaylibAudioOutput? TryOpen(ILog log)
    {
        AlsaQuiet.Apply();
        // A missing device is an expected state here, reported below in the game's own words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device: the game runs silent");
            return null;
        }
        return new RaylibAudioOutput(new SoftwareMixer());
    }

    /// <summary>Tops up the stream; called once a frame.</summary>
    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Mixer.Render(_block);
            fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
