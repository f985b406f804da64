/*
 * Drives the career level's parts directly instead of playing a run: the constructor opens the
 * first track, and each test then calls a choice, a pick, a bar change or a gate itself. A choice
 * made through CareerData reaches the items' outlines and icons, the sign of later picks, and the
 * clothes of the mother and the last grown-up. Tests that need a choice therefore make it before
 * they pick an item or move the bar.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Rendering;
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds.CareerSelection;
using LullabyLane.Game.Track.Bar;
using LullabyLane.Game.Track.Gates;

namespace LullabyLane.Game.Tests.LevelKinds.CareerSelection;

/// <summary>The career level as the game builds it (scene 4), its first track loaded and its items standing.</summary>
public sealed class CareerSelectionTests : GameFixture
{
    private const int CareerScene = 4;

    private readonly GameManager _level;
    private readonly CareerData _careers;

    public CareerSelectionTests()
    {
        World.App.SystemInfo.SimulatedMemoryMegabytes = 4096;
        GameBoot.Install(World);
        // LevelNo counts from 0 while scenes count from 1, so scene 4 is LevelNo 3. Both numbers
        // are set before the load, so the level opens on its first track.
        GameData.LevelNo = CareerScene - 1;
        GameData.SubLevelNo = 0;
        World.Scenes.LoadAsync(CareerScene);
        // The manager alone is not enough to wait for: items and gates are looked up under the
        // track object, which has to exist too.
        Assert.True(Host.RunUntil(() => GameManager.Instance.IsAlive() && GameManager.Instance!.CurrentLevel.obj.IsAlive(), 3f), "the career level did not load its track");
        _level = GameManager.Instance!;
        _careers = _level.careerData!;
        // The items listen to the choice a second after they show.
        Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// Searched anew on each call, so a test that compares items before and after a step should
    /// keep the list it got first.
    /// </summary>
    private List<CareerPickable> Items => _level.CurrentLevel.obj!.GetComponentsInChildren<CareerPickable>();

    [Fact]
    public void Choosing_a_career_rings_its_items_green_with_a_thumbs_up_and_every_other_red_and_a_second_choice_flips_them()
    {
        var items = Items;
        Assert.Contains(items, i => i.type == CareerType.Football);
        Assert.Contains(items, i => i.type != CareerType.Football);
        // No item has an outline until a career is chosen, so the widths seen below come from the
        // choice.
        Assert.All(items, i => Assert.Equal(0f, i.mat!.OutlineWidth));

        // The second pass reuses the same items: the football ones go from green to red and the
        // astronaut ones from red to green, which fails if a choice only adds marks.
        foreach (var chosen in new[] { CareerType.Football, CareerType.Astranout })
        {
            _careers.SelectCareer(chosen);
            Assert.Equal(chosen, _careers.selectedCareer.type);
            foreach (var item in items)
            {
                bool good = item.type == chosen;
                Assert.Equal(good, item.isSelected);
                Assert.Equal(good ? CareerPickable.Green : CareerPickable.Red, item.mat!.GetColor(Material.OutlineColorId));
                Assert.Equal(item.outlineVal, item.mat.OutlineWidth);
                Assert.True(item.iconHolder!.Object.ActiveSelf);
                Assert.Equal(good ? IconType.Positive : IconType.negative, item.iconHolder.iconType);
            }
        }
    }

    [Fact]
    public void Picks_move_the_bar_by_a_tenth_for_the_chosen_career_against_every_other_and_before_any_choice()
    {
        var fill = _level.playerBar.FillImg;
        var items = Items;
        float Pick(CareerPickable item)
        {
            float before = fill.FillAmount;
            item.PickMe();
            // The bar glides to its new fill, so the difference is read only after the move has
            // had time to end.
            Host.RunSeconds(0.5f);
            Assert.False(item.Object.ActiveSelf);
            return fill.FillAmount - before;
        }

        var career = items[0].type;
        // With no career chosen even this item costs a tenth; the same career earns a tenth once
        // it is selected.
        Assert.Equal(-0.1f, Pick(items[0]), 3);
        _careers.SelectCareer(career);
        // The first pick has already switched items[0] off, so another item of that career that is
        // still showing is needed.
        Assert.Equal(0.1f, Pick(items.First(i => i.type == career && i.Object.ActiveSelf)), 3);
        Assert.Equal(-0.1f, Pick(items.First(i => i.type != career)), 3);
    }

    /// <summary>
    /// The worn things follow the fill the bar had before the pick: head from half, hand above nine tenths, both off
    /// below half. Each row: the fill, what is worn before, the pick, what is worn after.
    /// </summary>
    [Theory]
    [InlineData(0.45f, false, false, 0.1f, false, false)]
    [InlineData(0.55f, false, false, 0.1f, true, false)]
    [InlineData(0.95f, false, false, 0.1f, true, true)]
    [InlineData(0.55f, true, false, -0.1f, true, false)]
    [InlineData(0.45f, true, true, -0.1f, false, false)]
    public void The_chosen_careers_head_and_hand_things_follow_the_bar_as_it_was_before_the_pick(float fill, bool head, bool hand, float pick, bool headAfter, bool handAfter)
    {
        _careers.SelectCareer(CareerType.Teacher);
        var worn = _careers.selectedCareer;
        _level.playerBar.FillImg.FillAmount = fill;
        worn.HeadItem!.SetActive(head);
        worn.HandItem!.SetActive(hand);

        // Only the fill before the pick counts. From 0.45 a pick of 0.1 would bring the bar to
        // 0.55, yet nothing is put on; from 0.55 a pick of -0.1 would bring it to 0.45, yet the
        // head thing stays on until a later pick.
        _careers.FillBar(pick);

        Assert.Equal(headAfter, worn.HeadItem.ActiveSelf);
        Assert.Equal(handAfter, worn.HandItem.ActiveSelf);
    }

    [Fact]
    public void The_mother_wears_nothing_of_a_career_until_the_bar_says_and_the_grown_up_at_the_top_wears_the_chosen_one()
    {
        foreach (var c in _careers.carrer)
        {
            Assert.False(c.HeadItem!.ActiveSelf);
            Assert.False(c.HandItem!.ActiveSelf);
            // The things hang under the mother's animated body, so they move with her once they
            // are shown.
            Assert.True(c.HeadItem.Transform.IsChildOf(_level.Player.Motheranim!.Transform));
        }
        var grownUp = _level.Player.evolutionbabies[^1].Transform;
        // Two choices in a row: the helmet and rocket of the first must come off again when the
        // police things go on.
        _careers.SelectCareer(CareerType.Astranout);
        _careers.SelectCareer(CareerType.Police);
        // The grown-up stands hidden until the climb reaches the top: what counts is what it has on.
        var head = grownUp.Find("Hips/Torso/Head")!.Children;
        var hand = grownUp.Find("Hips/Torso/ShoulderR/ElbowR")!.Children;
        var dressed = head.Concat(hand).Where(t => t.Object.ActiveSelf).Select(t => t.Object.Name).ToHashSet();
        Assert.Contains("Peaked cap", dressed);
        Assert.Contains("Badge", dressed);
        Assert.DoesNotContain("Helmet", dressed);
        Assert.DoesNotContain("Rocket", dressed);
        var police = CareerLooks.All.Single(c => c.Type == CareerType.Police).Uniform;
        Assert.Equal(police, grownUp.Find("Hips/Torso/Chest")!.Object.GetComponent<MeshRenderer>()!.GetColor(Material.ColorId));
    }

    [Fact]
    public void A_gate_pair_offers_its_two_careers_as_written_or_swapped_and_a_career_without_a_row_shows_only_its_name()
    {
        var pair = _level.CurrentLevel.obj!.GetComponentsInChildren<CarrerGateHandler>().First();
        var offered = new[] { pair.leftGatePickable, pair.RightGatePickable };
        var seen = new HashSet<CareerType>();
        for (int i = 0; i < 24; i++)
        {
            pair.Spawn_n_Setup();
            // Both pairs are sorted, so this holds whichever side each career landed on, but fails
            // if one career is offered twice.
            Assert.Equal(offered.Order(), new[] { pair.leftGate!.career, pair.RightGate!.career }.Order());
            seen.Add(pair.leftGate.career);
            Assert.Equal(pair.leftGate.career.ToString(), pair.leftGate.text!.Text);
            Assert.Same(_careers.GetYouCareer(pair.leftGate.career).sprite, pair.leftGate.Icon!.Sprite);
        }
        // Over the 24 setups the left gate must have shown both careers, which proves that the
        // swapped order occurs as well as the written one.
        Assert.Equal(offered.Order(), seen.Order());

        // With its row gone the career has no sprite to show. The gate still takes its name from
        // the enum value, and leaves the icon empty and the fade fully transparent.
        _careers.carrer.RemoveAll(c => c.type == CareerType.Teacher);
        pair.leftGate!.Setup(CareerType.Teacher);
        Assert.Equal("Teacher", pair.leftGate.text!.Text);
        Assert.Null(pair.leftGate.Icon!.Sprite);
        Assert.Equal(0f, pair.leftGate.Fade!.Color.A);
    }

    [Theory]
    [InlineData(-0.01f, true)]
    [InlineData(0f, false)]
    public void The_runner_takes_the_gate_on_her_side_of_the_centre_line_once(float x, bool left)
    {
        var pair = _level.CurrentLevel.obj!.GetComponentsInChildren<CarrerGateHandler>().First();
        var taken = left ? pair.leftGate! : pair.RightGate!;
        var other = left ? pair.RightGate! : pair.leftGate!;
        var runner = _level.Player.Transform;

        // She is put right on the pair with only X varied: -0.01 takes the left gate, while
        // exactly 0 already counts as the right side.
        runner.Position = pair.Transform.Position with { X = x };
        Host.RunSeconds(0.1f);

        Assert.Equal(taken.career, _careers.selectedCareer.type);
        Assert.False(taken.Object.ActiveSelf);
        // The pair's shared trigger goes off with the first gate taken, so she cannot take the
        // second one as well.
        Assert.False(pair.trigger!.Enabled);
        // The other gate offers nothing more and shrinks away before the camera behind her reaches it.
        Host.RunSeconds(DoorShrink.Seconds);
        Assert.Equal(System.Numerics.Vector3.Zero, other.Transform.LocalScale);
    }
}
