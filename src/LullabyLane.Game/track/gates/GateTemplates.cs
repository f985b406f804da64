using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Effects;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;

namespace LullabyLane.Game.Track.Gates;

using static PropParts;

/// <summary>
/// The door gate pairs are made of: a cream frame round a tinted panel, the choice's picture (or model) in the
/// middle, a big arrow below it and the label on a board above, so a door reads from far down the track. Hearts well
/// up in front of a good door and murky bubbles in front of a bad one.
/// </summary>
public static class GateTemplates
{
    public const float Width = 2.1f, Height = 2.3f;

    private static readonly Lazy<Sprite> PanelSprite = new(() =>
        Sprite.FromTexture(Textures.VerticalGradient(Color.White.WithAlpha(0.95f), Color.White.WithAlpha(0.45f)), 1f));

    public static Gate Door(World world)
    {
        var root = world.CreateTemplate("Gate door");
        var gate = root.AddComponent<Gate>();
        (gate.gradient, gate.text) = Frame(world, root);
        gate._img = Picture(world, root, "Picture", null, new Vector3(0f, 1.15f, -0.03f), new Vector2(0.95f));
        gate.Icon = Picture(world, root, "Arrow", null, new Vector3(0f, 0.5f, -0.12f), new Vector2(0.75f));

        gate.GoodParticle = Effect(world, root, Effects.HeartBrook(world));
        gate.BadParticle = Effect(world, root, Effects.SludgeBubbles(world));
        return gate;
    }

    /// <summary>
    /// What every door is: two cream pillars, the board above with its label (empty) and the tinted panel between
    /// the pillars.
    /// </summary>
    internal static (SpriteRenderer Panel, TextLabel3D Label) Frame(World world, SceneObject root)
    {
        var pillar = KitMeshes.RoundedBox(0.16f, Height, 0.2f, 0.06f);
        foreach (int side in new[] { -1, 1 })
            Part(world, root, "Pillar", pillar, Palette.Cream, new Vector3(side * (Width * 0.5f - 0.08f), 0f, 0f));
        Part(world, root, "Board", KitMeshes.RoundedBox(Width + 0.1f, 0.8f, 0.16f, 0.1f), Palette.Cream, new Vector3(0f, Height - 0.1f, 0f));
        var panel = Picture(world, root, "Panel", PanelSprite.Value, new Vector3(0f, Height * 0.5f - 0.06f, 0.02f), new Vector2(Width - 0.3f, Height - 0.25f));
        // The tinted glass goes down before anything see-through, so the picture, arrow and sparkles show on it.
        panel.SortingOrder = -1;
        // Letters tall enough to read when the gate first comes out of the haze.
        return (panel, TrackLooks.Label(world, root, "", new Vector3(0f, Height + 0.3f, -0.1f), 0.5f, Color.White));
    }

    /// <summary>A picture on a door, facing down the track.</summary>
    internal static SpriteRenderer Picture(World world, SceneObject parent, string name, Sprite? sprite, Vector3 at, Vector2 size)
    {
        var obj = world.CreateChild(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        return renderer;
    }

    private static SceneObject Effect(World world, SceneObject parent, SceneObject effect)
    {
        foreach (var p in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) p.Loop = true;
        TrackLooks.Hold(parent, effect, new Vector3(0f, 0.15f, -0.3f));
        effect.SetActive(false);
        return effect;
    }
}
