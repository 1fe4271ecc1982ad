namespace Ostrel;

public partial class UI_Damage
{
    /// <summary>What a number announces; every producer of numbers passes one.</summary>
    public enum EffectType
    {
        NONE = 0,
        BLOCK = 1,
        EVASION = 2,
        CRITICAL = 3,
        IMMUNE = 4,
        Slow = 5,
        Heal = 6,
    }

    /// <summary>Who hit whom: the index into the damage manager's colours.</summary>
    public enum State
    {
        None = 0,
        Normal_PlayerAttackMonster = 1,
        Normal_MonsterAttackPlayer = 2,
        Critical_PlayerAttackMonster = 3,
        Normal_AllyAttackMonster = 4,
        Normal_MonsterAttackAlly = 5,
        Critical_AllyAttackMonster = 6,
        Normal_PlayerHeal = 7,
        Max = 8,
    }
}
