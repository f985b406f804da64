/*
 * Walks through the rules of a hub visit by placing the character on spots and reading what
 * IdleManager shows. Whether a visit counts as the first depends on the stored number of bought
 * stalls, so tests of later visits write that number through OpenHub's before callback, which runs
 * ahead of the scene load. The timed checks advance the hub by IdleManager's own delay constant,
 * and so follow it if it changes.
 */
using System.Numerics;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>What a visit to the hub offers: the coin floor, the first stall with its guide line, the done button's rule, the hint.</summary>
public sealed class HubVisitTests : HubFixture
{
    [Theory]
    [InlineData(300, 1000)]
    [InlineData(999, 1000)]
    [InlineData(1500, 1500)]
    public void Entering_tops_the_purse_up_to_a_thousand_and_no_further(int before, int after)
    {
        OpenHub(before);
        Assert.Equal(after, GameData.Coins);
    }

    [Fact]
    public void Before_the_first_purchase_only_the_first_stall_shows_with_a_guide_line_to_it()
    {
        OpenHub();
        // A stall is shown or hidden through its parent object, so the parent is what is checked
        // here and after the first purchase.
        Assert.Equal([true, false, false, false, false], Manager.AllParts.Select(s => s.Parent!.ActiveSelf));
        Assert.False(Manager.Path!.ActiveSelf);
        var line = Manager.Line!;
        Assert.True(line.Object.ActiveInHierarchy);
        var first = Stall(0).Transform.Position;
        Assert.Equal((first.X, first.Z), (line.Transform.Position.X, line.Transform.Position.Z));
        // Its far end follows the character, in the line's own space.
        PlaceCharacter(new Vector3(1f, 0f, 2f));
        // PlaceCharacter has already stepped once; this second step gives the line a frame that
        // starts with the character in its new place.
        Hub.Step();
        Assert.Equal(new Vector3(1f, 0.4f, 2f), line.GetWorldPosition(1), new Near(1e-3f));
        // The texture slides along the line by one whole unit a second, measured as a difference
        // because the offset has been growing since the hub opened.
        float before = Manager.mat!.GetTextureOffset(Material.MainTextureId).X;
        Hub.RunSeconds(1f);
        Assert.Equal(1f, Manager.mat.GetTextureOffset(Material.MainTextureId).X - before, 2);
    }

    [Fact]
    public void Standing_on_the_first_stall_hides_the_guide_until_stepping_off()
    {
        OpenHub();
        StandOn(Stall(0));
        Assert.False(Manager.Line!.Object.ActiveSelf);
        StepOff();
        Assert.True(Manager.Line.Object.ActiveSelf);
    }

    [Fact]
    public void The_first_purchase_shows_every_stall_and_the_path_and_points_the_guide_out_but_no_done_button_this_visit()
    {
        OpenHub();
        StandOn(Stall(0));
        Assert.True(Hub.RunUntil(() => Stall(0).IsUnlocked, 8f), "the first stall was not bought");

        Assert.Equal(1, Manager.UnlockCount);
        Assert.All(Manager.AllParts, s => Assert.True(s.Parent!.ActiveSelf));
        Assert.True(Manager.Path!.ActiveSelf);
        Assert.Equal(IdleManager.AfterFirstPurchase, Manager.Line!.Transform.Position);
        Assert.True(Manager.Line.Object.ActiveSelf);
        // Two seconds past the delay the button would have appeared on a later visit, so its
        // absence comes from the rule and not from waiting too little.
        Hub.RunSeconds(IdleManager.DoneButtonDelay + 2f);
        Assert.False(Manager.DoneButton!.ActiveSelf);
    }

    [Fact]
    public void A_stored_count_of_bought_stalls_above_the_stalls_there_are_is_brought_down_with_a_line()
    {
        // The manager takes its count from the store when the scene opens, so 99 must be there
        // beforehand. It ends as the number of stalls in AllParts, and the error line keeps the
        // value that was found.
        OpenHub(before: store => store.SetInt(IdleManager.UnlockCountKey, 99));

        Assert.Equal(Manager.AllParts.Count, Manager.UnlockCount);
        Assert.Contains(HubLog.Errors, l => l.Contains("UnlockCount 99"));
    }

    [Fact]
    public void On_a_later_visit_the_done_button_comes_fifteen_seconds_in_and_the_guide_stays_away()
    {
        // One bought stall is enough to make this a later visit, with no guide line and with the
        // timer for the done button running.
        OpenHub(before: store => store.SetInt(IdleManager.UnlockCountKey, 1));
        Assert.False(Manager.Line!.Object.ActiveSelf);
        // OpenHub has already played two frames, 0.04 s, so the two checks fall about 0.46 s
        // before the delay and 0.54 s after it.
        Hub.RunSeconds(IdleManager.DoneButtonDelay - 0.5f);
        Assert.False(Manager.DoneButton!.ActiveSelf);
        Hub.RunSeconds(1f);
        Assert.True(Manager.DoneButton.ActiveSelf);
    }

    [Fact]
    public void A_tap_anywhere_hides_the_walking_hint()
    {
        OpenHub();
        Assert.True(Manager.Tutorial!.ActiveSelf);
        Input.Tap(new Vector2(500f, 300f));
        Hub.Step(2);
        Assert.False(Manager.Tutorial.ActiveSelf);
    }

    [Theory]
    [InlineData(4096, true)]
    [InlineData(2048, false)]
    public void Fog_is_for_devices_with_more_than_two_gigabytes(int megabytes, bool fog)
    {
        // OpenHub sets 4096 MB first and the callback replaces it before the scene loads. Exactly
        // 2048 gets no fog, so the limit itself is excluded.
        OpenHub(before: _ => Host.World.App.SystemInfo.SimulatedMemoryMegabytes = megabytes);
        Assert.Equal(fog, Hub.World.System<RenderSystem>().Settings.Fog.Enabled);
    }
}
