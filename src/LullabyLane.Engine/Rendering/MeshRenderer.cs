namespace LullabyLane.Engine.Rendering;

/// <summary>Draws a mesh with one material per slot at its object's transform, or as a bone of a <see cref="BonePaletteRenderer"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    private BonePaletteRenderer? _foldedInto;
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _foldedInto?.PartsChanged();
        }
    }

    /// <summary>The renderer that draws this one as part of its single mesh, or null when this one draws itself.</summary>
    public BonePaletteRenderer? FoldedInto => _foldedInto;

    /// <summary>The mesh's local box moved into the world; a point at the object's position without a mesh.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    internal void FoldInto(BonePaletteRenderer palette)
    {
        if (IsActiveAndEnabled) World.System<RenderSystem>().MeshRenderers.Remove(this);
        _foldedInto = palette;
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        // A part copied on its own still names its original's palette, which does not draw it: it draws itself.
        if (_foldedInto is { } other && !other.Holds(this)) _foldedInto = null;
        if (_foldedInto is { IsDestroyed: false } palette)
        {
            // A folded part joins the system's list only when its palette has no room for it, and the palette says so.
            if (!add) system.MeshRenderers.Remove(this);
            palette.PartsChanged();
            return;
        }
        if (add) system.MeshRenderers.Add(this);
        else system.MeshRenderers.Remove(this);
    }
}
