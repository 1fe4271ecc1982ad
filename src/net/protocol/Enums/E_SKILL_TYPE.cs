/*
 * Numbers three attacks from 0, so a zeroed value means NORMAL_ATTACK, and sets ADD_STATE apart at
 * 10.
 */
namespace Share;

/// <summary>Kinds of skills.</summary>
public enum E_SKILL_TYPE
{
    NORMAL_ATTACK = 0,
    SKILL_ATTACK = 1,
    HARVEST_ATTACK = 2,
    ADD_STATE = 10,
}
