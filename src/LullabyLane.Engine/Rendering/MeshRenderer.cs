namespace LullabyLane.Engine.Rendering;

/// <summary>Draws a mesh with one material per slot at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh's local box moved into the world; a point at the object's position without a mesh.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.MeshRenderers.Add(this);
        else system.MeshRenderers.Remove(this);
    }
}
