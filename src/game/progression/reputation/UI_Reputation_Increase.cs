/*
 * Shows the bonuses of the level that the given points fall in, beside the change from the row one
 * level lower. ReputationToast opens it, calls UpdateView and keeps a screen's notice hidden until
 * OnCloseEvent. A mouse release closes it, and OnClose then calls on UI_StatusGrowth for the total
 * attack and defence change.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The toast of a new reputation level: each bonus's new value and its change from the level below.</summary>
public class UI_Reputation_Increase : UIPopupTween
{
    public const string VALUE_FORMAT = "<color=#FFE664>{0}</color>";
    /// <summary>
    /// UI_ReputationInfoPopup uses this format and both colours as well.
    /// </summary>
    public const string CHANGE_FORMAT = "<color={0}>{1}</color>";
    public const string RISE_COLOR = "#3CF0B4";
    public const string FALL_COLOR = "#FF3200";
    public const string NO_CHANGE = "          ";

    public Label? m_attackValue;
    public Label? m_attackDeltaValue;
    public Label? m_defenceValue;
    public Label? m_defenceDeltaValue;
    public Label? m_hpValue;
    public Label? m_hpDeltaValue;

    public override bool Instant => true;

    public void UpdateView(long reputation)
    {
        var table = ReputationDataTable.instance;
        if (table.GetDataByReputation(reputation) is not { } row)
            return;
        // Level 1 asks for level 0, which GetData answers with null; the fallback below then
        // compares the row with itself, so the change is 0 and no false rise appears.
        var previous = table.GetData(row.Level - 1);
        SetStatusValue(m_attackValue, m_attackDeltaValue, row.StatusAttack, row.StatusAttack - (previous?.StatusAttack ?? row.StatusAttack));
        SetStatusValue(m_defenceValue, m_defenceDeltaValue, row.StatusDefence, row.StatusDefence - (previous?.StatusDefence ?? row.StatusDefence));
        SetStatusValue(m_hpValue, m_hpDeltaValue, row.StatusHP, row.StatusHP - (previous?.StatusHP ?? row.StatusHP));
    }

    public static void SetStatusValue(Label? value, Label? delta, float amount, float change)
    {
        if (value.IsAlive())
            value.Text = string.Format(CultureInfo.InvariantCulture, VALUE_FORMAT, string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", amount));
        // The colour goes by the float and the text by its whole part: 150 gives (▲150) in
        // RISE_COLOR, 0 gives only spaces.
        if (delta.IsAlive())
            delta.Text = string.Format(CultureInfo.InvariantCulture, CHANGE_FORMAT, change > 0 ? RISE_COLOR : FALL_COLOR, ChangeText((int)change));
    }

    /// <summary>"(▲n)" for a rise, "(▼n)" for a fall, ten spaces for none.</summary>
    public static string ChangeText(int change) => change switch
    {
        > 0 => string.Format(CultureInfo.InvariantCulture, "(▲{0:#,###})", change),
        < 0 => string.Format(CultureInfo.InvariantCulture, "(▼{0:#,###})", change),
        _ => NO_CHANGE,
    };

    protected override void Update()
    {
        // The check of closed keeps a later release from closing the toast again.
        if (!closed && Input.GetMouseButtonUp(0))
            Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
    }
}
