namespace Ostrel;

/// <summary>How hard a skill level strikes; a reaction changes the victim's state only when this beats its armour.</summary>
public enum AttackTypes
{
    None = 0,
    Normal = 1,
    LightBreak = 2,
    HeavyBreak = 3,
}
