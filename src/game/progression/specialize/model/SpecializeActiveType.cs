namespace Ostrel;

/// <summary>Whether a specialisation brings a skill for the action pad or only a lasting effect.</summary>
public enum SpecializeActiveType
{
    None = 0,
    ActiveSkill = 1,
    PassiveSkill = 2,
}
