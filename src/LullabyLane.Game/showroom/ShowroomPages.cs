/*
 * Builds what stands on each showroom page: a page name picks a builder and a stand size in
 * Exhibits, and the builder creates scene objects in the world and wraps them in ShowroomItems.
 * Meshes and props are scaled to a stand with their lowest point on the origin, while characters
 * are copied and given a PoseReplay that keeps one state playing. Gallery later hangs each Display
 * under its turntable without keeping its world placement, so a builder must leave the final
 * offset, tilt and facing in local transforms.
 */
using System.Numerics;
using System.Text;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Effects;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Content.Rigs;

namespace LullabyLane.Game.Showroom;

/// <summary>What each page of the showroom shows: the exhibits, their captions and the size of a stand.</summary>
internal static class ShowroomPages
{
    /// <summary>
    /// These strings are the keys that the switch in Exhibits matches, letter for letter. A name
    /// with no arm there gets an empty list and a 1 by 1 cell instead of an error, so rename both
    /// together.
    /// </summary>
    public static readonly string[] Names = ["Meshes", "Icons", "Mother", "Moves", "Actions", "Family", "Pickables", "Track", "Scenery", "Rewards", "Effects"];

    /// <summary>The exhibits of a 3D page and the size of one stand; the icons page has none (it is drawn on the interface).</summary>
    public static (List<ShowroomItem> Items, Vector2 Cell) Exhibits(World world, string page) => page switch
    {
        "Meshes" => (MeshItems(world), new Vector2(1.3f, 1.55f)),
        "Mother" => (MotherItems(world), new Vector2(1.05f, 2.45f)),
        // The poses are split over two pages: a character is some forty parts, and every part is a draw.
        "Moves" => (PoseItems(world, m => m <= RigMotion.Fly), new Vector2(1.15f, 2.45f)),
        "Actions" => (PoseItems(world, m => m > RigMotion.Fly), new Vector2(1.15f, 2.45f)),
        "Family" => (FamilyItems(world), new Vector2(1.3f, 2.5f)),
        "Pickables" => (PropItems(world, [.. Props.All.Where(IsPickup), .. Pickables.All]), new Vector2(1.2f, 1.3f)),
        "Track" => (PropItems(world, [.. Props.All.Where(p => !IsPickup(p)), .. TrackProps.All]), new Vector2(1.6f, 1.6f)),
        "Scenery" => (PropItems(world, Scenery.All), new Vector2(1.8f, 1.8f)),
        "Rewards" => (PropItems(world, Rewards.All), new Vector2(1.6f, 1.7f)),
        "Effects" => (EffectItems(world), new Vector2(2.2f, 2.4f)),
        _ => ([], Vector2.One),
    };

    /// <summary>"SadWalk" as "Sad walk".</summary>
    public static string Caption(string name)
    {
        var text = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // The first character is kept as it is, and each later capital starts a new word.
            // "RoundedBox" gives "Rounded box", but capitals in a row are split too: "ABTest"
            // would give "A b test".
            if (i > 0 && char.IsUpper(c)) text.Append(' ').Append(char.ToLowerInvariant(c));
            else text.Append(c);
        }
        return text.ToString();
    }

    private static List<ShowroomItem> MeshItems(World world)
    {
        (string Name, Mesh Mesh)[] kit =
        [
            ("Sphere", KitMeshes.Get("show sphere", () => Meshes.Sphere())), ("Icosphere", KitMeshes.Get("show icosphere", () => Meshes.Icosphere())),
            ("Capsule", KitMeshes.Get("show capsule", () => Meshes.Capsule(0.25f, 0.9f))), ("Cylinder", KitMeshes.Get("show cylinder", () => Meshes.Cylinder(0.4f, 0.8f))),
            ("Cone", KitMeshes.Get("show cone", () => Meshes.Cone(0.45f, 0.9f))), ("Torus", KitMeshes.Get("show torus", () => Meshes.Torus())),
            ("Box", KitMeshes.Get("show box", () => Meshes.Box(0.7f, 0.7f, 0.7f))), ("RoundedBox", KitMeshes.Get("show rounded box", () => Meshes.RoundedBox(0.8f, 0.6f, 0.6f))),
            ("Plane", KitMeshes.Get("show plane", () => Meshes.Plane(0.9f, 0.9f, 4))), ("Quad", KitMeshes.Get("show quad", () => Meshes.Quad(0.8f, 0.8f))),
            ("Heart", KitMeshes.Get("show heart", () => Meshes.Heart())), ("Star", KitMeshes.Get("show star", () => Meshes.Star())),
            ("Arrow", KitMeshes.Get("show arrow", () => Meshes.Arrow(0.8f, 0.9f))), ("Ramp", KitMeshes.Get("show ramp", () => Meshes.Ramp(0.8f, 0.9f, 10f))),
        ];
        var items = new List<ShowroomItem>();
        for (int i = 0; i < kit.Length; i++)
        {
            var (name, mesh) = kit[i];
            // The outer object keeps an untouched transform for the turntable to carry; the
            // fitting and tilting below go on the inner holder, so a tipped mesh turns about the
            // stand's upright axis.
            var shown = world.CreateObject(name);
            var holder = world.CreateChild("Mesh", shown);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = KitMaterials.Lit(Palette.Cheerful[i % Palette.Cheerful.Count]);
            // Fit every mesh to the stand, standing on it; flat ones are tipped up to face the camera.
            var size = mesh.Bounds.Size;
            // The longest side becomes 0.95: the box of 0.7 is scaled by about 1.36. The floor of
            // 0.3 avoids a division by zero and limits the enlargement to about 3.2 times.
            float scale = 0.95f / MathF.Max(0.3f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
            holder.Transform.LocalScale = new Vector3(scale);
            // The offsets are multiplied by the scale because the mesh is scaled before it is
            // moved. This puts its lowest point at height 0 and its middle depth on the turning
            // axis.
            holder.Transform.LocalPosition = new Vector3(0f, -mesh.Bounds.Min.Y * scale, -mesh.Bounds.Center.Z * scale);
            if (name == "Plane")
            {
                // Once tipped, the untilted bounds no longer tell where the lowest point is, so a
                // fixed height replaces the position worked out above. The torus is treated the
                // same way.
                holder.Transform.LocalEulerAngles = new Vector3(-55f, 0f, 0f);
                holder.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
            }
            if (name == "Quad") holder.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
            if (name == "Torus")
            {
                holder.Transform.LocalEulerAngles = new Vector3(-65f, 0f, 0f);
                holder.Transform.LocalPosition = new Vector3(0f, 0.47f, 0f);
            }
            items.Add(new ShowroomItem(shown, ShowroomPages.Caption(name), name is "Quad" or "Plane" ? ShowroomItem.Motion.Swing : ShowroomItem.Motion.Spin));
        }
        return items;
    }

    private static List<ShowroomItem> MotherItems(World world)
    {
        // The mood each costume walks in.
        (Costume Costume, float Mood)[] moods = [(Costume.Evil, 1f), (Costume.Bad, 0.5f), (Costume.Neutral, 0f), (Costume.Good, 0.25f), (Costume.Angel, 0.25f)];
        var items = new List<ShowroomItem>();
        foreach (var (costume, mood) in moods)
        {
            var mother = Character(world, CharacterRig.Mother(world, costume, allCostumes: false), "Walk");
            // This needs the Animator on the character's root object: the exclamation mark only
            // silences the compiler, and a null would throw here.
            mother.GetComponent<Animator>()!.SetFloat(RigPose.MoodParameter, mood);
            items.Add(new ShowroomItem(mother, costume.ToString(), ShowroomItem.Motion.Swing));
        }
        return items;
    }

    private static List<ShowroomItem> PoseItems(World world, Func<RigMotion, bool> shown)
    {
        // One template serves the whole page, and Character makes a separate copy of it for each
        // motion.
        var template = CharacterRig.Mother(world, Costume.Good, allCostumes: false);
        // Each enum name serves both as the animator state to play and, through Caption, as the
        // label. The two pages' filters meet at Fly, so every motion lands on exactly one of them.
        // ToList creates the copies once; a lazy sequence would create them again each time it was
        // read.
        return Enum.GetValues<RigMotion>().Where(shown)
            .Select(m => new ShowroomItem(Character(world, template, m.ToString()), Caption(m.ToString()), ShowroomItem.Motion.Swing))
            .ToList();
    }

    private static List<ShowroomItem> FamilyItems(World world)
    {
        var baby = CharacterRig.Baby(world);
        var held = Character(world, CharacterRig.Mother(world, Costume.Neutral, allCostumes: false), "Hold");
        // The baby hangs from the carry point of this mother's own rig, so it moves with her. It
        // skips Character because it already inherits her half turn, and a second one would face
        // it the other way.
        var carried = world.Instantiate(baby, held.GetComponent<RigPose>()!.Carry);
        carried.AddComponent<PoseReplay>().State = "Sit";
        return
        [
            new(Character(world, baby, "Crawl"), "Baby crawling", ShowroomItem.Motion.Swing),
            new(Character(world, baby, "Sit"), "Baby sitting", ShowroomItem.Motion.Swing),
            new(held, "Baby carried", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.Groom(world), "Idle"), "Groom", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.Dad(world, good: true), "Idle"), "Good dad", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.Dad(world, good: false), "Idle"), "Bad dad", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.Toddler(world, 0), "Run"), "Toddler", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.Toddler(world, 2), "Dance"), "Dancing toddler", ShowroomItem.Motion.Swing),
            new(Character(world, CharacterRig.HubCharacter(world), "Walk"), "Hub character", ShowroomItem.Motion.Swing),
        ];
    }

    private static List<ShowroomItem> PropItems(World world, IEnumerable<(string Name, Func<World, SceneObject> Build)> props)
    {
        var items = new List<ShowroomItem>();
        foreach (var (name, build) in props)
        {
            var shown = world.CreateObject(name);
            var prop = world.Instantiate(build(world), shown.Transform);
            // Fit measures world bounds, so it has to run while the wrapper is still upright and
            // at the origin, before the tilt below.
            float depth = Fit(prop, 1.2f, 1.25f);
            // Things that lie on the track would be seen edge on: they are tipped up towards the camera about their
            // middle, clear of the caption, and held still.
            bool flat = depth > 0f;
            if (flat)
            {
                // Scale and position shrink by the same factor, since the position from Fit
                // already contains the scale. Shrinking only one would move the prop off centre or
                // off the origin.
                prop.Transform.LocalScale *= 0.85f;
                prop.Transform.LocalPosition *= 0.85f;
                shown.Transform.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
                // Tipping by 50 degrees drops one edge by half the depth times the sine of 50. The
                // wrapper is raised by that much plus 0.05: a fitted depth of 1.2 gives 0.51 x
                // 0.766 + 0.05, about 0.44.
                shown.Transform.LocalPosition = new Vector3(0f, depth * 0.85f * 0.5f * MathF.Sin(50f * MathF.PI / 180f) + 0.05f, 0f);
            }
            // Flatness is tested first, so a flat prop stays still even when its name contains
            // "Gate".
            var motion = flat ? ShowroomItem.Motion.Still : name.Contains("Gate") || name == "SpinWheel" || name == "Stall" ? ShowroomItem.Motion.Swing : ShowroomItem.Motion.Spin;
            items.Add(new ShowroomItem(shown, Caption(name), motion));
        }
        return items;
    }

    /// <summary>
    /// The Pickables page uses this test and the Track page its negation, so each entry of
    /// Props.All appears on exactly one of them. The suffix is case-sensitive.
    /// </summary>
    private static bool IsPickup((string Name, Func<World, SceneObject> Build) prop) => prop.Name.EndsWith("Pickup", StringComparison.Ordinal);

    private static List<ShowroomItem> EffectItems(World world)
    {
        var items = new List<ShowroomItem>();
        foreach (var (name, build) in Effects.All)
        {
            var shown = world.CreateObject(name);
            var effect = world.Instantiate(build(world), shown.Transform);
            effect.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                // Looping keeps an effect that would otherwise play once running for as long as
                // its page is on show.
                system.Loop = true;
                // Weather fills a whole scene; on a stand it is shown in a small patch of sky.
                if (name is "Rain" or "Wind") Shrink(system, 0.4f);
            }
            items.Add(new ShowroomItem(shown, Caption(name), ShowroomItem.Motion.Still));
        }
        return items;
    }

    /// <summary>A copy of a character playing <paramref name="state"/> for ever, facing the camera.</summary>
    private static SceneObject Character(World world, SceneObject template, string state)
    {
        var copy = world.Instantiate(template);
        // The half turn is set on the copy's local rotation, so it survives being hung under the
        // turntable, and a swing then goes to either side of facing the camera.
        copy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        copy.AddComponent<PoseReplay>().State = state;
        return copy;
    }

    /// <summary>Scales an object (still at its parent's origin) so its meshes fit a box of <paramref name="width"/> by
    /// <paramref name="height"/>, centred across and standing on the origin. Returns its fitted depth when it is flat
    /// (much lower than it is long), otherwise 0.</summary>
    private static float Fit(SceneObject obj, float width, float height)
    {
        var renderers = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // With no meshes there is nothing to measure: the object keeps its size and place, and 0
        // makes the caller treat it as not flat.
        if (renderers.Count == 0) return 0f;
        // The box starts inside out, so the first renderer's bounds replace both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        var size = max - min;
        // The larger of width and depth must fit across, because a turning object shows both.
        // Enlargement stops at 1.6, and the tiny floors prevent division by zero. A prop of 2 x
        // 0.1 x 1 in a 1.2 x 1.25 box gets min(1.6, 0.6, 12.5) = 0.6.
        float scale = MathF.Min(1.6f, MathF.Min(width / MathF.Max(MathF.Max(size.X, size.Z), 1e-3f), height / MathF.Max(size.Y, 1e-3f)));
        var centre = (min + max) * 0.5f;
        // This replaces the local scale instead of multiplying it, so the sums hold for an object
        // that arrives at scale 1.
        obj.Transform.LocalScale = new Vector3(scale);
        obj.Transform.LocalPosition = new Vector3(-centre.X, -min.Y, -centre.Z) * scale;
        // Flat means lower than a fifth of the longer horizontal side. The prop of 2 x 0.1 x 1
        // passes, as 0.1 is below 0.4, and returns its depth of 1 x 0.6 = 0.6.
        return size.Y < 0.2f * MathF.Max(size.X, size.Z) ? size.Z * scale : 0f;
    }

    /// <summary>
    /// Every value is multiplied in place, so a second call on the same system would shrink it
    /// again.
    /// </summary>
    private static void Shrink(ParticleSystem p, float f)
    {
        p.Transform.LocalPosition *= f;
        p.StartSpeed = new FloatRange(p.StartSpeed.Min * f, p.StartSpeed.Max * f);
        // Particles shrink less than the patch does, to 0.56 of their size when f is 0.4, so they
        // stay easier to see.
        p.StartSize = new FloatRange(p.StartSize.Min * f * 1.4f, p.StartSize.Max * f * 1.4f);
        p.Shape = p.Shape with { BoxSize = p.Shape.BoxSize * f, Radius = p.Shape.Radius * f };
    }
}
