/*
 * Writes an ad settings file, fetches it through RemoteAdSettings and checks which values stand
 * and what is logged. Each setting is judged by itself: a good value applies and is stored, while
 * a bad one falls back to the remembered value or, failing that, to the default. Fetch is the
 * shared path: it writes the file if there is text, then calls Initialize before Fetch on a new
 * component. Values gathers the four settings into one tuple for comparing.
 */
using LullabyLane.Engine.Tests.Support;
using LullabyLane.Game.Platform;

namespace LullabyLane.Game.Tests.Platform;

public sealed class RemoteAdSettingsTests : GameFixture
{
    /// <summary>
    /// Null means no file is written, so whatever the test has already put at that path, or
    /// nothing, is what gets read. An empty string does write a file, which counts as unreadable
    /// rather than missing.
    /// </summary>
    private RemoteAdSettings Fetch(string? fileText)
    {
        if (fileText is not null) File.WriteAllText(Path.Combine(DataFolder, RemoteAdSettings.FileName), fileText);
        var settings = World.CreateObject("Ads").AddComponent<RemoteAdSettings>();
        settings.Initialize();
        settings.Fetch();
        return settings;
    }

    private static (bool, int, int, int) Values(RemoteAdSettings s) =>
        (s.ShowMediationOn2GB, s.AppOpenAfterXInterstitials, s.AppOpenAfterXRewarded, s.NextInterstitialDelay);

    [Theory]
    [InlineData(null, 0, "no ")]
    [InlineData("{ \"NextInterstitialDelay\": 4", 1, "cannot be read")]
    [InlineData("", 1, "cannot be read")]
    [InlineData("[1, 2, 3]", 1, "instead of an object")]
    [InlineData("{ \"NextInterstitialDelay\": \"4\" }", 1, "\"NextInterstitialDelay\"")]
    [InlineData("{ \"ShowMediationOn2GB\": 1 }", 1, "must be true or false")]
    [InlineData("{ \"AppOpenAfterXInterstitials\": -2 }", 1, "from 0 to 100")]
    [InlineData("{ \"AppOpenAfterXInterstitials\": 2147483647 }", 1, "from 0 to 100")]
    [InlineData("{ \"NextInterstitialDelay\": 86400 }", 1, "from 0 to 3600")]
    [InlineData("{ \"\\udc00\": 1 }", 1, "not readable text")]
    [InlineData("{ \"AppOpenAfterXRewarded\": 2.5 }", 1, "whole number")]
    [InlineData("{ \"AppOpenAfterXRewarded\": 99999999999 }", 1, "whole number")]
    [InlineData("{ \"NextInterstitalDelay\": 4 }", 1, "not an ad setting")]
    public void A_missing_or_bad_file_leaves_the_defaults_and_says_why(string? fileText, int errors, string logged)
    {
        var settings = Fetch(fileText);

        // The defaults, in the order of Values: no mediation on 2 GB, 3 interstitials, 3 rewarded
        // and a delay of 10.
        Assert.Equal((false, 3, 3, 10), Values(settings));
        Assert.Equal(errors, Log.Errors.Count);
        Assert.Contains(Log.Lines, line => line.Contains("Ad settings") && line.Contains(logged));
    }

    [Fact]
    public void Good_settings_apply_beside_a_bad_one_and_are_remembered_for_the_next_launch()
    {
        var settings = Fetch("""
            { "ShowMediationOn2GB": true, "AppOpenAfterXInterstitials": 5, "AppOpenAfterXRewarded": "lots", "NextInterstitialDelay": 20 }
            """);
        Assert.Equal((true, 5, 3, 20), Values(settings));
        Assert.Contains("AppOpenAfterXRewarded", Assert.Single(Log.Errors));

        // The file is deleted after the restart, so only the stored values can supply 5 and 20.
        // The rejected "lots" must not have been stored, so its setting is still 3.
        var world = Restart();
        File.Delete(Path.Combine(DataFolder, RemoteAdSettings.FileName));
        var remembered = world.CreateObject("Ads").AddComponent<RemoteAdSettings>();
        remembered.Initialize();
        remembered.Fetch();
        Assert.Equal((true, 5, 3, 20), Values(remembered));
    }

    /// <summary>
    /// These texts also select the branch in the test; one that matches neither link nor pipe gets
    /// the bad bytes.
    /// </summary>
    public static TheoryData<string> UnreadableFiles => new() { "bytes that are not UTF-8", "a pipe", "a link to an endless device" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task An_unreadable_file_is_logged_once_and_the_remembered_settings_stand(string trouble)
    {
        // 7 differs from both the default 10 and the 5 in the broken file, so the result shows
        // which source won.
        World.Store.SetInt(RemoteAdSettings.StoreKeyPrefix + nameof(RemoteAdSettings.NextInterstitialDelay), 7);
        string path = Path.Combine(DataFolder, RemoteAdSettings.FileName);
        Directory.CreateDirectory(DataFolder);
        if (trouble == "a pipe") Fifo.Make(path);
        else if (trouble == "a link to an endless device") File.CreateSymbolicLink(path, "/dev/zero");
        else File.WriteAllBytes(path, [.. "{\"NextInterstitialDelay\":5,\""u8, 0xFF, .. "\":1}"u8]);

        // Opening a pipe without a writer can block and /dev/zero never ends, so the fetch runs on
        // another thread and the time limit turns a hang into a failure.
        var settings = await Task.Run(() => Fetch(null)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal((false, 3, 3, 7), Values(settings));
        Assert.Contains("cannot be read", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_remembered_setting_out_of_range_gives_way_to_the_default_with_a_line()
    {
        // One value lies below its range and one above, so both ends are checked and each yields
        // its own error.
        World.Store.SetInt(RemoteAdSettings.StoreKeyPrefix + nameof(RemoteAdSettings.AppOpenAfterXRewarded), -4);
        World.Store.SetInt(RemoteAdSettings.StoreKeyPrefix + nameof(RemoteAdSettings.NextInterstitialDelay), int.MaxValue);
        Assert.Equal((false, 3, 3, 10), Values(Fetch(null)));
        Assert.Equal(2, Log.Errors.Count(e => e.Contains("remembered")));
    }
}
