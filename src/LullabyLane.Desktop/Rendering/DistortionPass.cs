using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;
using Raylib_cs;

namespace LullabyLane.Desktop.Rendering;

/// <summary>
/// The screen distortion of a camera: while the filter shows, the camera draws into a picture of the window's size,
/// which is then laid over the window through <see cref="DistortionShader"/>. Nothing is made until a filter first
/// shows, and the picture is freed once none has shown for a while, so a camera that never wobbles pays nothing.
/// </summary>
internal sealed class DistortionPass : IDisposable
{
    private readonly ILog _log;
    private DistortionShader? _shader;
    private RenderTexture2D _target;
    private long _lastFrame;

    public DistortionPass(ILog log) => _log = log;

    /// <summary>Turns the camera's drawing aside into the picture when <paramref name="filter"/> shows; false when it does not.</summary>
    public bool Begin(ScreenDistortion? filter, int width, int height, long frame)
    {
        if (filter is not { IsVisible: true } || width <= 0 || height <= 0) return false;
        _shader ??= new DistortionShader(_log);
        if (_shader.Program.IsFallback) return false;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            // The wobble samples a little past the edges; clamping repeats the border instead of wrapping round.
            Raylib.SetTextureWrap(_target.Texture, Raylib_cs.TextureWrap.Clamp);
            Raylib.SetTextureFilter(_target.Texture, Raylib_cs.TextureFilter.Bilinear);
        }
        _lastFrame = frame;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Lays the picture the camera drew over the window, wobbled by the filter's strength at this time.</summary>
    public void End(ScreenDistortion filter, float time)
    {
        Raylib.EndTextureMode();
        var shader = _shader!;
        var texture = _target.Texture;
        shader.Set(filter.Strength, time, (float)texture.Width / texture.Height);
        Raylib.BeginShaderMode(shader.Program.Shader);
        // Pictures drawn by the GL start at the bottom row, so the copy is read upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>Frees the picture when no filter has shown since <paramref name="frame"/>.</summary>
    public void FreeUnusedSince(long frame)
    {
        if (_lastFrame < frame) Release();
    }

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose()
    {
        Release();
        _shader?.Dispose();
    }
}
