namespace LullabyLane.Engine.Physics;

/// <summary>A set of physics layers (0..31) that a query or a ground probe looks at.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int bits) => Bits = bits;

    /// <summary>One bit per layer: bit n set means layer n is in the set.</summary>
    public int Bits { get; }

    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    /// <summary>The set of the given layers; indexes outside 0..31 are left out.</summary>
    public static LayerMask FromLayers(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
            if ((uint)layer < 32) bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (uint)layer < 32 && (Bits & (1 << layer)) != 0;

    public bool Equals(LayerMask other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Bits;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    public override string ToString() => $"LayerMask(0x{Bits:X8})";
}
