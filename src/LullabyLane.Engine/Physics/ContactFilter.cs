using Jitter2.Collision;

namespace LullabyLane.Engine.Physics;

/// <summary>Keeps trigger pairs and pairs of layers that ignore each other out of the solver.</summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly LayerMatrix _layers;

    public ContactFilter(LayerMatrix layers) => _layers = layers;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.Owner.IsTrigger || b.Owner.IsTrigger) return false;
        return _layers.Touch(a.Owner.Object.Layer, b.Owner.Object.Layer);
    }
}
