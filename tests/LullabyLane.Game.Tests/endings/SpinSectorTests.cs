/*
 * Checks that an arrow angle gives the same prize at three levels: the bare rule in
 * EndingSpin.PrizeAt, the sections printed on the dial, and a built panel read through Multiplier.
 * The first two need no scene, while the last builds the panel in the test world and steps the
 * host.
 */
using LullabyLane.Game.Endings;

namespace LullabyLane.Game.Tests.Endings;

public sealed class SpinSectorTests : GameFixture
{
    /// <summary>
    /// An angle exactly on a bound falls to 5. Angles wrap by full turns: -30 reads as 330 and 400
    /// as 40, both giving 3.
    /// </summary>
    [Theory]
    [InlineData(23f, 5)]
    [InlineData(23.01f, 3)]
    [InlineData(52.99f, 3)]
    [InlineData(53f, 5)]
    [InlineData(53.01f, 2)]
    [InlineData(89.99f, 2)]
    [InlineData(90f, 5)]
    [InlineData(285f, 5)]
    [InlineData(285.01f, 2)]
    [InlineData(304f, 5)]
    [InlineData(304.01f, 3)]
    [InlineData(334.99f, 3)]
    [InlineData(335f, 5)]
    [InlineData(0f, 5)]
    [InlineData(180f, 5)]
    [InlineData(-30f, 3)]
    [InlineData(-60f, 2)]
    [InlineData(400f, 3)]
    public void The_arrow_angle_picks_its_sector_with_strict_bounds(float degrees, int prize) =>
        Assert.Equal(prize, EndingSpin.PrizeAt(degrees));

    [Fact]
    public void The_printed_dial_covers_the_swing_edge_to_edge_with_the_prizes_the_arrow_reads()
    {
        var sections = SpinPanel.Sections();
        Assert.Equal(-90f, sections[0].From);
        Assert.Equal(90f, sections[^1].To);
        for (int i = 0; i < sections.Count; i++)
        {
            var (from, to, prize) = sections[i];
            if (i > 0) Assert.Equal(sections[i - 1].To, from);
            // Probes sit 0.05 inside each edge because the edge itself can read 5 whatever the
            // section's prize.
            foreach (float z in new[] { from + 0.05f, (from + to) / 2f, to - 0.05f })
                Assert.Equal(prize, EndingSpin.PrizeAt(z));
        }
        Assert.Equal([5, 2, 3, 5, 3, 2], sections.Select(s => s.Prize));
    }

    [Theory]
    [InlineData(40f, 3)]
    [InlineData(-65f, 2)]
    [InlineData(5f, 5)]
    // a bound set on the arrow reads back a hair off through its rotation, and is still a bound
    [InlineData(53f, 5)]
    [InlineData(23f, 5)]
    [InlineData(-56f, 5)]
    [InlineData(-25f, 5)]
    public void The_panel_reads_the_prize_where_its_arrow_stands(float rotation, int prize)
    {
        var spin = SpinPanel.Build(World);
        spin.Object.SetActive(true);
        Host.Step();
        // With its player disabled the arrow keeps the rotation set here through the following
        // steps.
        spin.arrowPlayer!.Enabled = false;
        spin.arrow!.Rotation = rotation;
        Host.Step(5);
        Assert.Equal(prize, spin.Multiplier());
    }
}
