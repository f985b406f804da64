using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>
/// Moves the follow camera back on tall, narrow screens so the track ahead still fits: from aspect 0.75 (a tablet)
/// nothing changes, and at 0.6 or narrower (a tall phone) the rig steps one unit further back.
/// </summary>
public sealed class HightAdjust : Component
{
    public CameraRig? cam;
    public Vector3 Offset;
    public Vector3 init;

    protected override void OnFirstFrame()
    {
        cam ??= GetComponent<CameraRig>();
        if (!cam.IsAlive()) return;
        init = cam!.Offset;
        adjustHeight();
    }

    public void adjustHeight()
    {
        if (!cam.IsAlive()) return;
        float d = Math.Clamp(World.System<RenderSystem>().Aspect * 6.6666665f - 5f, -1f, 0f);
        Offset = new Vector3(0f, 0f, d);
        cam!.Offset = init + Offset;
    }
}
