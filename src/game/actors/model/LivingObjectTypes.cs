/*
 * Names the kind of actor that a concrete LivingObject reports through LivingObjectType.
 */
using Hearth;
namespace Ostrel;

public enum LivingObjectTypes
{
    None = 0,
    Character = 1,
    Monster = 2,
    NPC = 3,
    Harvest = 4,
    Bot = 5,
}
