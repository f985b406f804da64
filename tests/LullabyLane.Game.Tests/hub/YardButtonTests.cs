/*
 * Works the hub yard by standing the character on floor buttons or walking it out, then checks
 * where things ended up after a set time. The gate and glove tests compare final positions and
 * angles with the button's own constants. The two exit tests start ads first, since leaving goes
 * through an interstitial, and they count the ads shown to prove that the exit fires once.
 */
using System.Numerics;
using LullabyLane.Engine.Maths;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>The floor buttons that work the yard (gates, glove) and the two ways out.</summary>
public sealed class YardButtonTests : HubFixture
{
    [Fact]
    public void The_gate_button_sinks_and_lays_both_gates_open_in_a_second()
    {
        OpenHub();
        var button = Find<InterectableButton>("Gate button");
        // Read before the character steps on, because the button sinks 0.8 from wherever it
        // rested.
        float y = button.Transform.LocalPosition.Y;
        StandOn(button);
        Hub.RunSeconds(1.1f);
        Assert.Equal(y - 0.8f, button.Transform.LocalPosition.Y, 3);
        var open = Angles.ToQuaternion(InterectableButton.OpenGateAngles);
        foreach (var gate in new[] { button.Gate1!, button.Gate2! })
            Assert.True(Angles.Between(open, gate.Transform.Rotation) < 0.5f, gate.Name + " is not open");
    }

    [Fact]
    public void The_glove_button_pops_the_glove_out_to_the_path_on_a_long_spring()
    {
        OpenHub();
        var button = Find<InterectableButton>("Glove button");
        StandOn(button);
        Hub.RunSeconds(0.6f);
        Assert.Equal(InterectableButton.PunchX, button.glove!.Transform.Position.X, 3);
        Assert.Equal(InterectableButton.SpringLength, button.spring!.Transform.LocalScale.Z, 3);
    }

    [Fact]
    public void Walking_into_the_exit_gate_leaves_once_behind_the_end_interstitial()
    {
        OpenHub();
        StartAds().ResetInterstitialTime();
        // Opened directly, without standing on the button; the 1.1 s let the gates swing clear
        // before the character walks through.
        Find<InterectableButton>("Gate button").OpenGate();
        Hub.RunSeconds(1.1f);
        // Starts 1.5 short of the exit point along z, so holding Up carries the character into it.
        PlaceCharacter(IdleManager.AfterFirstPurchase - new Vector3(0f, 0f, 1.5f));
        Input.KeyDown(Engine.Input.Key.Up);
        Assert.True(Hub.RunUntil(() => Manager.IsLeaving, 3f), "the gate did not take the character out");
        Assert.Equal(["Idle_End"], Presenter.FullScreenAds.Select(a => a.Placement));
        // The next level is awaited only after the ad is closed.
        Presenter.Close();
        Assert.True(Hub.RunUntil(() => Hub.World.Scenes.ActiveScene.Name == GameScenes.LevelName(GameData.LevelNo + 1), 4f));
    }

    [Fact]
    public void The_done_button_leaves_behind_its_own_interstitial()
    {
        // With two unlocks stored the done button appears by itself once its delay has run out.
        OpenHub(before: store => store.SetInt(IdleManager.UnlockCountKey, 2));
        StartAds().ResetInterstitialTime();
        Hub.RunSeconds(IdleManager.DoneButtonDelay + 0.5f);
        Assert.True(Manager.DoneButton!.ActiveSelf);
        Manager.NextBtn();
        // The second press must do nothing: the list below holds exactly one ad.
        Manager.NextBtn();
        Assert.Equal(["Idle_Done"], Presenter.FullScreenAds.Select(a => a.Placement));
    }
}
