/*
 * Fills a built copy of the title popup with five made-up titles for its sample view. FillPopup
 * turns the Titles tuples into row data, gives the list a callback that paints each cell, then
 * writes the detail side by hand to match CHOSEN.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Titles;

/// <summary>A character that owns three titles and wears one; a timed one is chosen.</summary>
internal static class TitleSamples
{
    private static readonly (int Index, string Name, bool Owned)[] Titles =
    [
        (104, "노련한 모험가", true), (102, "늑대 사냥꾼", true), (101, "야영지의 수호자", true),
        (105, "왕관의 사냥꾼", false), (103, "초원의 방랑자", false),
    ];

    private const int WORN = 101;
    private const int CHOSEN = 102;

    public static void FillPopup(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_TitleInfoPopup>()!;
        // The sample stands as drawn: the popup does not read the empty table when it starts.
        popup.Enabled = false;
        var rows = Titles.Select(title =>
        {
            var row = new CharacterTitleData { index = title.Index, Name = title.Name };
            row.InGameData.Enable = title.Owned;
            return row;
        }).ToList();
        var list = popup.m_TitleListScrollView!;
        RewardSlots.Prepare(list);
        list.Resize(rows.Count);
        // The callback is set before UpdateRect. It gets a cell index and a row index, and skips a
        // cell that is absent or a row past the end.
        list.SetUpdateRectDelegate((ui, data) =>
        {
            var item = ui < list.m_cellRectList.Count ? list.m_cellRectList[ui].GetComponent<UI_TitleItem>() : null;
            if (data < rows.Count && item.IsAlive())
                item.UpdateView(rows[data].index, rows[data], rows[data].index == CHOSEN, rows[data].index == WORN);
        });
        list.UpdateRect(true);
        popup.m_NameText!.Text = "늑대 사냥꾼";
        popup.m_NameText.Color = new Color(120 / 255f, 200 / 255f, 1f, 1f);
        popup.m_DescriptionText!.Text = "들늑대 쉰 마리를 쓰러뜨린 사냥꾼의 칭호입니다. 7일 동안 쓸 수 있습니다.";
        popup.m_StatusText!.Text = "공격력 +30\n";
        popup.m_RemainTimeText!.Text = UI_TitleInfoPopup.RemainText(new TimeSpan(6, 23, 41, 0));
        // The chosen title, 102, is not the worn one, 101, so the take-off button is hidden and
        // the wear button stays.
        popup.m_ReleaseButton!.SceneObject.SetActive(false);
    }
}
