/*
 * Checks that QualityChanged carries the clamped level and stays silent when nothing changes:
 * writing 0, 0, 7 and -3 gives three events, for 0, the highest and the lowest quality.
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
        app.QualityChanged += qualities.Add;

        app.QualityLevel = 0;
        app.QualityLevel = 0;
        app.QualityLevel = 7;
        app.QualityLevel = -3;

        Assert.Equal([0, AppInfo.HighestQuality, AppInfo.LowestQuality], qualities);
        Assert.Equal(AppInfo.LowestQuality, app.QualityLevel);
    }
}
