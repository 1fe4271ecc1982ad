namespace Ostrel;

/// <summary>Where on an actor an effect attaches: the actor itself, a hit point or one of its named helpers.</summary>
public enum EffectAttachTypes
{
    User = 0,
    Target = 1,
    TargetHit = 2,
    FX_001 = 3,
    FX_002 = 4,
    FX_003 = 5,
    FX_004 = 6,
    FX_005 = 7,
    FX_006 = 8,
    FX_007 = 9,
    FX_008 = 10,
    FX_009 = 11,
    FX_010 = 12,
    UserHit = 13,
    Top = 14,
    WeaponR = 15,
    Middle = 16,
}

/// <summary>Whether a spawned effect follows its attach point or stays where it was spawned.</summary>
public enum EffectLinkTypes
{
    Link = 0,
    Unlink = 1,
}

/// <summary>When a skill's effect is spawned: at its clip event, or when a hit of the skill is resolved.</summary>
public enum EffectRaiseTypes
{
    Normal = 0,
    AttackProcess = 1,
}

/// <summary>Performer kinds as bits; the empty set is the wild card.</summary>
[Flags]
public enum EffectPlayerTypes
{
    WildCard = 0,
    NetPlayer = 1,
    BotPlayer = 2,
}

public static class EffectIndex
{
    public const string EFFECT_MONSTER_CREATE = "FX_Mon_create";
    public const string EFFECT_COIN = "FX_Coin";
}
