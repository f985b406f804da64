using System.Text.Json;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Storage;

namespace LullabyLane.Game.Platform;

/// <summary>
/// The ad settings that can change without a new build. They start as the last fetched values kept in the store
/// (or the defaults), and a fetch reads <see cref="FileName"/> from the data folder. A setting that is missing or
/// wrong in the file is logged and keeps its value; the others apply and are kept for the next launch.
/// </summary>
public sealed class RemoteAdSettings : Component
{
    public const string FileName = "ad-settings.json";

    public const bool DefaultShowMediationOn2GB = false;
    public const int DefaultAppOpenAfterXInterstitials = 3;
    public const int DefaultAppOpenAfterXRewarded = 3;
    public const int DefaultNextInterstitialDelay = 10;

    /// <summary>Store keys are the setting names under this prefix.</summary>
    public const string StoreKeyPrefix = "RemoteAd_";

    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The most ads a remote setting may ask to count before an app-open ad; more would mean none is ever shown.</summary>
    public const int MaxAdsBeforeAppOpen = 100;

    /// <summary>The longest pause between interstitials a remote setting may ask for: an hour.</summary>
    public const int MaxInterstitialDelay = 3600;

    /// <summary>Start the second network on devices from 1 GB instead of above 2 GB.</summary>
    public bool ShowMediationOn2GB { get; private set; } = DefaultShowMediationOn2GB;

    /// <summary>Interstitials after which an app-open ad is due (it is due once the count goes above this).</summary>
    public int AppOpenAfterXInterstitials { get; private set; } = DefaultAppOpenAfterXInterstitials;

    public int AppOpenAfterXRewarded { get; private set; } = DefaultAppOpenAfterXRewarded;

    /// <summary>Game seconds between interstitials the game does not force.</summary>
    public int NextInterstitialDelay { get; private set; } = DefaultNextInterstitialDelay;

    public string FilePath => Path.Combine(World.App.DataFolder, FileName);

    private KeyValueStore Store => World.Store;

    /// <summary>Takes the values kept from the last fetch, or the defaults where a kept one is out of range.</summary>
    public void Initialize()
    {
        ShowMediationOn2GB = Remembered(nameof(ShowMediationOn2GB), DefaultShowMediationOn2GB ? 1 : 0, 1) != 0;
        AppOpenAfterXInterstitials = Remembered(nameof(AppOpenAfterXInterstitials), DefaultAppOpenAfterXInterstitials, MaxAdsBeforeAppOpen);
        AppOpenAfterXRewarded = Remembered(nameof(AppOpenAfterXRewarded), DefaultAppOpenAfterXRewarded, MaxAdsBeforeAppOpen);
        NextInterstitialDelay = Remembered(nameof(NextInterstitialDelay), DefaultNextInterstitialDelay, MaxInterstitialDelay);
    }

    private int Remembered(string name, int fallback, int max)
    {
        int value = Store.GetInt(StoreKeyPrefix + name, fallback);
        if (value >= 0 && value <= max) return value;
        World.Log.Error($"Ad settings: the remembered {name} {value} is outside 0 to {max}; using {fallback}");
        return fallback;
    }

    /// <summary>Reads the settings file, if there is one, and keeps what is valid in it.</summary>
    public void Fetch()
    {
        string path = FilePath;
        JsonDocument document;
        try
        {
            if (!File.Exists(path))
            {
                World.Log.Info($"Ad settings: no {path}; keeping {Describe()}");
                return;
            }
            // A pipe, a device or a huge file is refused here; text that is not UTF-8 would throw later, from a name.
            byte[] bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new IOException("it is not UTF-8 text");
            document = JsonDocument.Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"Ad settings: {path} cannot be read ({e.Message}); keeping {Describe()}");
            return;
        }
        using (document) Apply(document.RootElement, path);
    }

    private void Apply(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            World.Log.Error($"Ad settings: {path} holds {root.ValueKind} instead of an object of settings; keeping {Describe()}");
            return;
        }
        foreach (var entry in root.EnumerateObject())
        {
            if (!IsReadableName(entry))
            {
                World.Log.Error($"Ad settings: a name in {path} is not readable text (an escaped half of a character); it is ignored");
                continue;
            }
            string? problem = entry.Name switch
            {
                nameof(ShowMediationOn2GB) => TakeBool(entry, v => ShowMediationOn2GB = v),
                nameof(AppOpenAfterXInterstitials) => TakeCount(entry, MaxAdsBeforeAppOpen, v => AppOpenAfterXInterstitials = v),
                nameof(AppOpenAfterXRewarded) => TakeCount(entry, MaxAdsBeforeAppOpen, v => AppOpenAfterXRewarded = v),
                nameof(NextInterstitialDelay) => TakeCount(entry, MaxInterstitialDelay, v => NextInterstitialDelay = v),
                _ => "is not an ad setting and is ignored",
            };
            if (problem is not null) World.Log.Error($"Ad settings: \"{entry.Name}\" in {path} {problem}");
        }
        World.Log.Info($"Ad settings fetched from {path}: {Describe()}");
    }

    private string? TakeBool(JsonProperty entry, Action<bool> apply)
    {
        if (entry.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            return $"must be true or false, not {entry.Value.GetRawText()}; it stays {Current(entry.Name)}";
        bool value = entry.Value.GetBoolean();
        apply(value);
        Store.SetInt(StoreKeyPrefix + entry.Name, value ? 1 : 0);
        return null;
    }

    private static bool IsReadableName(JsonProperty entry)
    {
        try
        {
            _ = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private string? TakeCount(JsonProperty entry, int max, Action<int> apply)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value) || value < 0 || value > max)
            return $"must be a whole number from 0 to {max}, not {entry.Value.GetRawText()}; it stays {Current(entry.Name)}";
        apply(value);
        Store.SetInt(StoreKeyPrefix + entry.Name, value);
        return null;
    }

    private string Current(string name) => name switch
    {
        nameof(ShowMediationOn2GB) => ShowMediationOn2GB ? "true" : "false",
        nameof(AppOpenAfterXInterstitials) => AppOpenAfterXInterstitials.ToString(System.Globalization.CultureInfo.InvariantCulture),
        nameof(AppOpenAfterXRewarded) => AppOpenAfterXRewarded.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => NextInterstitialDelay.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private string Describe() =>
        $"{nameof(ShowMediationOn2GB)} {Current(nameof(ShowMediationOn2GB))}, " +
        $"{nameof(AppOpenAfterXInterstitials)} {Current(nameof(AppOpenAfterXInterstitials))}, " +
        $"{nameof(AppOpenAfterXRewarded)} {Current(nameof(AppOpenAfterXRewarded))}, " +
        $"{nameof(NextInterstitialDelay)} {Current(nameof(NextInterstitialDelay))}";
}
