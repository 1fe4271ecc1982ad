/*
 * Shows the first of the given achievements, adds a count for the others, and on a click closes
 * itself before opening the achievement page.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>A summary of achievements reached: the first one's icon and title, and how many more.</summary>
public class UI_AchieveDone : UIPopupAnimate
{
    public Label? title;
    public Image? achieveIcon;

    public override bool Instant => true;

    public void UpdateView(List<int> indexes)
    {
        // An empty list or an unknown first index leaves the view unchanged.
        if (indexes.Count == 0 || AchieveDataTable.instance.GetItemFromPool(indexes[0]) is not { } first)
            return;
        if (achieveIcon.IsAlive())
            achieveIcon.Sprite = ItemArt.PoolSprite(first.Icon, achieveIcon.SceneObject);
        // Three indexes give the first title followed by " 외 2개"; a single index gives the bare
        // title.
        MissionScreens.SetText(title, indexes.Count > 1
            ? first.Title + string.Format(CultureInfo.InvariantCulture, " 외 {0}개", indexes.Count - 1)
            : first.Title);
    }

    public void OnClick_ShowAchieve()
    {
        Close();
        UIManager.instance?.PageController.Open<UIPage_Achieve>(true);
    }
}
