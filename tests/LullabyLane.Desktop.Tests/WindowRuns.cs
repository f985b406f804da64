using System.Globalization;
using LullabyLane.RenderTest;

namespace LullabyLane.Desktop.Tests;

/// <summary>
/// The game in a real window (under xvfb-run where there is no display): scenes draw without GL complaints, the
/// screenshot flag writes a picture with something in it, and a marker the camera projects lands where it is drawn.
/// Every run is fixed by frame count and seed, never by the clock. Two classes, so their windows open side by side.
/// </summary>
public abstract class WindowRuns : IDisposable
{
    protected const int Width = 540, Height = 960, ShotFrame = 30;

    /// <summary>The runs' data folder, removed afterwards.</summary>
    protected string Data { get; } = Directory.CreateTempSubdirectory("ll-window-").FullName;

    public void Dispose() => Directory.Delete(Data, recursive: true);

    /// <param name="showroomPage">The showroom page to open, handed to the game alone so no other test's child sees it.</param>
    protected (GameProcess.Result Run, string Shot) Photograph(string scene, string? showroomPage = null)
    {
        var shot = Path.Combine(Data, "shots", scene + ".png");
        string program = scene == RenderTestScene.Name ? GameProcess.RenderTest : GameProcess.Game;
        var run = GameProcess.RunProgram(program, [("LULLABY_SHOWROOM_PAGE", showroomPage)], Data, "--scene", scene, "--seed", "1", "--window", $"{Width}x{Height}",
            "--frames", (ShotFrame + 5).ToString(CultureInfo.InvariantCulture), "--screenshot", $"{shot}@{ShotFrame}");
        return (run, shot);
    }
}
