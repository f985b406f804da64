namespace LullabyLane.Desktop.Tests;

/// <summary>The built executable from a shell: help, refused flags and errors that end the run, each with its exit code.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ll-exe-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(0, "--screenshot", "--help")]
    [InlineData(2, "--screenshot", "--bogus")]
    [InlineData(2, "--frames must be 1 or more", "--frames", "0")]
    [InlineData(2, "--window wants WxH", "--window", "wide")]
    [InlineData(1, "no scene 'Nowhere'; known scenes:", "--headless", "--scene", "Nowhere")]
    public void Exits_with_its_code_and_says_why(int code, string said, params string[] args)
    {
        var run = GameProcess.Run(_data, args);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(said, run.Output + run.Errors);
        // What a run refuses goes to the error stream, so a script piping the output still sees it.
        if (code != 0) Assert.Contains(said, run.Errors);
    }
}
