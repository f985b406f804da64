using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// What tells one palette's set of parts from another: the parts' meshes and versions in bone order, and which are
/// mirrored against the character. A probe is written into a buffer kept by the caller, so looking a set up makes
/// nothing; only a set kept for good copies its meshes out.
/// </summary>
internal readonly struct PaletteKey : IEquatable<PaletteKey>
{
    private readonly (Mesh Mesh, int Version)[] _meshes;
    private readonly int _count;
    private readonly int _hash;

    private PaletteKey((Mesh, int)[] meshes, int count, ulong mirrored)
    {
        _meshes = meshes;
        _count = count;
        MirroredBones = mirrored;
        var hash = new HashCode();
        for (int i = 0; i < count; i++)
        {
            hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(meshes[i].Item1));
            hash.Add(meshes[i].Item2);
        }
        hash.Add(mirrored);
        _hash = hash.ToHashCode();
    }

    /// <summary>One bit a bone, set where the bone's triangles must wind the other way.</summary>
    public ulong MirroredBones { get; }

    /// <summary>The key of <paramref name="bones"/>, written into <paramref name="buffer"/> (at least as long as the bones).</summary>
    public static PaletteKey Probe(List<MeshRenderer> bones, Transform root, (Mesh, int)[] buffer)
    {
        var toRoot = root.WorldToLocal;
        ulong mirrored = 0;
        for (int i = 0; i < bones.Count; i++)
        {
            var mesh = bones[i].Mesh!;
            buffer[i] = (mesh, mesh.Version);
            // Mirrored against the character, not the world, so a character mirrored as a whole flips its culling instead.
            if ((bones[i].Transform.LocalToWorld * toRoot).GetDeterminant() < 0f) mirrored |= 1UL << i;
        }
        return new PaletteKey(buffer, bones.Count, mirrored);
    }

    /// <summary>This key on its own copy of the meshes, safe to keep after the probe's buffer is written again.</summary>
    public PaletteKey Kept() => new(_meshes.AsSpan(0, _count).ToArray(), _count, MirroredBones);

    public bool Equals(PaletteKey other)
    {
        if (_hash != other._hash || MirroredBones != other.MirroredBones || _count != other._count) return false;
        for (int i = 0; i < _count; i++)
            if (!ReferenceEquals(_meshes[i].Mesh, other._meshes[i].Mesh) || _meshes[i].Version != other._meshes[i].Version) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is PaletteKey other && Equals(other);

    public override int GetHashCode() => _hash;
}
