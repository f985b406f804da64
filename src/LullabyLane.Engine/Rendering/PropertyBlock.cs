using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// Values that override a material's for one renderer only (see <see cref="Renderer.SetPropertyBlock"/>); the shared
/// material stays as it is. The renderer keeps a copy, so one block can be filled and handed to many renderers.
/// </summary>
public sealed class PropertyBlock
{
    internal MaterialProperties Values { get; } = new();

    public bool IsEmpty => Values.IsEmpty;

    public void Clear() => Values.Clear();

    public void SetColor(string name, Color value) => Values.Colors.Set(Material.PropertyToId(name), value);
    public void SetColor(int id, Color value) => Values.Colors.Set(id, value);
    public void SetFloat(string name, float value) => Values.Floats.Set(Material.PropertyToId(name), value);
    public void SetFloat(int id, float value) => Values.Floats.Set(id, value);
    public void SetTexture(string name, Texture? value) => Values.Textures.Set(Material.PropertyToId(name), value);
    public void SetTexture(int id, Texture? value) => Values.Textures.Set(id, value);
    public void SetTextureOffset(string name, Vector2 value) => Values.Offsets.Set(Material.PropertyToId(name), value);
    public void SetTextureOffset(int id, Vector2 value) => Values.Offsets.Set(id, value);
    public void SetTextureScale(string name, Vector2 value) => Values.Scales.Set(Material.PropertyToId(name), value);
    public void SetTextureScale(int id, Vector2 value) => Values.Scales.Set(id, value);

    public bool TryGetColor(string name, out Color value) => Values.Colors.TryGet(Material.PropertyToId(name), out value);
    public bool TryGetFloat(string name, out float value) => Values.Floats.TryGet(Material.PropertyToId(name), out value);
    public bool TryGetTexture(string name, out Texture? value) => Values.Textures.TryGet(Material.PropertyToId(name), out value);
    public bool TryGetTextureOffset(string name, out Vector2 value) => Values.Offsets.TryGet(Material.PropertyToId(name), out value);
}
