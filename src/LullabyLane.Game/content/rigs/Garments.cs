using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>Garments put on a rig to be worn, or shown alone as the thing to pick up.</summary>
public static class Garments
{
    /// <summary>
    /// Hangs every garment on <paramref name="rig"/> (a rig in the scene, built for the garments' body, or for
    /// <paramref name="cutFor"/> when given: the same garments cut to another body's sizes), hidden: one object per
    /// garment under the rig's root, in order, whose <see cref="WornSet"/> shows the garment while it is active. The
    /// parts draw with the rest of the rig.
    /// </summary>
    public static SceneObject[] HangOn(SceneObject rig, IReadOnlyList<Garment> garments, BodyPlan? cutFor = null)
    {
        var made = new SceneObject[garments.Count];
        var folded = new List<MeshRenderer>();
        for (int i = 0; i < garments.Count; i++)
        {
            var garment = garments[i];
            var parts = new List<SceneObject>();
            var s = new Skeleton(rig, cutFor ?? garment.Body);
            s.Collect(parts);
            garment.Build(s);
            s.EndCollecting();
            foreach (var part in parts)
            {
                part.SetActive(false);
                folded.AddRange(part.GetComponents<MeshRenderer>());
            }
            var worn = rig.World.CreateChild(garment.Name, rig);
            worn.SetActive(false);
            worn.AddComponent<WornSet>().Parts = parts.ToArray();
            made[i] = worn;
        }
        rig.GetComponent<BonePaletteRenderer>()?.Fold(folded);
        return made;
    }

    /// <summary>
    /// A new template of the garment alone, as it hangs on an unseen wearer standing at the origin: it does not move,
    /// so it carries no animation.
    /// </summary>
    public static SceneObject Display(World world, Garment garment)
    {
        var s = new Skeleton(world, garment.Name, garment.Body, CharacterAnimations.Adult);
        garment.Build(s);
        world.DestroyImmediate(s.Root.GetComponent<Animator>());
        world.DestroyImmediate(s.Rig);
        s.Root.AddComponent<BonePaletteRenderer>().Fold(s.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return s.Root;
    }
}
