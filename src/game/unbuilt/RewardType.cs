namespace Ostrel;

public enum RewardType
{
    Quest = 0,
}
