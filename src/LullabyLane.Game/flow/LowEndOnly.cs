using LullabyLane.Engine.Core;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Flow;

/// <summary>Keeps its object only on a low-end device: a cheap stand-in for dressing such a device goes without.</summary>
public sealed class LowEndOnly : Component
{
    protected override void OnFirstFrame()
    {
        if (!DeviceMemory.IsLowEnd()) Object.SetActive(false);
    }
}
