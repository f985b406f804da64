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

    /// <summary>Start the second network on devices from 1 GB instead of above 2 GB.</summary>
    public bool ShowMediationOn2GB { get; private set; } = DefaultShowMediationOn2GB;

    /// <summary>Interstitials after which an app-open ad is due (it is due once the count goes above this).</summary>
    public int AppOpenAfterXInterstitials { get; private set; } = DefaultAppOpenAfterXInterstitials;

    public int AppOpenAfterXRewarded { get; private set; } = DefaultAppOpenAfterXRewarded;

    /// <summary>Game seconds between interstitials the game does not force.</summary>
    public int NextInterstitialDelay { get; private set; } = DefaultNextInterstitialDelay;

    public string FilePath => Path.Combine(World.App.DataFolder, FileName);

    private KeyValueStore Store => World.Store;

    /// <summary>Takes the values kept from the last fetch, or the defaults.</summary>
    public void Initialize()
    {
        ShowMediationOn2GB = Store.GetInt(StoreKeyPrefix + nameof(ShowMediationOn2GB), DefaultShowMediationOn2GB ? 1 : 0) != 0;
        AppOpenAfterXInterstitials = Store.GetInt(StoreKeyPrefix + nameof(AppOpenAfterXInterstitials), DefaultAppOpenAfterXInterstitials);
        AppOpenAfterXRewarded = Store.GetInt(StoreKeyPrefix + nameof(AppOpenAfterXRewarded), DefaultAppOpenAfterXRewarded);
        NextInterstitialDelay = Store.GetInt(StoreKeyPrefix + nameof(NextInterstitialDelay), DefaultNextInterstitialDelay);
    }

    /// <summary>Reads the settings file, if there is one, and keeps what is valid in it.</summary>
    public void Fetch()
    {
        string path = FilePath;
        JsonDocument document;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                World.Log.Info($"Ad settings: no {path}; keeping {Describe()}");
                return;
            }
            if (file.Length > MaxFileBytes)
            {
                World.Log.Error($"Ad settings: {path} is {file.Length} bytes, more than the {MaxFileBytes} a settings file can be; keeping {Describe()}");
                return;
            }
            document = JsonDocument.Parse(File.ReadAllBytes(path));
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
            string? problem = entry.Name switch
            {
                nameof(ShowMediationOn2GB) => TakeBool(entry, v => ShowMediationOn2GB = v),
                nameof(AppOpenAfterXInterstitials) => TakeCount(entry, v => AppOpenAfterXInterstitials = v),
                nameof(AppOpenAfterXRewarded) => TakeCount(entry, v => AppOpenAfterXRewarded = v),
                nameof(NextInterstitialDelay) => TakeCount(entry, v => NextInterstitialDelay = v),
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

    private string? TakeCount(JsonProperty entry, Action<int> apply)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value) || value < 0)
            return $"must be a whole number of 0 or more, not {entry.Value.GetRawText()}; it stays {Current(entry.Name)}";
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
