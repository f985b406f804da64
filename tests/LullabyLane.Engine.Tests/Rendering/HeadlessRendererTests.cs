/*
 * Checks what the headless renderer reports after the host has drawn through it: frames, the
 * camera's name and the number of meshes in view. The renderer has to be set on the host before
 * the steps it should count.
 */
using System.Numerics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Engine.Tests.Rendering;

public class HeadlessRendererTests : Fixture
{
    [Fact]
    public void It_counts_frames_and_the_meshes_the_main_camera_sees()
    {
        var renderer = new HeadlessRenderer();
        Host.Renderer = renderer;
        var camera = World.CreateObject("Eye");
        camera.AddComponent<Camera>();
        // The camera stays at the origin looking along +z, so one box is ahead of it and the other
        // behind.
        foreach (var z in new[] { 5f, -5f })
        {
            var obj = World.CreateObject($"box {z}");
            obj.Transform.Position = new Vector3(0, 0, z);
            obj.AddComponent<MeshRenderer>().Mesh = Triangle();
        }
        Host.Step(3);
        // Three steps add up to three frames, but the mesh count checked below is that of a single
        // frame.
        Assert.Equal(3, renderer.FramesDrawn);
        Assert.Equal("Eye", renderer.LastCamera);
        Assert.Equal(1, renderer.VisibleMeshes); // the one behind the camera is not seen
    }

    private static Mesh Triangle()
    {
        var b = new MeshBuilder();
        b.AddVertex(new Vector3(-0.5f, -0.5f, 0), Vector3.UnitZ, Vector2.Zero);
        b.AddVertex(new Vector3(0.5f, 0.5f, 0), Vector3.UnitZ, Vector2.One);
        b.AddVertex(new Vector3(0.5f, -0.5f, 0), Vector3.UnitZ, Vector2.UnitX);
        b.AddTriangle(0, 1, 2);
        return b.ToMesh("tri");
    }
}
