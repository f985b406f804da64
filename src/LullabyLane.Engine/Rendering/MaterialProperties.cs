/*
 * Groups five tables, one per kind of value, keyed by the integer ids that Material derives from
 * property names. One id can sit in several tables at once, so a texture, its offset and its scale
 * share an id yet are set independently.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>The named values of a material or of a per-renderer override: colours, numbers, textures and their placement.</summary>
[Serializable]
internal sealed class MaterialProperties
{
    public readonly PropertyTable<Color> Colors = new();
    public readonly PropertyTable<float> Floats = new();
    public readonly PropertyTable<Texture?> Textures = new();
    public readonly PropertyTable<Vector2> Offsets = new();
    public readonly PropertyTable<Vector2> Scales = new();

    /// <summary>
    /// A table added to this class must also join this sum, CopyFrom and Clear.
    /// </summary>
    public bool IsEmpty => Colors.Count + Floats.Count + Textures.Count + Offsets.Count + Scales.Count == 0;

    public void CopyFrom(MaterialProperties source)
    {
        Colors.CopyFrom(source.Colors);
        Floats.CopyFrom(source.Floats);
        Textures.CopyFrom(source.Textures);
        Offsets.CopyFrom(source.Offsets);
        Scales.CopyFrom(source.Scales);
    }

    public void Clear()
    {
        Colors.Clear();
        Floats.Clear();
        Textures.Clear();
        Offsets.Clear();
        Scales.Clear();
    }
}
