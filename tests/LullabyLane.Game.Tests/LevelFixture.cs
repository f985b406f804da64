using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Level;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Tests;

/// <summary>A level built by the game's own <see cref="LevelBuilder"/>, with sub-levels that load no track, for fixtures that lay their own ground or track.</summary>
internal static class LevelFixture
{
    /// <summary>
    /// The level's parts with <paramref name="subLevels"/> sub-levels, each starting at the origin with its own reward
    /// (100, 101...) and a bar at half; the controller's object is still switched off.
    /// </summary>
    public static GameManager Build(World world, LevelType kind, int subLevels = 1, ClothCatergory startCostume = ClothCatergory.Neutral)
    {
        var plan = new LevelPlan(kind, WithBaby: true, startCostume, Color.White, [.. Enumerable.Repeat("", subLevels)], RewardedCash: 100);
        var level = LevelBuilder.Build(world, plan);
        for (int i = 0; i < level.Levels.Count; i++)
        {
            level.Levels[i].StartingPosition.LocalPosition = Vector3.Zero;
            level.Levels[i].RewardedCash = 100 + i;
        }
        level.playerBar.FillImg.FillAmount = 0.5f;
        return level;
    }
}
