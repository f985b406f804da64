using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Something the desktop draws for a scene object: its material slots, its per-renderer overrides and its box in the
/// world. While enabled it is listed by the <see cref="RenderSystem"/>, so nothing scans the scene to find it.
/// </summary>
/// <remarks>
/// <see cref="SharedMaterial"/> and <see cref="Materials"/> read and set the slots without copying anything, so changing
/// the material they give changes every renderer that uses it. <see cref="Material"/> instead hands out this renderer's
/// own copy, made on first access and kept in the slot (later accesses, and <see cref="SharedMaterial"/>, return it). A property block overrides single values for this renderer without any copy;
/// what the desktop draws is read through <see cref="GetColor(int, int)"/> and its siblings, block first, then material.
/// </remarks>
public abstract class Renderer : Component
{
    private Material?[] _materials = [];
    [NotCopied] private bool[] _ownCopies = [];
    private MaterialProperties? _overrides;
    private MaterialProperties?[] _slotOverrides = [];

    /// <summary>The material of each slot (a mesh's sub-mesh, in order), as a copy of the list: assign a new list to change
    /// the slots. The materials themselves are shared, so changing one changes every renderer that uses it.</summary>
    public Material?[] Materials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _ownCopies = new bool[_materials.Length];
        }
    }

    /// <summary>The shared material of slot 0, without making a copy.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value, ownCopy: false);
    }

    /// <summary>This renderer's own material for slot 0: a copy of the shared one, made on first access. Setting it
    /// makes the given material this renderer's own.</summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set => SetSlot(0, value, ownCopy: true);
    }

    /// <summary>Whether the desktop puts a soft blob shadow under this object.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>Draw order among transparent renderers at the same queue, lower first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>This renderer's own copy of a slot's material, made on first access.</summary>
    public Material? OwnMaterial(int slot)
    {
        if ((uint)slot >= (uint)_materials.Length || _materials[slot] is not { } shared) return null;
        if (_ownCopies.Length != _materials.Length) Array.Resize(ref _ownCopies, _materials.Length);
        if (_ownCopies[slot]) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        _materials[slot] = copy;
        _ownCopies[slot] = true;
        return copy;
    }

    /// <summary>Overrides the values in <paramref name="block"/> for this renderer (all slots, or one when
    /// <paramref name="slot"/> is 0 or more), replacing the overrides given before; null or an empty block removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? block, int slot = -1)
    {
        ref var target = ref OverridesFor(slot);
        if (block is null || block.IsEmpty)
        {
            target = null;
            return;
        }
        target ??= new MaterialProperties();
        target.CopyFrom(block.Values);
    }

    /// <summary>Fills <paramref name="block"/> with this renderer's overrides for all slots, or for one slot.</summary>
    public void GetPropertyBlock(PropertyBlock block, int slot = -1)
    {
        var source = PeekOverrides(slot);
        if (source is null) block.Clear();
        else block.Values.CopyFrom(source);
    }

    public bool HasPropertyBlock(int slot = -1) => PeekOverrides(slot) is not null;

    // What the desktop draws: a slot's override, then the renderer-wide override, then the slot's material.

    public Color GetColor(string name, int slot = 0) => GetColor(Rendering.Material.PropertyToId(name), slot);

    public Color GetColor(int id, int slot = 0) =>
        Lookup(slot, id, static p => p.Colors, out Color c) ? c : MaterialAt(slot)?.GetColor(id) ?? Color.White;

    public float GetFloat(string name, int slot = 0) => GetFloat(Rendering.Material.PropertyToId(name), slot);

    public float GetFloat(int id, int slot = 0) =>
        Lookup(slot, id, static p => p.Floats, out float f) ? f : MaterialAt(slot)?.GetFloat(id) ?? 0f;

    public Texture? GetTexture(string name, int slot = 0) => GetTexture(Rendering.Material.PropertyToId(name), slot);

    public Texture? GetTexture(int id, int slot = 0) =>
        Lookup(slot, id, static p => p.Textures, out Texture? t) ? t : MaterialAt(slot)?.GetTexture(id);

    public Vector2 GetTextureOffset(string name, int slot = 0) => GetTextureOffset(Rendering.Material.PropertyToId(name), slot);

    public Vector2 GetTextureOffset(int id, int slot = 0) =>
        Lookup(slot, id, static p => p.Offsets, out Vector2 o) ? o : MaterialAt(slot)?.GetTextureOffset(id) ?? Vector2.Zero;

    public Vector2 GetTextureScale(string name, int slot = 0) => GetTextureScale(Rendering.Material.PropertyToId(name), slot);

    public Vector2 GetTextureScale(int id, int slot = 0) =>
        Lookup(slot, id, static p => p.Scales, out Vector2 s) ? s : MaterialAt(slot)?.GetTextureScale(id) ?? Vector2.One;

    public int MaterialCount => _materials.Length;

    /// <summary>The material drawn in a slot (shared or own copy), or null when the slot is empty; reading it never copies.</summary>
    public Material? MaterialAt(int slot) => (uint)slot < (uint)_materials.Length ? _materials[slot] : null;

    protected sealed override void OnEnabled() => Register(World.System<RenderSystem>(), true);

    protected sealed override void OnDisabled() => Register(World.System<RenderSystem>(), false);

    /// <summary>Joins or leaves the render system's list of this kind.</summary>
    private protected abstract void Register(RenderSystem system, bool add);

    private void SetSlot(int slot, Material? material, bool ownCopy)
    {
        if (_materials.Length <= slot)
        {
            if (material is null) return;
            Array.Resize(ref _materials, slot + 1);
        }
        if (_ownCopies.Length != _materials.Length) Array.Resize(ref _ownCopies, _materials.Length);
        _materials[slot] = material;
        _ownCopies[slot] = ownCopy && material is not null;
    }

    private ref MaterialProperties? OverridesFor(int slot)
    {
        if (slot < 0) return ref _overrides;
        if (_slotOverrides.Length <= slot) Array.Resize(ref _slotOverrides, slot + 1);
        return ref _slotOverrides[slot];
    }

    private MaterialProperties? PeekOverrides(int slot) =>
        slot < 0 ? _overrides : (uint)slot < (uint)_slotOverrides.Length ? _slotOverrides[slot] : null;

    private bool Lookup<T>(int slot, int id, Func<MaterialProperties, PropertyTable<T>> table, out T value)
    {
        if (PeekOverrides(slot) is { } own && table(own).TryGet(id, out value)) return true;
        if (_overrides is not null && table(_overrides).TryGet(id, out value)) return true;
        value = default!;
        return false;
    }
}
