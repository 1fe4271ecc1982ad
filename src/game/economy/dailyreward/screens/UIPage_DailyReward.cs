using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The page of the daily rewards, under the title "보상", with the default currencies.</summary>
public class UIPage_DailyReward : UIPageBase
{
    public const string TITLE = "보상";

    public override string GetTitleText() => TITLE;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUIAsync<UI_DailyReward>(OnLoadCompleted);
    }

    private static void OnLoadCompleted(string path, object? loaded)
    {
        if (loaded is UI_DailyReward screen && screen.IsAlive())
            screen.SceneObject.SetActive(true);
    }
}
