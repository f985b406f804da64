namespace LullabyLane.Engine.Rendering;

/// <summary>How a material is shaded and blended into the picture.</summary>
public enum ShadingKind
{
    /// <summary>Opaque, lit by the sun, the ambient light and the rim.</summary>
    Lit,

    /// <summary>Opaque, its colour shown as it is.</summary>
    Unlit,

    /// <summary>Alpha-blended over what is behind it, drawn after the opaque world.</summary>
    Transparent,

    /// <summary>Added onto what is behind it (glows, sparkles), drawn after the opaque world.</summary>
    Additive,
}
