using System.Globalization;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Hub;

/// <summary>
/// What the upgrades do in the run. "Income" pays a quarter more of a level's completion coins per level above the
/// first; "Speed" makes boosts last a tenth longer per level above the first. The run asks here, so the panel's
/// words and the run's numbers come from one place.
/// </summary>
public static class UpgradeEffects
{
    public const string Income = "Income", Speed = "Speed";

    public const float IncomePerLevel = 0.25f, BoostPerLevel = 0.1f;

    /// <summary>The coins a completed level pays, for a level whose own reward is <paramref name="baseCash"/>.</summary>
    public static int CompletionCash(int baseCash) => StoredNumber.Round((double)baseCash * IncomeFactor(UpgradeLevels.Get(Income)));

    /// <summary>How long a boost lasts, for one that lasts <paramref name="baseSeconds"/> without the upgrade.</summary>
    public static float BoostSeconds(float baseSeconds) => baseSeconds * BoostFactor(UpgradeLevels.Get(Speed));

    public static float IncomeFactor(int level) => 1f + IncomePerLevel * (Math.Max(1, level) - 1);

    public static float BoostFactor(int level) => 1f + BoostPerLevel * (Math.Max(1, level) - 1);

    /// <summary>The effect of <paramref name="name"/> at <paramref name="level"/> and at the next, as the panel says it (a finished level's coins, a boost's length).</summary>
    public static string Describe(string name, int level) => name switch
    {
        Income => "Coins x" + Factor(IncomeFactor(level)) + " → x" + Factor(IncomeFactor(level + 1)),
        Speed => "Boosts x" + Factor(BoostFactor(level)) + " → x" + Factor(BoostFactor(level + 1)),
        _ => "",
    };

    private static string Factor(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
