/*
 * Writes sprint rows of two classes in mixed order, loads them and checks how the table groups
 * them per class. The last step of a class gets an endless duration in place of its written one,
 * and a class without rows yields null.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Actors.Controllers.Movement;

/// <summary>
/// The table is a single instance, and tests of one collection do not run in parallel with each
/// other.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class SprintDataTableTests
{
    [Fact]
    public void EachClassKeepsItsStepsInFileOrderAndItsLastStepNeverEnds()
    {
        using var folder = new TableFolder();
        TableHelper.WriteBinary(new List<SprintData>
        {
            new() { CharacterIndex = 1, Duration = 2, Speed = 0 },
            new() { CharacterIndex = 2, Duration = 7, Speed = 0 },
            new() { CharacterIndex = 1, Duration = 5, Speed = 1 },
            new() { CharacterIndex = 1, Duration = 9, Speed = 2 },
        });
        SprintDataTable table = SprintDataTable.instance;
        table.GetAll();

        List<SprintData> warrior = table.GetList(1)!;
        Assert.Equal([0f, 1f, 2f], warrior.Select(step => step.Speed));
        Assert.Equal([2f, 5f, float.MaxValue], warrior.Select(step => step.Duration));
        // Class 2 has one row, which is therefore also its last: the written 7 gives way to the
        // endless duration.
        Assert.Equal(float.MaxValue, table.GetList(2)![0].Duration);
        Assert.Null(table.GetList(3));
        Assert.Same(warrior[0], table.GetItemFromPool(0));
    }
}
