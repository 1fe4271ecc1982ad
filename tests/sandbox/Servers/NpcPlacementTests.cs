using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The NPC a client names by its field id is found on the map's object file, and only there.</summary>
public sealed class NpcPlacementTests
{
    [Theory]
    [InlineData(1001u, 10010010u, 1002)]
    [InlineData(1001u, 10010002u, 1001)]
    [InlineData(1001u, 10010001u, 0)]
    [InlineData(1001u, 20010010u, 0)]
    [InlineData(9999u, 99990010u, 0)]
    public void AFieldIdNamesTheNpcPlacedUnderIt(uint map, uint fieldId, int npc) => Assert.Equal(npc, MapAreas.NpcIndexAt(map, fieldId));
}
