using System.Collections.Concurrent;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Kit;

/// <summary>
/// Shared plain-colour materials, one per colour and shading kind, so every part painted the same colour draws with
/// the same material. They are shared by everything that uses them: never change one; take a renderer's own copy instead.
/// </summary>
public static class KitMaterials
{
    private static readonly ConcurrentDictionary<(Color, ShadingKind), Material> Cache = new();

    /// <summary>An opaque material lit by the sun, the sky and the rim.</summary>
    public static Material Lit(Color color) => Get(color, ShadingKind.Lit);

    /// <summary>An opaque material shown in its own colour: highlights, glowing bits.</summary>
    public static Material Unlit(Color color) => Get(color, ShadingKind.Unlit);

    /// <summary>Blended over what is behind it by the colour's alpha.</summary>
    public static Material Transparent(Color color) => Get(color, ShadingKind.Transparent);

    /// <summary>Added onto what is behind it: glows.</summary>
    public static Material Additive(Color color) => Get(color, ShadingKind.Additive);

    /// <summary>The shared material of <paramref name="color"/> shaded as <paramref name="kind"/>.</summary>
    public static Material Get(Color color, ShadingKind kind) =>
        Cache.GetOrAdd((color, kind), static key => new Material($"{key.Item2} {key.Item1}", key.Item2) { Color = key.Item1 });
}
