using LullabyLane.Engine.Core;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// One garment hung on a rig. Its parts hang on the joints they follow (a sleeve on the arm, a skirt at the waist), so
/// they cannot share a parent; this object stands for them all instead: it is worn while it is active.
/// </summary>
public sealed class WornSet : Component
{
    /// <summary>The garment's parts, hidden while this object is inactive.</summary>
    public SceneObject[] Parts = [];

    /// <summary>Whether the garment is worn: its object is active where it stands.</summary>
    public bool IsWorn => Object.ActiveInHierarchy;

    protected override void OnEnabled() => Show(true);

    protected override void OnDisabled() => Show(false);

    private void Show(bool on)
    {
        foreach (var part in Parts)
            if (part.IsAlive()) part.SetActive(on);
    }
}
