using LullabyLane.Engine.Core;
using LullabyLane.Engine.Input;
using LullabyLane.Game.Bot;
using LullabyLane.Game.Content.Rigs;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.BrideMakeOver;
using LullabyLane.Game.Tests.Content.Rigs;
using LullabyLane.Game.Tests.Endings;
using LullabyLane.Game.Track;
using LullabyLane.Game.Track.Costumes;
using LullabyLane.Game.Track.Pickups;
using static LullabyLane.Game.LevelKinds.BrideMakeOver.BrideMakeOverData;

namespace LullabyLane.Game.Tests.LevelKinds.BrideMakeOver;

/// <summary>The bride level (scene 3) as built for play: what she puts on, what it replaces, her walk, and the outfit kept for the wedding (scene 6).</summary>
public sealed class BrideMakeOverTests : LevelEndingFixture
{
    private const int BrideScene = 3, WeddingScene = 6;

    private BrideMakeOverData Table => Level.brideMakeOverData!;

    private float Fill => Level.playerBar.FillImg.FillAmount;

    [Fact]
    public void Each_pick_replaces_only_what_she_wore_of_its_category_and_shows_on_her()
    {
        Open(BrideScene);
        Wear(BrideMakeOverType.Clothes, 0);
        Wear(BrideMakeOverType.Hairs, 0);
        Wear(BrideMakeOverType.Boughet, 0);
        Assert.Equal(1f, Fill, 3);

        Wear(BrideMakeOverType.Hairs, 3);
        Assert.Equal([3], Worn(Table.Hair));
        Wear(BrideMakeOverType.Boughet, 2);
        Assert.Equal([2], Worn(Table.Boughet));
        Assert.Equal([0], Worn(Table.Dress));
        Assert.Equal([3], Worn(Table.Hair));
        Wear(BrideMakeOverType.Clothes, 4);
        Assert.Equal([4], Worn(Table.Dress));
        Assert.Equal(1f - 0.2f + 0.15f - 0.25f, Fill, 3);

        // What she wears is drawn with her, and nothing she took off is.
        WornDrawing.AssertDrawnWhileWorn(Runner.Motheranim!.Object);
    }

    [Theory]
    [InlineData(0.45f, 0, 0.25f)]
    [InlineData(0.6f, 3, 0.5f)]
    [InlineData(0.2f, 1, 0.5f)]
    public void Her_walk_follows_the_bar_a_moment_after_the_pick(float fill, int hair, float walk)
    {
        Open(BrideScene);
        Level.playerBar.FillImg.FillAmount = fill;
        Runner.Motheranim!.SetFloat(Mother.WalkStyle, 0f);
        Table.UpdateItem(BrideMakeOverType.Hairs, hair);
        Host.RunSeconds(0.25f);
        Assert.Equal(0f, Runner.Motheranim.GetFloat(Mother.WalkStyle));
        Host.RunSeconds(1.2f);
        Assert.Equal(walk, Runner.Motheranim.GetFloat(Mother.WalkStyle), 3);
    }

    [Fact]
    public void A_spawned_item_carries_its_entry_and_running_into_it_dresses_her()
    {
        Open(BrideScene);
        var spawner = Level.CurrentLevel.obj!.GetComponentsInChildren<PickableHandlerBride>().First(s => s.type == BrideMakeOverType.Clothes);
        var item = spawner.temp!.GetComponent<BridePickable>()!;
        var entry = Table.Dress[spawner.Index];
        Assert.Equal((spawner.Index, entry.value, entry.Itmetype), (item.Index, item.value, item.condition));

        Finish(0.5f);
        Level.Player.TempStop = true;
        Runner.Transform.Position = item.Transform.Position;
        Host.Step(3);
        Assert.False(item.Object.ActiveSelf, "the item is taken off the track");
        Assert.Equal([spawner.Index], Worn(Table.Dress));
        // The level shows the pick's sign, good or bad as the entry is.
        var sign = Assert.Single(Level.pickableData!.GetComponent<PickFeedback>()!.signs, s => s!.Object.ActiveSelf)!;
        Assert.Equal(entry.Itmetype == ItemType.Good ? "+" : "-", sign.Text);
    }

    /// <summary>
    /// The outfit she wears at the bride's finish (the last dress and hair in list order when two show) is put on again
    /// at the wedding, once, and a wedding without a kept outfit leaves her as the scene made her. A bride's visit in
    /// between dresses her from its own table (a hair style and the sub-level's starting dress) and keeps the outfit waiting.
    /// </summary>
    [Fact]
    public void The_outfit_at_the_finish_dresses_her_at_the_next_wedding_only()
    {
        Open(WeddingScene);
        var holder = Runner.Motheranim!.GetComponent<DressHolder>()!;
        Assert.All(holder.allClothes.SelectMany(c => c.clothes).Concat(holder.Hairs), g => Assert.False(g.ActiveSelf));

        Load(BrideScene);
        Wear(BrideMakeOverType.Clothes, 1);
        Wear(BrideMakeOverType.Hairs, 2);
        // A second dress showing with the first: the later one in the lists is kept.
        Table.Dress[3].CompatibleObj!.SetActive(true);
        Finish(0.8f);
        holder = Runner.Motheranim!.GetComponent<DressHolder>()!;
        Assert.Equal((1, 1, 0, 2), (holder.isDresSaved, holder.PreviousParent, holder.PreviousCloth, holder.PreviousHair));

        Load(BrideScene);
        Assert.Equal([Level.CurrentLevel.startBrideClothIndex], Worn(Table.Dress));
        Assert.Single(Worn(Table.Hair));
        Assert.Equal(1, Runner.Motheranim!.GetComponent<DressHolder>()!.isDresSaved);

        Load(WeddingScene);
        holder = Runner.Motheranim!.GetComponent<DressHolder>()!;
        Assert.Equal([BridalWear.Dresses[3].Name, BridalWear.Hairs[2].Name], WornBy(holder));
        Assert.Equal(0, holder.isDresSaved);

        Load(WeddingScene);
        Assert.Empty(WornBy(Runner.Motheranim!.GetComponent<DressHolder>()!));
    }

    [Theory]
    [InlineData(4096, true)]
    [InlineData(2048, false)]
    public void Only_a_device_above_the_low_end_gets_the_bride_levels_roadside_decorations(int memory, bool decorated)
    {
        Open(BrideScene, memory);
        Assert.Equal(decorated, World.Find("Wedding aisle") is not null);
        Assert.NotNull(Level.brideMakeOverData);
    }

    // The next scene of the same game, as the hub or a restart would open it.
    private void Load(int scene)
    {
        var before = Level;
        World.Scenes.LoadAsync(GameScenes.LevelName(scene));
        Assert.True(Host.RunUntil(() => GameManager.Instance is { State: LevelState.Menu } level && level != before && level.CurrentLevel.obj is not null, 5f));
        Host.Step(2);
    }

    /// <summary>Every sub-level: the good bot wears good things and finishes well, the bad bot wears bad ones and fails at the finish.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bot_dresses_her_by_its_rule(AutoplayStyle style, ItemType side, int sub)
    {
        GameData.LevelNo = BrideScene - 1;
        (GameData.SubLevelNo, GameData.VisibleSubLevelNo) = (sub, sub + 1);
        Open(BrideScene);
        // Ad cards close by themselves once their countdown is over, as a patient player closes them.
        Presenter.Auto = true;
        World.System<InputSystem>().Device = new AutoplayBot(World, style);
        Assert.True(Host.RunUntil(() => Level.State is LevelState.Complete or LevelState.FailedAtEnd or LevelState.Failed, 170f), "the run reaches its end");
        Assert.Equal(style == AutoplayStyle.Good ? LevelState.Complete : LevelState.FailedAtEnd, Level.State);
        var worn = Table.Dress.Concat(Table.Hair).Concat(Table.Boughet).Where(e => e.CompatibleObj!.ActiveInHierarchy).ToList();
        Assert.Equal(3, worn.Count);
        // The bot may trade one thing to wear for a better line of picks beside it, but what she ends in is mostly its choice.
        Assert.True(worn.Count(e => e.Itmetype == side) >= 2, string.Join(", ", worn.Select(e => $"{e.CompatibleObj!.Name} ({e.Itmetype})")));
    }

    private static string[] WornBy(DressHolder holder) =>
        [.. holder.allClothes.SelectMany(c => c.clothes).Concat(holder.Hairs).Where(g => g.ActiveInHierarchy).Select(g => g.Name)];

    private void Wear(BrideMakeOverType type, int index)
    {
        Table.DisableItems(type);
        Table.UpdateItem(type, index);
        Host.RunSeconds(0.4f);
    }

    public static TheoryData<AutoplayStyle, ItemType, int> Runs => new()
    {
        { AutoplayStyle.Good, ItemType.Good, 0 }, { AutoplayStyle.Good, ItemType.Good, 1 }, { AutoplayStyle.Good, ItemType.Good, 2 }, { AutoplayStyle.Good, ItemType.Good, 3 },
        { AutoplayStyle.Bad, ItemType.Bad, 0 }, { AutoplayStyle.Bad, ItemType.Bad, 1 }, { AutoplayStyle.Bad, ItemType.Bad, 2 }, { AutoplayStyle.Bad, ItemType.Bad, 3 },
    };

    private static int[] Worn(List<BrideData> list) =>
        [.. list.Select((e, i) => (e, i)).Where(x => x.e.CompatibleObj!.ActiveInHierarchy).Select(x => x.i)];
}
