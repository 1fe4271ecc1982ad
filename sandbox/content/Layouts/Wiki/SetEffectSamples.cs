/*
 * Fills copies of the set-effect list and of the change notice with fixed sample content, so both
 * can be shown without a character. FillPopup turns the list component off, lays out one row per
 * entry of Groups, then writes the piece lines and option texts itself. For each holder in a row
 * it places a set slot and hands it to ShowSet, which needs nothing else from this class.
 * FillNotice works alone on a different component.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Samples;
using Ostrel.UI;

namespace Ostrel.Content.Layouts.Wiki;

/// <summary>The warrior's set groups with the leather set applied and four of its pieces owned, and the change notice.</summary>
public static class SetEffectSamples
{
    /// <summary>
    /// Icons and Enabled run in parallel and are read by holder index, so each needs at least as
    /// many entries as a row has holders; a shorter one throws.
    /// </summary>
    private static readonly (string Name, string[] Icons, bool[] Enabled)[] Groups =
    [
        ("전사의 여정", ["ICON_ARMOR_21", "ICON_SET_FOREST_21", "ICON_SET_FOREST_22", "ICON_ARMOR_27"], [true, true, false, false]),
        ("전사의 긴 여정과 끝없는 전장의 기록", ["ICON_ARMOR_22", "ICON_ARMOR_23", "ICON_ARMOR_24", "ICON_SET_FOREST_27"], [true, false, false, false]),
        ("가디언의 여정", ["ICON_ARMOR_24", "ICON_SET_FOREST_23", "ICON_SET_FOREST_24", "ICON_ARMOR_21"], [false, false, false, false]),
    ];

    /// <summary>
    /// Four of the five are worn, which the fixed texts below repeat: the notice reads [4/5], and
    /// the options for 3 and 4 pieces are green while the one for 5 is grey. Change them together.
    /// </summary>
    private static readonly (string Name, bool Worn)[] Pieces =
        [("가죽 상의", true), ("가죽 하의", true), ("가죽 장갑", true), ("가죽 장화", true), ("가죽 두건", false)];

    public static void FillPopup(SceneObject copy)
    {
        var list = copy.GetComponentsInChildren<UI_PictorialBookEffect_List>(true)[0];
        // Without a character the list would start empty; the sample stands in for what it draws.
        list.Enabled = false;
        var scroll = list.m_ScrollView!;
        var template = scroll.m_proto!.SceneObject;
        for (int i = 0; i < Groups.Length; i++)
        {
            var (name, icons, enabled) = Groups[i];
            var row = EngineObject.Instantiate(template, scroll.m_rectContent!, worldPositionStays: false);
            row.SetActive(true);
            var rect = row.Rect();
            // Rows are placed by hand, downwards from the top with one gap above the first. With a
            // height of 100 and a gap of 10 they land at -10, -120 and -230.
            rect.AnchoredPosition = new Vector2(scroll.m_spacing.X, -(i * (rect.SizeDelta.Y + scroll.m_spacing.Y) + scroll.m_spacing.Y));
            var cell = row.GetComponent<UI_PictorialBookEffect_ListItem>()!;
            cell.m_TextName!.Text = name;
            var holders = cell.Holders;
            for (int k = 0; k < holders.Length; k++)
            {
                var slot = ItemSlotLayouts.BuildSet();
                var placed = EngineObject.Instantiate(slot, holders[k]!.Transform, worldPositionStays: false);
                // Grades climb from 3 along the row. In the first group the first slot is applied
                // and selected and the second is new.
                ShowSet(placed, grade: 3 + k, icon: icons[k], applied: i == 0 && k == 0, selected: i == 0 && k == 0, enabled: enabled[k], isNew: i == 0 && k == 1);
            }
        }
        list.m_TextSetName!.Text = "<color=#5fa8ff>[희귀] 여행자의 가죽</color>";
        // The index addresses three arrays of the list, so each must hold at least five elements.
        for (int i = 0; i < Pieces.Length; i++)
        {
            var (name, worn) = Pieces[i];
            list.m_TextSetItemNames[i]!.Text = worn ? $"<color=#5fa8ff>{name}</color>" : $"<color=#8d8d8d>{name}</color>";
            list.m_SetItemWearCheck[i]!.SetActive(worn);
            list.m_SetItemIcons[i]!.Color = worn ? ItemDataTable.GetGradeColor(3) : UI_PictorialBookEffect_List.MissingPieceColor;
        }
        // Names and values pair up by line, so an option added here needs its line in the values
        // too.
        list.m_TextSetOptionNames!.Text = "<color=#7fd46a>[3부위 획득] 공격력</color>\n<color=#7fd46a>[4부위 획득] 방어력</color>\n<color=#8d8d8d>[5부위 획득] 생명력</color>";
        list.m_TextSetOptionValues!.Text = "<color=#7fd46a>+ 20</color>\n<color=#7fd46a>+ 15</color>\n<color=#8d8d8d>+ 150</color>";
        list.m_TextTip!.Text = "세트 효과는 같은 세트의 장비를 세 부위 이상 획득하면 선택할 수 있습니다.\n선택한 세트 효과는 현재 프리셋에만 적용됩니다.";
    }

    public static void FillNotice(SceneObject copy)
    {
        var notice = copy.GetComponent<SetEffectNotice>()!;
        notice.m_Text!.Text = "여행자의 가죽[4/5]";
        notice.m_Text.Color = ItemDataTable.GetGradeColor(3);
    }

    /// <summary>Draws one set entry: its grade frame and icon, grade name, and the applied, new, veiled and chosen marks.</summary>
    public static void ShowSet(SceneObject slot, int grade, string icon, bool applied, bool selected, bool enabled, bool isNew)
    {
        SampleData.Part<Image>(slot, "Grade").Sprite = UiSprites.Find(Sprites.UiSpriteCatalog.ItemGrade(grade));
        SampleData.Part<Image>(slot, "Image").Sprite = UiSprites.Find(icon);
        var gradeText = slot.GetComponentsInChildren<UI_ItemExpressionSetItemGradeText>(true)[0].m_Text!;
        gradeText.Text = ItemDataTable.GetGradeText(grade);
        gradeText.Color = ItemDataTable.GetGradeColor(grade);
        var tags = slot.GetComponentsInChildren<UI_ItemExpressionSetItemTags>(true)[0];
        // Each mark is set on or off explicitly, so nothing left from the template or an earlier
        // call shows through. The veil is the inverse of enabled.
        tags.m_TextStatus!.SceneObject.SetActive(applied);
        tags.m_ImageNew!.SceneObject.SetActive(isNew);
        tags.m_ImageDisable!.SceneObject.SetActive(!enabled);
        slot.GetComponentsInChildren<UI_ItemExpressionSetItemSelected>(true)[0].m_Image!.SceneObject.SetActive(selected);
    }
}
