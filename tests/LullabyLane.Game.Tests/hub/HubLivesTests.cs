using LullabyLane.Game.Hub;

namespace LullabyLane.Game.Tests.Hub;

/// <summary>A bought treat is in use, and the pad that sold it is gone.</summary>
public sealed class HubLivesTests : HubFixture
{
    [Theory]
    // the stall's index in the yard: the swing rocks, a child goes down the slide
    [InlineData(2)]
    [InlineData(3)]
    public void A_bought_treat_moves_and_its_gold_pad_goes(int index)
    {
        OpenHub(coins: 10_000);
        // The yard's stalls open in their order.
        for (int earlier = 0; earlier <= index; earlier++)
        {
            StandOn(Stall(earlier));
            Assert.True(Hub.RunUntil(() => Stall(earlier).IsUnlocked, 10f), $"stall {earlier} was not paid off");
            StepOff();
            Hub.Step(3);
        }
        var stall = Stall(index);
        var motion = stall.ObjToUnlcok!.GetComponentsInChildren<PlayMotion>(includeInactive: true).Single();
        Hub.Step();
        Assert.All(stall.Transform.Children, part => Assert.False(part.Object.ActiveSelf, $"{part.Object.Name} of the pad still shows"));

        var before = (motion.Transform.LocalPosition, motion.Transform.LocalRotation);
        Hub.RunSeconds(0.4f);
        Assert.NotEqual(before, (motion.Transform.LocalPosition, motion.Transform.LocalRotation));
        Assert.True(stall.Object.ActiveSelf, "the pad's trigger stays to feel her step off");
    }
}
