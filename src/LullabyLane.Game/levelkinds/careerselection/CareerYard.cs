using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Game.Content.Art;
using LullabyLane.Game.Content.Kit;
using LullabyLane.Game.Content.Props;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Track.Build;

namespace LullabyLane.Game.LevelKinds.CareerSelection;

/// <summary>
/// The look of a career level, a careers-day fair: the lane runs between goalposts, rockets
/// on their pads, little schoolhouses and striped traffic cones (the scene's roadside, named in its line of the level list), on a ramp
/// striped in school blue and cream with butter and sky curbs.
/// </summary>
public static class CareerYard
{
    /// <summary>Paints <paramref name="level"/>'s ramp in the fair's colours as each track loads.</summary>
    public static void Dress(GameManager level) =>
        RampPaint.AddTo(level, [Palette.Cream, Palette.Lighter(Palette.Sky, 0.5f)], Palette.Butter, Palette.Sky);

    /// <summary>The fair's stands along the lane from <paramref name="fromZ"/> to <paramref name="toZ"/>, one spot in <paramref name="every"/>.</summary>
    public static SceneObject Fair(World world, float fromZ, float toZ, int every)
    {
        var fair = world.CreateObject("Careers fair");
        var rocket = CareerGear.Rocket(world);
        Func<World, SceneObject>[] stands = [Goal, w => RocketPad(w, rocket), Schoolhouse, Cones];
        int n = 0;
        for (float z = fromZ; z < toZ; z += 11f * every, n++)
            foreach (int side in new[] { -1, 1 })
            {
                var stand = stands[(n * 2 + (side > 0 ? 1 : 0)) % stands.Length](world);
                stand.Transform.SetParent(fair.Transform);
                stand.Transform.Position = new Vector3(side * (5.4f + n * 29 % 3 * 0.6f), 0f, z + side * 2f);
                // Fronts face down the lane, turned a little towards it.
                stand.Transform.LocalEulerAngles = new Vector3(0f, -side * 20f, 0f);
            }
        return fair;
    }

    private static SceneObject Goal(World world)
    {
        var goal = world.CreateObject("Goal");
        var post = KitMeshes.Cylinder;
        foreach (int side in new[] { -1, 1 })
            PropParts.Part(world, goal, "Post", post, Palette.Cream, new Vector3(side * 1.3f, 0f, 0f), new Vector3(0.16f, 1.8f, 0.16f));
        PropParts.Part(world, goal, "Bar", KitMeshes.RoundedBox(2.76f, 0.16f, 0.16f, 0.06f), Palette.Cream, new Vector3(0f, 1.72f, 0f));
        PropParts.Part(world, goal, "Net", KitMeshes.RoundedBox(2.5f, 1.6f, 0.05f, 0.02f), Palette.Silver.WithAlpha(0.55f), new Vector3(0f, 0.05f, 0.7f));
        PropParts.Part(world, goal, "Ball", KitMeshes.Lump, Palette.Cream, new Vector3(0.6f, 0.25f, -0.4f), new Vector3(0.5f));
        return goal;
    }

    private static SceneObject RocketPad(World world, SceneObject rocket)
    {
        var pad = world.CreateObject("Rocket pad");
        PropParts.Part(world, pad, "Pad", KitMeshes.Cylinder, Palette.Silver, Vector3.Zero, new Vector3(1.8f, 0.25f, 1.8f));
        var standing = world.Instantiate(rocket, pad.Transform);
        standing.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        standing.Transform.LocalScale = new Vector3(5f);
        return pad;
    }

    private static SceneObject Schoolhouse(World world)
    {
        var house = world.CreateObject("Schoolhouse");
        PropParts.Part(world, house, "Walls", KitMeshes.RoundedBox(2.4f, 1.8f, 1.8f, 0.08f), Palette.Lighter(Palette.Coral, 0.35f), Vector3.Zero);
        PropParts.Part(world, house, "Roof", KitMeshes.Cone, Palette.Cherry, new Vector3(0f, 1.8f, 0f), new Vector3(2.8f, 1f, 2.2f));
        PropParts.Part(world, house, "Door", KitMeshes.RoundedBox(0.5f, 0.9f, 0.06f, 0.05f), Palette.Sky, new Vector3(0f, 0f, -0.92f));
        PropParts.Part(world, house, "Clock", KitMeshes.Cylinder, Palette.Cream, new Vector3(0f, 1.35f, -0.9f), new Vector3(0.42f, 0.06f, 0.42f), new Vector3(90f, 0f, 0f));
        return house;
    }

    private static SceneObject Cones(World world)
    {
        var cones = world.CreateObject("Cones");
        foreach (float x in new[] { -0.7f, 0f, 0.7f })
        {
            PropParts.Part(world, cones, "Cone", KitMeshes.Cone, Palette.Coral, new Vector3(x, 0f, 0f), new Vector3(0.5f, 0.8f, 0.5f));
            PropParts.Part(world, cones, "Band", KitMeshes.Cylinder, Palette.Cream, new Vector3(x, 0.32f, 0f), new Vector3(0.3f, 0.1f, 0.3f));
        }
        return cones;
    }
}
