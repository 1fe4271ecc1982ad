/*
 * Maps field points to a reward index; -1 is no valid index, so check it before calling
 * RewardToString.
 */
namespace Ostrel;

public class FieldPointData
{
    public int FindRewardIndexByFieldPoint(int fieldPoint) => -1;

    public string RewardToString(int index) => "";
}
