namespace Share;

/// <summary>Kinds of monster kill rewards.</summary>
public enum KillMobRewardType
{
    NORMAL = 0,
    BOSS_DAILY = 1,
}
