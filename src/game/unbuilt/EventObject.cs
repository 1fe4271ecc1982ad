/*
 * Takes map object data without applying it to the object.
 */
namespace Ostrel;

public class EventObject : NObject
{
    public void SetMapObjectData(MapObjectData mapObjectData)
    {
    }
}
