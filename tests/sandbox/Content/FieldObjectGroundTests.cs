using Ostrel.Content.Scenes;
using Ostrel.DataTypes;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The sample field's harvest nodes and escort points stand on its ground: the server walks a bot from one escort
/// point to the other by their heights and shows a node where its row puts it, and neither is set down by the client.
/// </summary>
public sealed class FieldObjectGroundTests
{
    private static readonly MapObjectData.DataType[] Standing =
        [MapObjectData.DataType.Harvest, MapObjectData.DataType.EscortBotStartPos, MapObjectData.DataType.EscortBotEndPos];

    [Theory]
    [InlineData(SandboxRules.FIRST_MAP_EMPIRE)]
    [InlineData(SandboxRules.FIRST_MAP_ALLIANCE)]
    public void EveryHarvestNodeAndEscortPointOfTheSampleFieldStandsOnItsGround(uint map)
    {
        var rows = MapFiles.Rows<MapObjectData>(map, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX).Where(row => Standing.Contains(row.MapObjectType)).ToList();
        Assert.NotEmpty(rows);
        // The files keep heights to two decimal places.
        var off = rows.Where(row => MathF.Abs(row.Position.Y - FieldGround.Height(row.Position.X, row.Position.Z)) > 0.006f)
            .Select(row => $"{row.ID} {row.ObjectName} at {row.Position.Y}, ground {FieldGround.Height(row.Position.X, row.Position.Z):0.00}").ToList();
        Assert.True(off.Count == 0, "off the ground: " + string.Join("; ", off));
    }
}
