namespace LullabyLane.RenderTest;

/// <summary>
/// The game's window and flags with the render test view added to its scenes, which it opens unless --scene names
/// another: <c>dotnet run --project tests/LullabyLane.RenderTest -- --frames 40 --screenshot shot.png@30</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args) =>
        Desktop.Program.Launch(args.Contains("--scene") ? args : ["--scene", RenderTestScene.Name, .. args], RenderTestScene.Register);
}
