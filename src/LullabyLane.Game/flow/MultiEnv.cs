using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>
/// The scene's sky and fog from a list of colour gradients: a sky index paints the sky material's ramp texture from its
/// gradient and takes the fog colour from the gradient's 0.45 point. Set once at the start (by level number), and again
/// when the sperm race begins and ends.
/// </summary>
public sealed class MultiEnv : Component
{
    public const int RampWidth = 128, RampHeight = 2;

    /// <summary>Where along the gradient the fog colour is taken.</summary>
    public const float FogPoint = 0.45f;

    /// <summary>The sky material; its "_RampTex" receives the ramp.</summary>
    public Material? SkyMat;

    /// <summary>One gradient per sky index.</summary>
    public List<Gradient> skys = [];

    /// <summary>Apply sky 0 at the first frame.</summary>
    public bool setatStart;

    /// <summary>Choose the sky from the level number at the first frame; also leaves the sun and sparkle alone.</summary>
    public bool CanAutoSet = true;

    /// <summary>Shown only with sky 3.</summary>
    public SceneObject? Sun;

    /// <summary>Shown only with sky 0.</summary>
    public SceneObject? Sparkle;

    protected override void OnFirstFrame()
    {
        if (CanAutoSet && skys.Count > 0) Set(GameData.VisibleLevelId % skys.Count);
        if (setatStart) Set(0);
    }

    /// <summary>Applies sky <paramref name="index"/>: fog by device, the sky's ramp texture, the fog colour.</summary>
    public void Set(int index)
    {
        if (index < 0 || index >= skys.Count)
        {
            World.Log.Error($"Sky {index} asked for on '{Name}', which has {skys.Count}; the sky stays as it is");
            return;
        }
        var fog = World.System<RenderSystem>().Settings.Fog;
        fog.Enabled = !DeviceMemory.IsLowEnd();
        SkyMat?.SetTexture(Material.RampTextureProperty, CreateRampTexture(index));
        fog.Color = skys[index].Evaluate(FogPoint);
        if (CanAutoSet) return;
        World.Log.Info("Sky Index: " + index);
        Sun.OrNull()?.SetActive(index == 3);
        Sparkle.OrNull()?.SetActive(index == 0);
    }

    /// <summary>A new 128 x 2 texture painted left to right from sky <paramref name="index"/>'s gradient.</summary>
    public Texture CreateRampTexture(int index)
    {
        var texture = new Texture(RampWidth, RampHeight, "Sky ramp " + index);
        var gradient = skys[index];
        for (int y = 0; y < RampHeight; y++)
            for (int x = 0; x < RampWidth; x++)
                texture.SetPixel(x, y, gradient.Evaluate(x / (float)RampWidth));
        texture.Apply();
        return texture;
    }
}
