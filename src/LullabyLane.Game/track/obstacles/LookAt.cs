using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>Turns its object every frame so its forward axis points away from the camera: a sign or icon always faces the player.</summary>
public sealed class LookAt : Component
{
    public Transform? camTransform;

    protected override void OnFirstFrame() => camTransform ??= Camera.Main(World)?.Transform;

    protected override void OnFrame()
    {
        if (!camTransform.IsAlive()) return;
        // Looking at the camera's mirror point through the object keeps the front (-z) toward the camera.
        Transform.LookAt(2f * Transform.Position - camTransform!.Position);
    }
}
