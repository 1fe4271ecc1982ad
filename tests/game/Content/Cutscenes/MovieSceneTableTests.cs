/*
 * Covers the parameter text of an event row, the pools MovieSceneDataTable builds from its two
 * tables, and the choice of a trigger row. Parsing tests need only a row object; the others write
 * rows with TableHelper and read them back through the tables' shared instances. Because those
 * instances outlive a test, rows must be written first and then loaded with LoadPool, or the table
 * cleared, before anything is looked up.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Content.Cutscenes;

/// <summary>The cutscene tables as the client reads them: the parameter text, the settings' defaults and the trigger look-up.</summary>
[Collection(TableCollection.Name)]
public sealed class MovieSceneTableTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    /// <summary>
    /// Implemented explicitly so that the plain Dispose() call below binds to the inherited method.
    /// A public Dispose declared here would make that line call itself without end.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// A token is split at its first colon outside the name, so "{path:Camera/Anim:01}" keeps
    /// "Camera/Anim:01" as its value. Inner braces stay in the value, text between tokens is
    /// skipped, a token with no colon or no closing brace is dropped, and spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("{position:(1.5,0,-3)},{duration:2},{ease:OutQuad}", "position=(1.5,0,-3);duration=2;ease=OutQuad")]
    [InlineData("{a:{b:c}}", "a={b:c}")]
    [InlineData("{path:Camera/Anim:01}", "path=Camera/Anim:01")]
    [InlineData("{x:1}junk{y:2}", "x=1;y=2")]
    [InlineData("{x}", "")]
    [InlineData("{x:}", "x=")]
    [InlineData("no braces", "")]
    [InlineData("", "")]
    [InlineData("{x:1},{y:2", "x=1")]
    [InlineData("{ x : 1 }", " x = 1 ")]
    public void TheParameterTextGivesItsTokensInOrder(string text, string expected)
    {
        var row = new MovieSceneEventData { ParameterString = text };

        Assert.Equal(expected, string.Join(";", row.Parameters.Select(p => p.Key + "=" + p.Value)));
    }

    [Theory]
    [InlineData("{x:1}}")]
    [InlineData("}{x:1}")]
    [InlineData("{x:1},{x:2}")]
    public void AStrayClosingBraceOrANameGivenTwiceMakesTheTextUnreadable(string text) =>
        Assert.Throws<FormatException>(() => new MovieSceneEventData { ParameterString = text });

    [Fact]
    public void TheParametersAreWrittenBackInTheirOrderAndReadTheSame()
    {
        var row = new MovieSceneEventData { ParameterString = "{x:1},{y:(0,1,2)}" };

        Assert.Equal("{x:1},{y:(0,1,2)}", row.ParameterString);
        var copy = row.Clone();
        Assert.Equal(row.Parameters, copy.Parameters);
        // The clone must own its parameters, or a change to one row would show in the other.
        Assert.NotSame(row.Parameters, copy.Parameters);
    }

    [Fact]
    public void ALevelOfDetailBiasOfZeroReadsAsAHalfAndTheEventsKeepTheirGroupAndFileOrder()
    {
        // Group 1's events lie on both sides of group 2's, and the later one, at 0.5, is written
        // first. The expected B, A therefore shows file order, not time order.
        TableHelper.WriteBinary(new List<MovieSceneData>
        {
            new() { GroupIndex = 1, Time = 3, LodBias = 0 },
            new() { GroupIndex = 2, Time = 1, LodBias = 2 },
        });
        TableHelper.WriteBinary(new List<MovieSceneEventData>
        {
            new() { GroupIndex = 1, Time = 0.5f, FuncName = "B" },
            new() { GroupIndex = 2, Time = 0, FuncName = "X" },
            new() { GroupIndex = 1, Time = 0, FuncName = "A", ParameterString = "{x:1}" },
        });
        var table = MovieSceneDataTable.instance;
        table.LoadPool();

        Assert.Equal(0.5f, table.GetMovieSceneFromPool(1)!.LodBias);
        Assert.Equal(2f, table.GetMovieSceneFromPool(2)!.LodBias);
        Assert.Equal(["B", "A"], table.GetMovieSceneEventFromPool(1)!.Select(e => e.FuncName));
        Assert.Equal("1", table.GetMovieSceneEventFromPool(1)![1].Parameters["x"]);
        Assert.Null(table.GetMovieSceneFromPool(3));
        Assert.Null(table.GetMovieSceneEventFromPool(3));
        Assert.True(table.IsLoaded);
    }

    [Fact]
    public void AGroupNamedTwiceInTheSettingsFailsTheLoad()
    {
        TableHelper.WriteBinary(new List<MovieSceneData> { new() { GroupIndex = 1 }, new() { GroupIndex = 1 } });
        TableHelper.WriteBinary(new List<MovieSceneEventData>());

        Assert.ThrowsAny<Exception>(() => MovieSceneDataTable.instance.LoadPool());
    }

    /// <summary>
    /// An object of 0 matches whatever the row holds: field 1003 with 0 gives the first row, 10,
    /// though its object is 5. With 7 that row is passed over for 12, and with 8 nothing matches.
    /// The 0 expected then stands for a null row.
    /// </summary>
    [Theory]
    [InlineData(1003u, 0u, 10)]
    [InlineData(1003u, 7u, 12)]
    [InlineData(1003u, 8u, 0)]
    [InlineData(2001u, 0u, 0)]
    public void ATriggerIsTheFirstRowOfItsFieldWhoseObjectMatches(uint field, uint objectID, int expected)
    {
        TableHelper.WriteBinary(new List<MovieSceneTriggerData>
        {
            new() { Index = 1, FieldIndex = -1, ObjectID = 0, MovieSceneIndex = 99 },
            new() { Index = 2, FieldIndex = 1003, ObjectID = 5, MovieSceneIndex = 10 },
            new() { Index = 3, FieldIndex = 1003, ObjectID = 7, MovieSceneIndex = 12 },
        });
        MovieSceneTriggerDataTable.instance.Clear();

        Assert.Equal(expected, MovieSceneTriggerDataTable.instance.GetItem(field, objectID)?.MovieSceneIndex ?? 0);
    }
}
