/*
 * Fills one day's icon by turning the reward into a client item for the inherited view, then
 * setting the day number and check tag. The received effect is separate: SetActiveGetTag lights
 * it, and disabling the icon clears it, so it does not show again when the board reopens.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel;
using Ostrel.DataTypes;

/// <summary>One day of the monthly attendance board: its reward, its day number, the checked tag and the just-received effect.</summary>
[Authored]
public class UI_AttendanceRewardIcon : UI_RewardIcon
{
    public Label? m_attendanceCount;
    public SceneObject? m_checkTag;
    [OptionalReference] public SceneObject? m_tagGetEffect;

    public void UpdateView(RewardInformation reward, int attendanceCount, bool isChecked)
    {
        // The one-argument call goes to the inherited overload.
        UpdateView(ItemClientData.CreateRewardItem(reward, UI_RewardPopupUtility.SelectedCharacterIndex()));
        if (m_attendanceCount.IsAlive())
            m_attendanceCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", attendanceCount);
        if (m_checkTag.IsAlive())
            m_checkTag.SetActive(isChecked);
    }

    public void SetActiveGetTag()
    {
        if (m_tagGetEffect.IsAlive())
            m_tagGetEffect.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_tagGetEffect.IsAlive())
            m_tagGetEffect.SetActive(false);
    }
}
