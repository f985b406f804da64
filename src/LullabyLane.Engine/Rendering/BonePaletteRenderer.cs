using System.Numerics;
using LullabyLane.Engine.Core;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Draws many mesh renderers of one hierarchy (a character's rigid parts) as a single mesh: each folded part is a bone
/// of the palette, its vertices follow the part's own transform, and it keeps its own colour and shading. Parts come
/// and go with their objects: deactivating one (a costume change) takes its share out and activating brings it back.
/// </summary>
/// <remarks>
/// A draw costs far more than its triangles on a phone and on software GL, and a rig is dozens of small parts, so one
/// draw per character instead of one per part is where a crowded frame wins its time back. When the set of shown parts
/// changes (or a part is given another mesh), the one mesh is put together again for the new set; each set is built
/// once per world and shared, by copies of the same template too. Only plain opaque parts fold (one material slot, lit
/// or shown in its own colour, no texture, no property block); the rest go on drawing themselves. A part's colour and
/// shading are read every frame, so a tint or a flash on one part shows; a part whose material turns see-through or
/// textured (<see cref="DrawsInPalette"/> false) is drawn on its own until it turns back. Parts shown past
/// <see cref="MaxBones"/> draw themselves as before. While this renderer is disabled, the parts folded into it are not
/// drawn.
/// </remarks>
public sealed class BonePaletteRenderer : Renderer
{
    /// <summary>Bones one mesh can follow: what a vertex program's uniforms hold on every GL the game runs on.</summary>
    public const int MaxBones = 64;

    private MeshRenderer[] _parts = [];
    [NotCopied] private readonly List<MeshRenderer> _bones = new();
    [NotCopied] private readonly List<MeshRenderer> _alone = new();
    [NotCopied] private bool _stale = true;
    [NotCopied] private Mesh? _mesh;
    [NotCopied] private PaletteMerge? _own;

    /// <summary>The one mesh of the parts shown now (vertices in their own part's space, numbered by bone); null when none show.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_stale) Rebuild();
            return _mesh;
        }
    }

    /// <summary>Bones of <see cref="Mesh"/>: the parts it draws, in palette order.</summary>
    public int BoneCount
    {
        get
        {
            if (_stale) Rebuild();
            return _bones.Count;
        }
    }

    /// <summary>The part that is bone <paramref name="index"/> of <see cref="Mesh"/>: its transform places the bone's vertices.</summary>
    public MeshRenderer Bone(int index) => _bones[index];

    /// <summary>Every part folded in, shown or not.</summary>
    public IReadOnlyList<MeshRenderer> Parts => _parts;

    /// <summary>The box around the parts drawn by this renderer, in world space.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (_stale) Rebuild();
            if (_bones.Count == 0) return new Bounds(Transform.Position, Transform.Position);
            var box = _bones[0].WorldBounds;
            for (int i = 1; i < _bones.Count; i++)
            {
                var b = _bones[i].WorldBounds;
                box = new Bounds(Vector3.Min(box.Min, b.Min), Vector3.Max(box.Max, b.Max));
            }
            return box;
        }
    }

    /// <summary>Whether a part can be drawn as a bone of the palette: plain, opaque, untextured, and folded nowhere yet.</summary>
    public static bool CanFold(MeshRenderer part) =>
        part.FoldedInto is null && part.Mesh is { Bones: null } && part.MaterialCount == 1 && !part.HasPropertyBlock() && !part.HasPropertyBlock(0)
        && part.MaterialAt(0) is { Shading: ShadingKind.Lit or ShadingKind.Unlit } material && material.GetTexture(Material.MainTextureId) is null;

    /// <summary>Whether a shown part draws with the palette this frame, or (see-through or textured for now) on its own.</summary>
    public static bool DrawsInPalette(MeshRenderer part) =>
        part.MaterialAt(0) is { IsTransparent: false } && part.GetTexture(Material.MainTextureId) is null;

    /// <summary>Takes over drawing the parts that <see cref="CanFold"/>; returns how many it took.</summary>
    public int Fold(IEnumerable<MeshRenderer> parts)
    {
        var taken = new List<MeshRenderer>(_parts);
        foreach (var part in parts)
        {
            if (!CanFold(part)) continue;
            part.FoldInto(this);
            taken.Add(part);
        }
        int count = taken.Count - _parts.Length;
        _parts = taken.ToArray();
        _stale = true;
        return count;
    }

    internal bool Holds(MeshRenderer part) => Array.IndexOf(_parts, part) >= 0;

    /// <summary>A folded part was shown or hidden.</summary>
    internal void PartsChanged() => _stale = true;

    private protected override void Register(RenderSystem system, bool add)
    {
        if (add) system.BonePaletteRenderers.Add(this);
        else
        {
            system.BonePaletteRenderers.Remove(this);
            foreach (var part in _alone) system.MeshRenderers.Remove(part);
            _alone.Clear();
        }
        _stale = true;
    }

    private void Rebuild()
    {
        _stale = false;
        var system = World.System<RenderSystem>();
        foreach (var part in _alone) system.MeshRenderers.Remove(part);
        _alone.Clear();
        _bones.Clear();
        foreach (var part in _parts)
        {
            if (!part.IsAlive() || !part.IsActiveAndEnabled || part.Mesh is null) continue;
            if (_bones.Count < MaxBones) _bones.Add(part);
            else _alone.Add(part);
        }
        if (IsActiveAndEnabled)
            foreach (var part in _alone) system.MeshRenderers.Add(part);
        if (_bones.Count == 0)
        {
            _mesh = null;
            return;
        }
        // The first set is likely shared by copies of this character; a palette whose set changes after that is
        // changing costume, and keeps meshes of its own to refill.
        if (_mesh is not null) _own ??= new PaletteMerge($"{Object.Name}'s changing look");
        _mesh = World.System<BonePaletteMeshes>().For(_bones, Transform, _own);
    }
}
