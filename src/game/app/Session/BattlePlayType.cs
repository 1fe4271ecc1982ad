namespace Ostrel;

/// <summary>How the player is fighting: by hand or one of the automatic modes.</summary>
public enum BattlePlayType
{
    Manual = 0,
    AutoNormalAttack = 1,
    AutoSkillAttack = 2,
    Auto = 3,
}
