using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Physics;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>A speed strip: a fast one boosts the runner for three seconds, a slow one holds her back; its stripes scroll the way it pushes.</summary>
public sealed class Booster : Component
{
    public enum BoosterType
    {
        fast = 0,
        slow = 1,
    }

    public const float BoostSeconds = 3f, BoostSpeed = 1.5f, SlowSeconds = 1f;

    public BoosterType boostType;
    public Vector2 rainbowSpeed = new(0f, 1f);
    public Vector2 rainbowScale;
    public Material? mat;

    protected override void OnFirstFrame()
    {
        // Strips share their look; each scrolls a copy of its own, or two strips would scroll one texture twice as fast.
        if (mat is null) return;
        var copy = new Material(mat);
        foreach (var renderer in Object.GetComponentsInChildren<Renderer>())
            if (renderer.SharedMaterial == mat) renderer.SharedMaterial = copy;
        mat = copy;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Runner() is not { } runner) return;
        if (boostType == BoosterType.fast) runner.DoBoost(BoostSeconds, BoostSpeed, true);
        else runner.SlowTimer = SlowSeconds;
    }

    protected override void OnFrame()
    {
        var step = rainbowSpeed * World.Time.DeltaTime;
        rainbowScale += boostType == BoosterType.fast ? step : -step;
        mat?.SetTextureOffset(Material.MainTextureProperty, rainbowScale);
    }
}
