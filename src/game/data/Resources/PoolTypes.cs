namespace Ostrel;

/// <summary>The kinds of name-keyed pool the resource manager keeps.</summary>
public enum PoolTypes
{
    Audio = 0,
    Sprite = 1,
    PrefabStock = 2,
    AnimationClipContainer = 3,
    Count = 4,
}
