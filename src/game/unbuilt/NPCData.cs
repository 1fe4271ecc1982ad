/*
 * NPC record exposing a fixed name through a read-only property.
 */
namespace Ostrel;

public class NPCData
{
    public string NPCName => "";
}
