/*
 * Checks how a race gate's operation text is read, first on its own and then inside a whole track
 * layout. Parse puts two texts into a small JSON layout, runs TrackParser over it and returns the
 * layout together with the problems collected on the way. One theory feeds texts that must read
 * without a complaint, the other feeds texts that must cost the layout its gate pair and leave one
 * problem behind.
 */
using LullabyLane.Game.SpermRace;
using LullabyLane.Game.Track.Layout;

namespace LullabyLane.Game.Tests.SpermRace;

/// <summary>A race course's gate pairs as a layout writes them: the operations read, and a wrong one named with its line.</summary>
public sealed class RaceCourseTests
{
    private static (TrackLayout? Layout, List<string> Problems) Parse(string left, string right)
    {
        // In this raw string single braces are plain JSON and only the doubled ones insert a text;
        // the gate pair must stay on its third line, since a test expects ":3:" in the problem.
        var problems = new List<string>();
        var layout = TrackParser.Parse("Tracks/Race.json", $$"""
            { "width": 4, "segments": [ { "length": 40 } ],
              "objects": [
                { "kind": "arith", "left": "{{left}}", "right": "{{right}}", "z": 10 },
                { "kind": "egg", "z": 30 } ] }
            """, TrackKinds.All, problems);
        return (layout, problems);
    }

    [Theory]
    [InlineData("+5", ArithmaticType.Addition, 5)]
    [InlineData("-3", ArithmaticType.Subtraction, 3)]
    [InlineData("X2", ArithmaticType.Multiplication, 2)]
    [InlineData("x3", ArithmaticType.Multiplication, 3)]
    [InlineData("÷2", ArithmaticType.Division, 2)]
    [InlineData("/4", ArithmaticType.Division, 4)]
    public void An_operation_reads_as_its_sign_and_number(string text, ArithmaticType type, int value)
    {
        Assert.True(RaceOperation.TryRead(text, out var operation, out _));
        // The sign goes into the type alone, so "-3" reads as Subtraction with a Value of 3.
        Assert.Equal((type, value), (operation.type, operation.Value));
        var (layout, problems) = Parse(text, "+1");
        Assert.Empty(problems);
        Assert.Equal(2, layout!.Objects.Count);
    }

    [Theory]
    [InlineData("+0", "a whole number from 1 to 50")]
    [InlineData("+51", "a whole number from 1 to 50")]
    [InlineData("*2", "starts with none of")]
    [InlineData("X", "a sign and a number")]
    [InlineData("+2.5", "a whole number")]
    public void A_wrong_operation_skips_its_pair_with_the_file_and_line(string text, string why)
    {
        // The left text is a valid "+1", so the problem can only name the right side.
        var (layout, problems) = Parse("+1", text);
        var problem = Assert.Single(problems);
        Assert.StartsWith("Tracks/Race.json:3: arith skipped: right: ", problem);
        Assert.Contains(why, problem);
        // The object left is the egg: a bad pair is dropped whole, and the rest of the layout
        // still loads.
        Assert.Single(layout!.Objects);
    }
}
