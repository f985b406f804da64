using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Content.Kit;

namespace LullabyLane.Game.Content.Rigs;

/// <summary>Puts a face on a rig's head: big dark eyes with a white shine, blush, a mouth and brows drawn as tubes on the skin.</summary>
internal static class Face
{
    private const float EyeYaw = 21f, EyePitch = -6f;

    public static void Add(Skeleton s, FaceLook look)
    {
        float r = s.Plan.Head * 0.5f;
        var centre = new Vector3(0f, r, 0f);
        var eyes = new List<LullabyLane.Engine.Core.Transform>();
        foreach (int side in new[] { -1, 1 })
        {
            var dir = Direction(side * EyeYaw, EyePitch);
            var eye = s.Part(side < 0 ? "EyeL" : "EyeR", s.Head, KitMeshes.Ball, look.GlowingEyes ? RigColors.Eye : look.EyeColor, centre + dir * (r * 0.93f),
                new Vector3(r * 0.2f, r * 0.27f, r * 0.12f), new Vector3(-EyePitch, side * EyeYaw, 0f));
            eyes.Add(eye.Transform);
            // The shine rides on the eye so it blinks with it; glowing eyes get a burning pupil instead.
            if (look.GlowingEyes)
                s.Part("Glow", eye.Transform, KitMeshes.Ball, look.EyeColor, new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.55f, 0.5f), default, ShadingKind.Unlit);
            else
                s.Part("Shine", eye.Transform, KitMeshes.Ball, Color.White, new Vector3(0.22f, 0.22f, 0.45f), new Vector3(0.36f, 0.3f, 0.3f), default, ShadingKind.Unlit);
            if (look.Cheeks)
                s.Part("Cheek", s.Head, KitMeshes.Ball, RigColors.Blush, centre + Direction(side * 40f, -24f) * (r * 0.94f),
                    new Vector3(r * 0.26f, r * 0.15f, r * 0.07f), new Vector3(24f, side * 40f, 0f));
            if (look.Sleepy)
                s.Part("Lid", s.Head, KitMeshes.Ball, RigColors.SkinShade, centre + Direction(side * EyeYaw, EyePitch + 4f) * (r * 0.95f),
                    new Vector3(r * 0.27f, r * 0.17f, r * 0.14f), new Vector3(-EyePitch - 4f, side * EyeYaw, 0f));
            if (look.Lashes)
                s.Part("Lash", s.Head, Lash(r, side), RigColors.Eye, Vector3.Zero, Vector3.One);
            if (look.Brows != FaceLook.BrowShape.None)
                s.Part("Brow", s.Head, Brow(r, side, look.Brows), RigColors.Cocoa, Vector3.Zero, Vector3.One);
        }
        s.Rig.AddEyes([.. eyes]);
        s.Part("Mouth", s.Head, Mouth(r, look.Mouth), look.MouthColor, Vector3.Zero, Vector3.One, default, ShadingKind.Unlit);
    }

    /// <summary>
    /// Adds a cross face to a rig whose face is already on: a frown and angry brows, hidden until the rig kicks
    /// (<see cref="CrossFace"/>), when they replace its own mouth and brows.
    /// </summary>
    public static void AddCross(Skeleton s)
    {
        float r = s.Plan.Head * 0.5f;
        var calm = new List<LullabyLane.Engine.Core.SceneObject>();
        foreach (var t in s.Head.Children)
            if (t.Object.Name is "Mouth" or "Brow") calm.Add(t.Object);
        var cross = new List<LullabyLane.Engine.Core.SceneObject>
        {
            s.Part("Cross mouth", s.Head, Mouth(r, FaceLook.MouthShape.Frown), new FaceLook().MouthColor, Vector3.Zero, Vector3.One, default, ShadingKind.Unlit),
        };
        foreach (int side in new[] { -1, 1 })
            cross.Add(s.Part("Cross brow", s.Head, Brow(r, side, FaceLook.BrowShape.Angry), RigColors.Cocoa, Vector3.Zero, Vector3.One));
        foreach (var part in cross) part.SetActive(false);
        var face = s.Root.AddComponent<CrossFace>();
        face.Animator = s.Root.GetComponent<LullabyLane.Engine.Animation.Animator>();
        face.Calm = [.. calm];
        face.Cross = [.. cross];
    }

    /// <summary>A unit direction from the head's centre: yaw to the right, pitch up, both in degrees.</summary>
    public static Vector3 Direction(float yaw, float pitch)
    {
        float y = yaw * Angles.Deg2Rad, p = pitch * Angles.Deg2Rad;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    private static Mesh Mouth(float r, FaceLook.MouthShape shape) => Tubes.Along(KitMeshes.Key("mouth " + shape, r), r * (shape == FaceLook.MouthShape.Grin ? 0.05f : 0.035f),
        OnSkin(r, 9, u => u * 15f, u => shape switch
        {
            FaceLook.MouthShape.Smile => -24f + 6f * u * u,
            FaceLook.MouthShape.Grin => -25f + 9f * u * u,
            FaceLook.MouthShape.Smirk => -26f + 1.6f * (u + 1f) * (u + 1f),
            FaceLook.MouthShape.Frown => -28f - 5f * u * u + 3f,
            _ => -25f,
        }));

    private static Mesh Brow(float r, int side, FaceLook.BrowShape shape) => Tubes.Along(KitMeshes.Key($"brow {shape} {side}", r), r * 0.03f,
        OnSkin(r, 5, u => side * (EyeYaw + u * 9f), u => 19f + shape switch
        {
            // u runs from the inner end (-1) to the outer end (+1).
            FaceLook.BrowShape.Angry => 5f * u,
            FaceLook.BrowShape.Worried => -4f * u,
            _ => 2f * (1f - u * u),
        }));

    private static Mesh Lash(float r, int side) => Tubes.Along(KitMeshes.Key($"lash {side}", r), r * 0.022f,
        OnSkin(r, 3, u => side * (EyeYaw + 8f + u * 4f), u => EyePitch + 7f + u * 4f, 1.01f));

    // Points across the face from u = -1 to 1, each set on the skin at its yaw and pitch.
    private static Vector3[] OnSkin(float r, int count, Func<float, float> yaw, Func<float, float> pitch, float lift = 1f)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float u = count == 1 ? 0f : -1f + 2f * i / (count - 1);
            points[i] = new Vector3(0f, r, 0f) + Direction(yaw(u), pitch(u)) * (r * lift);
        }
        return points;
    }
}
