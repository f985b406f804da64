using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>
/// Puts a career's things on a finished rig: the head piece on its head, sized to the skull, and the held thing in its
/// right hand. They are hung on the joints after the rig is made, so they draw on their own and can be shown and
/// hidden as the run goes; both start hidden. A uniform recolours the top (chest and sleeves) of the rig.
/// </summary>
public static class CareerWear
{
    /// <summary>How big the held thing is beside the head: a ball or a book a little over half a head across.</summary>
    private const float HeldToHead = 0.9f;

    /// <summary>Copies of <paramref name="head"/> and <paramref name="hand"/> worn by <paramref name="rig"/>; none where the rig lacks the joint.</summary>
    public static (SceneObject? Head, SceneObject? Hand) Hang(SceneObject rig, SceneObject head, SceneObject hand)
    {
        var world = rig.World;
        var headJoint = rig.Transform.Find("Hips/Torso/Head");
        var skull = headJoint?.Find("Skull");
        // The skull's own size says how big the head is, for a baby's rig as for a grown-up's.
        float across = skull is null ? 0.4f : skull.LocalScale.X;
        SceneObject? worn = null, held = null;
        if (headJoint is not null && skull is not null)
        {
            worn = world.Instantiate(head, headJoint);
            worn.Transform.LocalPosition = skull.LocalPosition;
            worn.Transform.LocalScale = new Vector3(across);
            worn.SetActive(false);
        }
        var elbow = rig.Transform.Find("Hips/Torso/ShoulderR/ElbowR");
        var palm = elbow?.Find("HandR");
        if (elbow is not null && palm is not null)
        {
            held = world.Instantiate(hand, elbow);
            // Held just past the palm, out to the side, so it shows from behind as well as from the front.
            held.Transform.LocalPosition = palm.LocalPosition + new Vector3(across * 0.2f, -across * 0.35f, across * 0.1f);
            held.Transform.LocalScale = new Vector3(across * HeldToHead);
            held.SetActive(false);
        }
        return (worn, held);
    }

    private static readonly string[] Top = ["Chest", "Belly", "UpperArmL", "UpperArmR", "LowerArmL", "LowerArmR"];

    /// <summary>Puts <paramref name="rig"/>'s top in <paramref name="color"/>, through each part's own override, so the rig's one draw shows it.</summary>
    public static void Uniform(SceneObject rig, Color color)
    {
        var block = new PropertyBlock();
        block.SetColor(Material.ColorId, color);
        foreach (var part in rig.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (Array.IndexOf(Top, part.Object.Name) >= 0) part.SetPropertyBlock(block);
    }
}
