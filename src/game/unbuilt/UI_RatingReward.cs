/*
 * Takes reward information and a display name through an empty method, keeping neither.
 */
using Ostrel.DataTypes;
namespace Ostrel;

public class UI_RatingReward : UIBase
{
    public void UpdateView(RewardInformation info, string displayName)
    {
    }
}
