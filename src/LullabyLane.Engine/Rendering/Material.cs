using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// How a surface looks: a shading kind and named properties (colours, numbers, textures with their offset and scale).
/// One material is shared by every renderer that uses it, so a change shows on all of them; to change one renderer
/// only, give it an override (<see cref="Renderer.SetPropertyBlock"/>) or take its own copy (<see cref="Renderer.Material"/>).
/// </summary>
/// <remarks>
/// A property is known by its name or by <see cref="PropertyToId"/> of the name. Reading one that was never set gives
/// white for a colour (so tinting with it changes nothing), 0 for a number, no texture, offset (0, 0) and scale (1, 1).
/// </remarks>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";
    public const string RampTextureProperty = "_RampTex";

    /// <summary>The colour of the line drawn round every mesh of this material (see <see cref="OutlineWidth"/>).</summary>
    public const string OutlineColorProperty = "_FirstOutlineColor";

    /// <summary>How far, in world units, the outline stands out round the mesh; 0 (the default) draws none.</summary>
    public const string OutlineWidthProperty = "_FirstOutlineWidth";

    public static readonly int ColorId = PropertyToId(ColorProperty);
    public static readonly int MainTextureId = PropertyToId(MainTextureProperty);
    public static readonly int RampTextureId = PropertyToId(RampTextureProperty);
    public static readonly int OutlineColorId = PropertyToId(OutlineColorProperty);
    public static readonly int OutlineWidthId = PropertyToId(OutlineWidthProperty);

    private readonly MaterialProperties _properties = new();
    private int? _renderQueue;

    public Material(string name, ShadingKind shading = ShadingKind.Lit)
    {
        Name = name;
        Shading = shading;
        _properties.Colors.Set(ColorId, Color.White);
    }

    /// <summary>A copy with the same shading, queue and every property; later changes to either leave the other alone.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shading = source.Shading;
        _renderQueue = source._renderQueue;
        _properties.CopyFrom(source._properties);
    }

    /// <summary>The id of a property name; the same name gives the same id on every run.</summary>
    public static int PropertyToId(string name) => NameHash.Of(name);

    public string Name { get; set; }

    public ShadingKind Shading { get; set; }

    /// <summary>Blended over the scene rather than covering it, so drawn after the opaque world, far to near.</summary>
    public bool IsTransparent => Shading is ShadingKind.Transparent or ShadingKind.Additive;

    /// <summary>Draw order between materials, lower first: 2000 for opaque and 3000 for transparent ones unless set.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (IsTransparent ? 3000 : 2000);
        set => _renderQueue = value;
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The main texture, "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureId);
        set => SetTexture(MainTextureId, value);
    }

    /// <summary>The outline's width, "_FirstOutlineWidth": opaque meshes of this material get a line of "_FirstOutlineColor" that wide round them.</summary>
    public float OutlineWidth => GetFloat(OutlineWidthId);

    public bool HasProperty(string name) => HasProperty(PropertyToId(name));

    public bool HasProperty(int id) =>
        _properties.Colors.Contains(id) || _properties.Floats.Contains(id) || _properties.Textures.Contains(id)
        || _properties.Offsets.Contains(id) || _properties.Scales.Contains(id);

    public Color GetColor(string name) => GetColor(PropertyToId(name));
    public Color GetColor(int id) => _properties.Colors.TryGet(id, out var c) ? c : Color.White;
    public void SetColor(string name, Color value) => SetColor(PropertyToId(name), value);
    public void SetColor(int id, Color value) => _properties.Colors.Set(id, value);

    public float GetFloat(string name) => GetFloat(PropertyToId(name));
    public float GetFloat(int id) => _properties.Floats.TryGet(id, out var f) ? f : 0f;
    public void SetFloat(string name, float value) => SetFloat(PropertyToId(name), value);
    public void SetFloat(int id, float value) => _properties.Floats.Set(id, value);

    public Texture? GetTexture(string name) => GetTexture(PropertyToId(name));
    public Texture? GetTexture(int id) => _properties.Textures.TryGet(id, out var t) ? t : null;
    public void SetTexture(string name, Texture? value) => SetTexture(PropertyToId(name), value);
    public void SetTexture(int id, Texture? value) => _properties.Textures.Set(id, value);

    /// <summary>Where a texture property starts, in texture units: an offset of (0.5, 0) shows it half a width along.</summary>
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(PropertyToId(name));
    public Vector2 GetTextureOffset(int id) => _properties.Offsets.TryGet(id, out var o) ? o : Vector2.Zero;
    public void SetTextureOffset(string name, Vector2 value) => SetTextureOffset(PropertyToId(name), value);
    public void SetTextureOffset(int id, Vector2 value) => _properties.Offsets.Set(id, value);

    /// <summary>How many times a texture property repeats across the surface.</summary>
    public Vector2 GetTextureScale(string name) => GetTextureScale(PropertyToId(name));
    public Vector2 GetTextureScale(int id) => _properties.Scales.TryGet(id, out var s) ? s : Vector2.One;
    public void SetTextureScale(string name, Vector2 value) => SetTextureScale(PropertyToId(name), value);
    public void SetTextureScale(int id, Vector2 value) => _properties.Scales.Set(id, value);

    public override string ToString() => $"{Name} ({Shading})";
}
