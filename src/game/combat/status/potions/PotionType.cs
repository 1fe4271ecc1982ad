namespace Ostrel;

/// <summary>The two potions a player carries.</summary>
public enum PotionType
{
    HP = 0,
    Immunity = 1,
}
