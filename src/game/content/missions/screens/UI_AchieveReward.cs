/*
 * Shows the title and reward of one achievement, restarts the light effect on opening, and reports
 * the change in total attack and defense on closing.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The notice of a claimed achievement: its title and reward, over a burst of light.</summary>
public class UI_AchieveReward : UIPopupTweenSeq
{
    public Label? title;
    public UI_ItemSlotHolder? rewardSlotHolder;
    public UIEffectLoader? effectLoader;

    public override bool Instant => true;

    public void UpdateView(AchieveDataRecord row)
    {
        MissionScreens.SetText(title, row.Title);
        MissionScreens.ShowReward(rewardSlotHolder, row.RewardInfo);
    }

    public override void Open()
    {
        base.Open();
        Transform.SetAsLastSibling();
        if (effectLoader.IsAlive())
        {
            effectLoader.Stop();
            effectLoader.Play();
        }
    }

    protected override void Update()
    {
        // A release of the pointer is ignored while the effect plays. Without a live loader the
        // first release closes the notice.
        if (!closed && Input.GetMouseButtonUp(0) && !(effectLoader.IsAlive() && effectLoader.IsPlaying))
            CloseWithoutDelay();
    }

    public override bool OnDownBackButton()
    {
        // The back button does not wait for the effect, and returning true marks the press as
        // handled.
        CloseWithoutDelay();
        return true;
    }

    public override void OnClose()
    {
        base.OnClose();
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
    }
}
