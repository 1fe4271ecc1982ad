/*
 * Marks its target as a Wave by overriding what objectType() returns.
 */
namespace Ostrel;

public sealed class ZoneWaveAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Wave;
}
