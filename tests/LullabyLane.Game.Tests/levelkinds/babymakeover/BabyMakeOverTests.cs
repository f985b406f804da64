using LullabyLane.Engine.Input;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.BabyMakeOver;
using LullabyLane.Game.Tests.Content.Rigs;
using LullabyLane.Game.Tests.Endings;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Pickups;

namespace LullabyLane.Game.Tests.LevelKinds.BabyMakeOver;

/// <summary>The baby makeover level (scene 2) as built for play: what the baby puts on, what it replaces, and how it then moves.</summary>
public sealed class BabyMakeOverTests : LevelEndingFixture
{
    private const int Scene = 2;

    private BabyMakeOverData Table => Level.babyMakeOverData!;

    [Fact]
    public void Pyjamas_take_the_diaper_off_a_diaper_leaves_the_pyjamas_on_and_each_shows_on_the_baby()
    {
        Open(Scene);
        Table.UpdateItem(BabyOutfitType.Diapers, 0);
        Table.UpdateItem(BabyOutfitType.Hats, 1);
        Table.UpdateItem(BabyOutfitType.Pyjamas, 2);
        Assert.Equal([], Worn(Table.Diapers));
        Assert.Equal([1], Worn(Table.Hats));
        Table.UpdateItem(BabyOutfitType.Diapers, 4);
        Table.UpdateItem(BabyOutfitType.Hats, 3);
        Assert.Equal([2], Worn(Table.Pyjamas));
        Assert.Equal([4], Worn(Table.Diapers));
        Assert.Equal([3], Worn(Table.Hats));
        Host.RunSeconds(0.5f);
        WornDrawing.AssertDrawnWhileWorn(Runner.BabyAnim!.Object);
    }

    [Fact]
    public void The_baby_walks_or_crawls_by_the_bar_a_moment_after_the_pick()
    {
        Open(Scene);
        Input.Press(new System.Numerics.Vector2(270f, 600f)).Hold(2).Release();
        Assert.True(Host.RunUntil(() => Level.State == LevelState.Running, 1f), "the first touch starts the run");
        // She stands, so the track's own picks do not move the bar.
        Runner.TempStop = true;
        Host.RunSeconds(1f);
        var baby = Runner.BabyAnim!;
        Assert.Equal("Crawl", baby.CurrentState!.Name);

        Level.playerBar.FillImg.FillAmount = 0.4f;
        Table.UpdateItem(BabyOutfitType.Pyjamas, 0);
        Host.RunSeconds(0.2f);
        Assert.Equal("Crawl", baby.CurrentState!.Name);
        Host.RunSeconds(1f);
        Assert.Equal("Walk", baby.CurrentState!.Name);

        Table.UpdateItem(BabyOutfitType.Pyjamas, 3);
        Host.RunSeconds(1.2f);
        Assert.Equal("Crawl", baby.CurrentState!.Name);
    }

    [Fact]
    public void A_spawned_outfit_carries_its_entry_and_running_into_it_dresses_the_baby()
    {
        Open(Scene);
        var spawner = Level.CurrentLevel.obj!.GetComponentsInChildren<BabyOutfitSpawner>().First();
        var item = spawner.temp!.GetComponent<BabyOutfitPickable>()!;
        var entry = BabyOutfits.All.First(o => o.Type == spawner.type && o.Index == spawner.Index);
        Assert.Equal((entry.Index, entry.Value, entry.Side), (item.Index, item.value, item.condition));

        Finish(0.5f);
        Level.Player.TempStop = true;
        Runner.Transform.Position = item.Transform.Position;
        Host.Step(3);
        Assert.False(item.Object.ActiveSelf, "the outfit is taken off the track");
        // The level shows the pick's sign, good or bad as the outfit is.
        var sign = Assert.Single(Level.pickableData!.GetComponent<PickFeedback>()!.signs, s => s!.Object.ActiveSelf)!;
        Assert.Equal(entry.Side == ItemType.Good ? "+" : "-", sign.Text);
        Assert.True(Table.SpawnItem(spawner.type, spawner.Index) is not null);
        var worn = spawner.type switch
        {
            BabyOutfitType.Pyjamas => Table.Pyjamas,
            BabyOutfitType.Hairs => Table.Hairs,
            BabyOutfitType.TieBows => Table.TieBows,
            BabyOutfitType.Diapers => Table.Diapers,
            _ => Table.Hats,
        };
        Assert.Equal([spawner.Index], Worn(worn));
    }

    /// <summary>
    /// The baby who climbs the stairs wears what it ran in at every age, each piece cut to that age's body (the bonnet
    /// as wide beside its head as on the baby), and drawn with it; past the toddler the diaper is left off.
    /// </summary>
    [Fact]
    public void The_baby_climbing_the_stairs_wears_its_outfit_at_every_age()
    {
        Open(Scene);
        Table.UpdateItem(BabyOutfitType.Hats, 4);
        Table.UpdateItem(BabyOutfitType.Diapers, 1);
        Table.UpdateItem(BabyOutfitType.Hairs, 2);
        Table.UpdateItem(BabyOutfitType.Hats, 0);
        string[] outfit = [BabyWear.Hairs[2].Name, BabyWear.Diapers[1].Name, BabyWear.Hats[0].Name];

        var ages = Runner.evolutionbabies.Select(b => b.Object).ToList();
        Assert.Equal(4, ages.Count);
        var widths = new List<float>();
        foreach (var (rig, age) in ages.Select((r, i) => (r, i)))
        {
            var sets = rig.GetComponentsInChildren<WornSet>(includeInactive: true);
            Assert.Equal(age <= 1 ? outfit : [outfit[0], outfit[2]], sets.Where(w => w.Object.ActiveSelf).Select(w => w.Object.Name));
            var bonnet = sets.First(w => w.Object.Name == outfit[2]).Parts.First(p => p.Name == "Bonnet");
            widths.Add(bonnet.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size.X / rig.Transform.Find("Hips/Torso/Head/Skull")!.LocalScale.X);
        }
        Assert.All(widths, w => Assert.Equal(widths[0], w, 2));

        // The picks' bar tweens end before the finish sets the bar.
        Host.RunSeconds(0.5f);
        Finish(0.95f);
        Assert.True(Host.RunUntil(() => Level.stairsEnding!.evolutionIndex == 3 && ages[3].ActiveSelf, 16f), "the grown-up reaches the top");
        WornDrawing.AssertDrawnWhileWorn(ages[3]);
    }

    /// <summary>Every sub-level: the good bot wears good things and finishes well, the bad bot wears bad ones and fails at the finish.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bot_dresses_the_baby_by_its_rule(AutoplayStyle style, ItemType side, int sub)
    {
        GameData.LevelNo = Scene - 1;
        (GameData.SubLevelNo, GameData.VisibleSubLevelNo) = (sub, sub + 1);
        Open(Scene);
        // Ad cards close by themselves once their countdown is over, as a patient player closes them.
        Presenter.Auto = true;
        World.System<InputSystem>().Device = new AutoplayBot(World, style);
        Assert.True(Host.RunUntil(() => Level.State is LevelState.Complete or LevelState.FailedAtEnd or LevelState.Failed, 170f), "the run reaches its end");
        Assert.Equal(style == AutoplayStyle.Good ? LevelState.Complete : LevelState.FailedAtEnd, Level.State);
        var worn = new[] { Table.Pyjamas, Table.Hairs, Table.TieBows, Table.Diapers, Table.Hats }.SelectMany(l => l).Where(e => e.Outfit!.ActiveSelf).ToList();
        // The stairs hide the baby the run dressed, not what it wears. The bot may trade one outfit for a better line
        // of picks beside it, but what the baby ends in is mostly its choice.
        Assert.True(worn.Count(e => e.Itmetype == side) > worn.Count / 2, string.Join(", ", worn.Select(e => $"{e.Outfit!.Name} ({e.Itmetype})")));
    }

    public static TheoryData<AutoplayStyle, ItemType, int> Runs => new()
    {
        { AutoplayStyle.Good, ItemType.Good, 0 }, { AutoplayStyle.Good, ItemType.Good, 1 }, { AutoplayStyle.Good, ItemType.Good, 2 }, { AutoplayStyle.Good, ItemType.Good, 3 },
        { AutoplayStyle.Bad, ItemType.Bad, 0 }, { AutoplayStyle.Bad, ItemType.Bad, 1 }, { AutoplayStyle.Bad, ItemType.Bad, 2 }, { AutoplayStyle.Bad, ItemType.Bad, 3 },
    };

    private static int[] Worn(List<BabyOutfitIndi> list) =>
        [.. list.Select((e, i) => (e, i)).Where(x => x.e.Outfit!.ActiveInHierarchy).Select(x => x.i)];
}
