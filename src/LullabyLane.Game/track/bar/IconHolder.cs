using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Bar;

/// <summary>A small picture on a track object that always faces the camera, good or bad by <see cref="iconType"/>.</summary>
public sealed class IconHolder : Component
{
    public IconData[] iconData = [];
    public SpriteRenderer? spriteRenderer;
    public IconType iconType;

    /// <summary>The camera to face.</summary>
    public Transform? camTransform;

    public bool enableParticles = true;

    [NotCopied] private RenderSystem? _renders;

    /// <summary>Shows the picture of the current kind and faces the level's camera; call again after changing <see cref="iconType"/>.</summary>
    public void Setup()
    {
        UpdateIcon();
        if (TrackEvents.Of(World).Camera is { } camera) camTransform = camera.Transform;
    }

    /// <summary>Puts the picture of the current kind on the renderer; the last matching entry wins.</summary>
    public void UpdateIcon()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (!spriteRenderer.IsAlive()) return;
        foreach (var entry in iconData)
            if (entry.iconType == iconType) spriteRenderer!.Sprite = entry.Icon;
    }

    protected override void OnFirstFrame() => Setup();

    // After the frame's updates, so it faces where the camera ended up this frame. Only the eye reads the facing (the
    // sign carries no collider), so a world nobody draws leaves it.
    protected override void OnAfterFrame()
    {
        _renders ??= World.System<RenderSystem>();
        if (!_renders.Undrawn && camTransform.IsAlive()) Transform.LookAt(camTransform!.Position);
    }
}
