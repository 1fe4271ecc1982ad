/*
 * Extends EventObject with a linked map ID that is constantly 0.
 */
namespace Ostrel;

public class PortalEventObject : EventObject
{
    public int GetLinkedMapID() => 0;
}
