/*
 * Feeds TutorialCheck a single tutorial table built in memory and compares the errors it returns.
 * Well-formed rows must give none, and each faulty set must give at least one error whose text
 * contains the expected reason.
 */
using System.Reflection;
using Ostrel.Content.TableBuild;
using Ostrel.DataTypes;

namespace Ostrel.Sandbox.Tests.Content;

public class TutorialCheckTests
{
    private static List<ContentError> Check(params string[] rows)
    {
        var attribute = typeof(TutorialEventData).GetCustomAttribute<TableAttribute>()!;
        var source = new TableSource("TBL_TUTORIAL_EVENT.txt", typeof(TutorialEventData), attribute,
            ["index|next_event_index|type|value|delay|is_pause", .. rows]);
        // UI#Known is the one key this lookup accepts, so a row naming another sound key meets a
        // catalogue without it.
        return TutorialCheck.Check([source], key => key == "UI#Known");
    }

    [Fact]
    public void WellFormedStepsPass() =>
        Assert.Empty(Check("1|2|6|1/1/UI#Known/UI#Known|0|0", "2|0|99|3/3/3/3/3/3|0|0", "3|0|34||0|0"));

    /// <summary>
    /// In the fourth case the next index is 0, and the missing step 8 comes from the second piece
    /// of the value 0/8.
    /// </summary>
    [Theory]
    [InlineData("a step of type Say needs 2 pieces and has 1", "1|0|1|5|0|0")]
    [InlineData("the sound key UI#Missing is not in the sound catalogue", "1|0|60|UI#Missing|0|0")]
    [InlineData("the step 1 is followed by 9, which is no step", "1|9|10|0|0|0")]
    [InlineData("the step 1 is followed by 8, which is no step", "1|0|11|0/8|0|0")]
    [InlineData("the chain from step 1 comes back to step 1", "1|2|10|0|0|0", "2|1|10|0|0|0")]
    public void FaultyStepsAreRefusedWithTheirLine(string why, params string[] rows) =>
        Assert.Contains(Check(rows), error => error.ToString().Contains(why, StringComparison.Ordinal));
}
