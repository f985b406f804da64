/*
 * Starts a real level with income already at level three, then checks that its reward is raised
 * and that the start menu's button opens the upgrades panel.
 */
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The upgrades as a level sees them: reachable from its start menu, and paying out in its reward.</summary>
public sealed class UpgradesInTheRunTests : GameFixture
{
    [Fact]
    public void A_level_menu_opens_the_upgrades_and_the_level_pays_its_reward_raised_by_income()
    {
        // Stored before the game is installed and the level loaded, so the level sees it when it
        // works out its reward.
        World.Store.SetInt("Upgrade" + UpgradeEffects.Income, 3);
        GameBoot.Install(World);
        World.System<InputSystem>().Device = new ScriptedInput();
        World.Scenes.LoadAsync(GameScenes.LevelName(1));
        Host.Step(3);

        var level = GameManager.Instance!;
        // Level three is two quarters above one, hence 1.5 times the level's own reward, rounded
        // to a whole coin.
        Assert.Equal((int)MathF.Round(level.CurrentLevel.RewardedCash * 1.5f), level.TempTotalCash);

        var open = World.Find("Upgrades button")!;
        Assert.True(open.Transform.IsChildOf(level.Menu!.Transform), "the button goes with the start menu");
        var panel = World.FindObjectOfType<Upgrading>(includeInactive: true)!;
        // The button is pressed through its click event, and one step lets the panel come up with
        // its rows filled.
        open.GetComponent<Button>()!.OnClick.Invoke();
        Host.Step();
        Assert.True(panel.Object.ActiveInHierarchy);
        Assert.Equal("Lvl.3", panel.UpgradeButtons[0].lvl!.Value);
    }
}
