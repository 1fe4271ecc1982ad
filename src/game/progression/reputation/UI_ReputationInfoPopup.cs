/*
 * Listens to UserDataStorage.ReputationInfo while enabled and compares the current level's row
 * with the next one. UpdateView looks up both rows, and SetStatusValue writes each bonus: the
 * current value at index 0, the next value and its change at index 1. The colours and text of the
 * change come from UI_Reputation_Increase, so an edit there shows here too.
 */
using System.Globalization;
using Hearth;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The reputation level's three bonuses now and at the next level, with the rise between them.</summary>
public class UI_ReputationInfoPopup : UIBase
{
    public const string CURRENT_FORMAT = "<color=#FFE664>{0:#,##0}</color>";
    /// <summary>
    /// Takes text that is already formatted, while CURRENT_FORMAT groups the digits itself.
    /// </summary>
    public const string NEXT_FORMAT = "<color=#FFE664>{0}</color>";

    public UI_NameValuesComponent? m_attackStatus;
    public UI_NameValuesComponent? m_defenceStatus;
    public UI_NameValuesComponent? m_hpStatus;

    protected override void OnEnable() => UserDataStorage.ReputationInfo.AddListenerDelegate(UpdateView, true, ParameterType.None);

    protected override void OnDisable() => UserDataStorage.ReputationInfo.RemoveListenerDelegate(UpdateView);

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    /// <summary>At the highest level the next values are the level's own.</summary>
    public void UpdateView(ReputationInformation information, ParameterType param)
    {
        var table = ReputationDataTable.instance;
        // Points that no row spans leave the shown values as they are.
        if (table.GetDataByReputation(information.Reputation) is not { } row)
            return;
        var next = table.GetData(row.Level + 1) ?? row;
        SetStatusValue(m_attackStatus, row.StatusAttack, next.StatusAttack);
        SetStatusValue(m_defenceStatus, row.StatusDefence, next.StatusDefence);
        SetStatusValue(m_hpStatus, row.StatusHP, next.StatusHP);
    }

    public static void SetStatusValue(UI_NameValuesComponent? component, float current, float next)
    {
        if (!component.IsAlive())
            return;
        // From 1200 to 1350 the difference is 150, so index 1 reads 1,350 and (▲150) in
        // RISE_COLOR. A difference of 0 takes FALL_COLOR, which does not show because ChangeText
        // then returns only spaces.
        int difference = (int)(next - current);
        string colour = difference >= 1 ? UI_Reputation_Increase.RISE_COLOR : UI_Reputation_Increase.FALL_COLOR;
        component.SetValue(0, string.Format(CultureInfo.InvariantCulture, CURRENT_FORMAT, current));
        component.SetValue(1, string.Format(CultureInfo.InvariantCulture, NEXT_FORMAT, string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", next))
            + string.Format(CultureInfo.InvariantCulture, UI_Reputation_Increase.CHANGE_FORMAT, colour, UI_Reputation_Increase.ChangeText(difference)));
    }
}
