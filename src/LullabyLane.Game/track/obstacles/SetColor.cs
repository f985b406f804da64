/*
 * Packs the public fields into a new property block and hands it to the renderer on the first
 * frame; a field changed after that shows only once Set is called again.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Track.Obstacles;

/// <summary>Tints one material slot of a renderer (and may swap its texture) through an override, leaving the shared material alone.</summary>
public sealed class SetColor : Component
{
    public Renderer? ren;
    public Color color = Color.White;
    public string propertyColor = Material.ColorProperty;
    public string propertyTexture = Material.MainTextureProperty;
    public bool changeTexture;
    public int MatIndex;
    public Texture? texture;

    protected override void OnFirstFrame()
    {
        // Null or empty names fall back to the defaults here, before Set uses them as keys.
        if (string.IsNullOrEmpty(propertyColor)) propertyColor = Material.ColorProperty;
        if (string.IsNullOrEmpty(propertyTexture)) propertyTexture = Material.MainTextureProperty;
        Set();
    }

    public void Set()
    {
        // A renderer assigned beforehand wins over the lookup; with none alive, nothing is tinted.
        ren ??= GetComponent<Renderer>();
        if (!ren.IsAlive()) return;
        var block = new PropertyBlock();
        block.SetColor(propertyColor, color);
        // While changeTexture is false, texture is ignored.
        if (changeTexture) block.SetTexture(propertyTexture, texture);
        ren!.SetPropertyBlock(block, MatIndex);
    }
}
