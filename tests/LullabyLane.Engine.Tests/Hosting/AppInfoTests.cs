/*
 * Records the values that AppInfo announces as its settings are assigned, and compares them with
 * the sequence a listening backend should hear.
 */
using LullabyLane.Engine.Hosting;

namespace LullabyLane.Engine.Tests.Hosting;

public sealed class AppInfoTests
{
    [Fact]
    public void The_backend_hears_of_real_changes_only_and_quality_stays_in_range()
    {
        var app = new AppInfo();
        var qualities = new List<int>();
        var rates = new List<int>();
        app.QualityChanged += qualities.Add;
        app.TargetFrameRateChanged += rates.Add;

        // This first assignment is announced, so a new AppInfo must start at some other level; the
        // repeat below stays silent.
        app.QualityLevel = 0;
        app.QualityLevel = 0;
        // Levels out of range are clamped, and listeners get the clamped value: 7 arrives as
        // HighestQuality and -3 as LowestQuality.
        app.QualityLevel = 7;
        app.QualityLevel = -3;
        app.TargetFrameRate = 60;
        app.TargetFrameRate = 60;
        app.TargetFrameRate = 30;
        app.TargetFrameRate = AppInfo.UnlimitedFrameRate;

        Assert.Equal([0, AppInfo.HighestQuality, AppInfo.LowestQuality], qualities);
        Assert.Equal(AppInfo.LowestQuality, app.QualityLevel);
        Assert.Equal([60, 30, AppInfo.UnlimitedFrameRate], rates);
    }
}
