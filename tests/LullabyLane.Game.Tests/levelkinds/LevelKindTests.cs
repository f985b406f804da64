/*
 * Keeps LevelKind.All in step with the LevelType enum: both lists are sorted before comparing, so
 * row order is free but a missing or doubled row fails.
 */
using LullabyLane.Game.Flow;
using LullabyLane.Game.LevelKinds;

namespace LullabyLane.Game.Tests.LevelKinds;

public sealed class LevelKindTests
{
    [Fact]
    public void Every_level_type_has_exactly_one_row() =>
        Assert.Equal(Enum.GetValues<LevelType>().Order(), LevelKind.All.Select(row => row.Type).Order());

    [Fact]
    public void A_level_type_without_a_row_is_an_error_that_names_the_value()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => LevelKind.Of((LevelType)42));
        Assert.Contains("42", error.Message);
    }
}
