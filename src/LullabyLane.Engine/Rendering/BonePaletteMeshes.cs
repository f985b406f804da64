using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// The merged meshes of a world's <see cref="BonePaletteRenderer"/>s, one per set of parts: a crowd of copies of one
/// character, or a costume worn again, finds its mesh already made. A set is told by its parts' meshes (and their
/// versions) in bone order, and by which parts are mirrored, since a mirrored part's triangles must wind the other way.
/// A set first met once a palette has drawn another (a costume changing piece by piece) goes into that palette's own
/// kept meshes instead of a new one, so changing looks makes no garbage.
/// </summary>
internal sealed class BonePaletteMeshes : WorldSystem
{
    private readonly Dictionary<PaletteKey, Mesh> _built = new();
    private readonly (Mesh, int)[] _probe = new (Mesh, int)[BonePaletteRenderer.MaxBones];
    private readonly Mesh[] _parts = new Mesh[BonePaletteRenderer.MaxBones];
    private readonly float[] _shares = new float[BonePaletteRenderer.MaxBones];

    /// <summary>The mesh of <paramref name="bones"/>: a shared one already made, else a new shared one, or <paramref name="own"/>'s when given.</summary>
    public Mesh For(List<MeshRenderer> bones, Transform root, PaletteMerge? own)
    {
        var probe = PaletteKey.Probe(bones, root, _probe);
        if (_built.TryGetValue(probe, out var mesh)) return mesh;
        var parts = Parts(bones);
        var shares = _shares.AsSpan(0, bones.Count);
        if (own is not null) return own.Build(parts, shares, probe.MirroredBones);
        var key = probe.Kept();
        string name = $"{bones.Count} parts of {bones[0].Transform.Root.Object.Name}";
        mesh = MergedDetail.Build(parts, shares, (meshes, _) => PaletteMerge.Exact(meshes, key.MirroredBones, name));
        _built.Add(key, mesh);
        return mesh;
    }

    /// <summary>The bones' meshes, with each one's share of the character's size across as the character stands now.</summary>
    private Span<Mesh> Parts(List<MeshRenderer> bones)
    {
        var whole = bones[0].WorldBounds;
        for (int b = 0; b < bones.Count; b++)
        {
            _parts[b] = bones[b].Mesh!;
            var box = bones[b].WorldBounds;
            whole = new Bounds(System.Numerics.Vector3.Min(whole.Min, box.Min), System.Numerics.Vector3.Max(whole.Max, box.Max));
        }
        float across = MathF.Max(whole.Size.Length(), 1e-4f);
        for (int b = 0; b < bones.Count; b++) _shares[b] = bones[b].WorldBounds.Size.Length() / across;
        return _parts.AsSpan(0, bones.Count);
    }
}
