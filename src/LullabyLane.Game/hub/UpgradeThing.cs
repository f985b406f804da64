using System.Globalization;
using LullabyLane.Engine.Animation;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Particles;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Analytics;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>
/// One row of the upgrades panel: a named level raised with <see cref="PricePerLevel"/> coins the first time and by a
/// rewarded video every time after. The price label keeps rising with the level, though coins are taken only once.
/// </summary>
[Serializable]
public sealed class UpgradeThing
{
    public const int PricePerLevel = 1000;

    public const string LevelUpState = "lvlup", VideoPlacementPrefix = "MenuUpgrade_";

    /// <summary>Names the upgrade and keys its stored level.</summary>
    public string Name { get; set; } = "";

    public Text? lvl { get; set; }

    public Text? Coins { get; set; }

    public SceneObject? VideoBtn { get; set; }

    public SceneObject? coinsBtn { get; set; }

    public SceneObject? btn { get; set; }

    public ParticleSystem? _Particles { get; set; }

    /// <summary>Shows what the upgrade does at the present level; optional.</summary>
    public Text? Effect { get; set; }

    public List<Action> onUpgrade { get; set; } = [];

    /// <summary>The panel the last purchase came from.</summary>
    public Upgrading? obj { get; set; }

    public int currentLvl
    {
        get => UpgradeLevels.Get(Name);
        set => UpgradeLevels.Set(Name, value);
    }

    public int UpgradeForCoins => currentLvl * PricePerLevel;

    public void BuyBtn(Upgrading _obj)
    {
        obj = _obj;
        if (GameData.Coins >= UpgradeForCoins && currentLvl <= 1) BuyWithCoins();
        else AdsManager.Instance?.ShowRewarded(BuyWithVideo, VideoPlacementPrefix + Name);
    }

    public void BuyWithCoins()
    {
        GameData.Coins -= UpgradeForCoins;
        Upgrade();
        AnalyticsEvents.UpgradeBoughtWithCoins(Name);
    }

    public void BuyWithVideo()
    {
        Upgrade();
        AnalyticsEvents.UpgradePaidByVideo(Name);
    }

    public void Upgrade()
    {
        currentLvl += 1;
        UpdateUI();
        obj.OrNull()?.Refresh();
        btn.OrNull()?.GetComponent<Animator>()?.Play(LevelUpState);
        _Particles.OrNull()?.Play();
        foreach (var action in onUpgrade) action();
    }

    public void UpdateUI()
    {
        int level = currentLvl;
        int price = level * PricePerLevel;
        bool byCoins = level < 2 && GameData.Coins >= price;
        coinsBtn.OrNull()?.SetActive(byCoins);
        VideoBtn.OrNull()?.SetActive(!byCoins);
        if (lvl.IsAlive()) lvl!.Value = "Lvl." + level.ToString(CultureInfo.InvariantCulture);
        if (Coins.IsAlive()) Coins!.Value = price.ToString(CultureInfo.InvariantCulture);
        if (Effect.IsAlive()) Effect!.Value = UpgradeEffects.Describe(Name, level);
    }
}
