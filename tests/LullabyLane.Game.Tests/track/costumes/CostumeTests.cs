/*
 * Checks which clothes the mother shows, and how her walk, the baby, the name label and the stored
 * game data follow a change of costume. Most tests build a run in a starting costume, call
 * UpdatePlayer with an index into Data and let host time pass before looking at the result. In
 * these tests 0 is the evil costume, 1 the bad one, 2 the neutral one and 3 the good one. Others
 * call Mother or a lone Coustume directly.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.UI;
using LullabyLane.Game.Flow;
using LullabyLane.Game.Tests.Runner;
using LullabyLane.Game.Track.Costumes;

namespace LullabyLane.Game.Tests.Track.Costumes;

public sealed class CostumeTests : RunFixture
{
    private CoustumeController Costumes => Player.motherCoustume!;

    private Mother Mum => Costumes.GetComponent<Mother>()!;

    private Text Label => Bar.Name!;

    /// <summary>
    /// Uses ActiveInHierarchy, so a part that is on under a switched-off parent does not count as
    /// worn.
    /// </summary>
    private bool Wears(int costume, int look = 0) => Costumes.Data[costume].cloth!.Combinations[look].Parts.All(p => p.ActiveInHierarchy);

    /// <summary>
    /// Costumes may share parts, so the parts of the worn one are taken out before the others are
    /// required to be off. Without that, a shared part would fail the check. Looks other than the
    /// first are not examined.
    /// </summary>
    private bool WearsOnly(int costume) =>
        Wears(costume) && Enumerable.Range(0, 5).Where(i => i != costume)
            .All(i => Costumes.Data[i].cloth!.Combinations[0].Parts.Except(Costumes.Data[costume].cloth!.Combinations[0].Parts).All(p => !p.ActiveSelf));

    [Fact]
    public void She_starts_in_the_sub_levels_costume_with_its_name_on_the_bar()
    {
        Build(startCostume: ClothCatergory.Good);
        Host.Step();
        Assert.True(WearsOnly(3));
        Assert.Equal(3, Costumes.index);
        Assert.Equal(Costumes.Data[3].Name, Label.Value);
    }

    [Fact]
    public void An_upgrade_spins_her_names_the_costume_and_the_baby_walks_beside_her_good_walk()
    {
        Build(startCostume: ClothCatergory.Neutral);
        Tap();
        Costumes.UpdatePlayer(3);
        // One step is enough to see root motion go on, which marks the spin. The clothes and label
        // are checked half a second later.
        Host.Step();
        Assert.True(Player.Motheranim!.ApplyRootMotion, "the spin is on");
        Host.RunSeconds(0.5f);

        Assert.True(WearsOnly(3));
        Assert.Equal(Costumes.Data[3].Name, Label.Value);
        Assert.Equal(3, GameData.MotherType);
        Assert.Equal(0.25f, Player.Motheranim.GetFloat("val"));
        Assert.True(Player.BabyAnim!.IsInState("Walk"));
    }

    [Fact]
    public void A_downgrade_does_not_spin_her_and_the_baby_walks_sadly_in_tears()
    {
        Build(startCostume: ClothCatergory.Neutral);
        Tap();
        // From 2 down to 1. The same single step as in the upgrade shows root motion still off.
        Costumes.UpdatePlayer(1);
        Host.Step();
        Assert.False(Player.Motheranim!.ApplyRootMotion);
        Host.RunSeconds(0.5f);
        Assert.True(WearsOnly(1));
        Assert.Equal(0.5f, Player.Motheranim.GetFloat("val"));
        Assert.True(Player.BabyAnim!.IsInState("SadWalk"));
        Assert.True(Mum.MainBabyCryParticle!.ActiveSelf);
    }

    [Fact]
    public void The_costume_already_worn_changes_nothing()
    {
        Build(startCostume: ClothCatergory.Neutral);
        Host.Step();
        // A value that differs from the worn costume's 2, so that a needless write to MotherType
        // would show.
        GameData.MotherType = 4;
        int fired = 0;
        Costumes.Data[2].OnUpdate = () => fired++;
        Costumes.UpdatePlayer(2);
        Assert.Equal((0, 4), (fired, GameData.MotherType));
    }

    [Fact]
    public void Restoring_the_remembered_look_shows_it_and_leaves_the_label_alone()
    {
        // The game data is set before Build, and getfromPrevious is switched on in configure, so
        // both are in place before the first step.
        GameData.MotherType = 4;
        GameData.MotherClothType = 1;
        Build(configure: l =>
        {
            l.Player.motherCoustume!.getfromPrevious = true;
            l.playerBar.Name!.Value = "before";
        });
        Host.Step();
        Assert.True(Wears(4, look: 1));
        Assert.Equal("before", Label.Value);
        // index stays 0 and previousIndex -1 although costume 4 is on show, so after a restore
        // index does not tell what she wears.
        Assert.Equal((0, -1), (Costumes.index, Costumes.previousIndex));
    }

    [Fact]
    public void A_costume_of_three_looks_shows_them_in_the_order_0_2_1_and_remembers_the_next()
    {
        Build();
        var costume = World.CreateObject("Costume").AddComponent<Coustume>();
        var looks = Enumerable.Range(0, 3).Select(i => World.CreateObject("Look " + i)).ToArray();
        costume.Combinations = looks.Select(l => new Coustume_Types { Parts = [l] }).ToArray();
        var shown = new List<int>();
        var remembered = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            costume.Active(true);
            // Finds the first active look. One that was left on from an earlier call could hide
            // the new one and break the expected order.
            shown.Add(Array.FindIndex(looks, l => l.ActiveSelf));
            remembered.Add(GameData.MotherClothType);
        }
        Assert.Equal([0, 2, 1, 0, 2, 1], shown);
        // The stored number is the shown look plus one, modulo 3: 0 gives 1, 2 gives 0, 1 gives 2.
        // It is not the look that the following call shows; after look 0 that is 2.
        Assert.Equal([1, 0, 2, 1, 0, 2], remembered);
    }

    [Fact]
    public void While_the_baby_rides_the_evil_costume_leaves_her_be_and_the_bad_one_still_stops_the_cry()
    {
        Build(startCostume: ClothCatergory.Neutral);
        Tap();
        // An active car is what makes the baby count as riding.
        Player.car!.SetActive(true);
        // Set by hand to a value other than the 1 that the evil costume gives on foot, so a change
        // by OnEvil would show.
        Player.Motheranim!.SetFloat("val", 0.25f);
        Mum.OnEvil();
        Assert.Equal(0.25f, Player.Motheranim.GetFloat("val"));
        Assert.True(Player.BabyAnim!.Object.ActiveSelf);
        Assert.False(Mum.babyPos!.Object.ActiveSelf);

        Mum.OnBad();
        Assert.Equal(0.5f, Player.Motheranim.GetFloat("val"));
        Assert.True(Mum.MainBabyCryParticle!.ActiveSelf);
        Assert.False(Mum.babyPos.Object.ActiveSelf);
    }

    [Fact]
    public void In_the_evil_costume_the_free_baby_goes_and_her_stand_in_comes()
    {
        Build(startCostume: ClothCatergory.Neutral);
        Tap();
        Costumes.UpdatePlayer(0);
        // No step is taken first: the walk value and the exchange of the two babies are done
        // within UpdatePlayer itself.
        Assert.Equal(1f, Player.Motheranim!.GetFloat("val"));
        Assert.False(Player.BabyAnim!.Object.ActiveSelf);
        Assert.True(Mum.babyPos!.Object.ActiveSelf);

        // Leaving the evil costume has to undo the exchange, or the free baby would stay hidden.
        Costumes.UpdatePlayer(4);
        Host.RunSeconds(0.5f);
        Assert.True(Player.BabyAnim.Object.ActiveSelf);
        Assert.False(Mum.babyPos.Object.ActiveSelf);
        Assert.True(Player.BabyAnim.IsInState("CatWalk"));
    }
}
