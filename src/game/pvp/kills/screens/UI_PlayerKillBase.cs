using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The honour a kill earned, shown for a moment and then closed; the popup stays loaded and hidden between kills.</summary>
public abstract class UI_PlayerKillBase : UIPopupTweenSeq
{
    public const string HONOR_PREFIX = "명예 +";

    /// <summary>Seconds the popup stays once its open animation has ended.</summary>
    public const float CLOSE_DELAY = 0.3f;

    public Label? rewardText;

    public int Honor
    {
        set
        {
            if (rewardText.IsAlive())
                rewardText!.Text = HONOR_PREFIX + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Close(CLOSE_DELAY);
    }
}
