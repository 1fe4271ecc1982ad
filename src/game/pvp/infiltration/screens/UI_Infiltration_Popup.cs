/*
 * Fills the confirmation text for one target and remembers the list and map to use. UpdateView has
 * to run before a confirmation can start anything; afterwards the popup closes whichever way it is
 * answered.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>Asks whether to enter the chosen target; the list starts the infiltration on yes.</summary>
[Authored]
public class UI_Infiltration_Popup : UIPopupTweenSeq
{
    public const string CONFIRM_FORMAT = "{0}로 입장 하시겠습니까?";

    public Label? desc;
    public Button? confirm;
    public Button? cancel;
    public Button? close;

    [NotAuthored] public UI_Infiltration? parent;
    [NotAuthored] public int mapIndex;

    public void UpdateView(UI_Infiltration parent, int refMapIndex)
    {
        this.parent = parent;
        var row = InfiltrationDataTable.instance.Get(refMapIndex);
        // A map without a row in the table gives index 0 and an empty title instead of an
        // exception.
        mapIndex = row?.RefMapIndex ?? 0;
        if (desc.IsAlive())
            desc!.Text = string.Format(CultureInfo.InvariantCulture, CONFIRM_FORMAT, row?.Title ?? "");
    }

    public void OnClick_Confirm()
    {
        // A list that is gone by now is skipped, and the popup still closes.
        if (parent.IsAlive())
            parent!.StartInfiltration(mapIndex);
        Close();
    }

    public void OnClick_Cancel() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
