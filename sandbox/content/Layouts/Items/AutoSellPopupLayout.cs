/*
 * Lays out the automatic-sell popup and wires its controls to UI_ItemAutoSell_Popup. Build runs
 * Options once for the kinds and once for the grades; each call hands its toggles to the popup as
 * an array and returns the rows that show them. Every option toggle reports to UpdateOption, while
 * the select-all toggle has its own handler. Sample sets a copy's ticks and totals by hand.
 */
using Hearth;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>The automatic-sell popup: kinds and grades to tick, the count and price of what they list, and OK.</summary>
public static class AutoSellPopupLayout
{
    /// <summary>
    /// The order matters here and in Grades: a caption's index is also its toggle's index in the
    /// popup's array.
    /// </summary>
    public static readonly string[] Kinds = ["무기", "방어구", "장신구", "정수"];
    public static readonly string[] Grades = ["일반", "고급", "희귀", "영웅", "전설", "궁극"];

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_ItemAutoSell_Popup", Build, Sample);

    private static SceneObject Build() =>
        Popup<UI_ItemAutoSell_Popup>(width: 620, popup => Column(Theme.Space.L,
            Title("자동 판매"),
            Caption("착용하지 않고 잠기지 않은 1레벨 아이템을 판매합니다."),
            Label("종류", Theme.FontSize.Body, Theme.GoldBright),
            Options(Kinds, popup, 4, out popup.m_slotTypeChecks),
            Label("등급", Theme.FontSize.Body, Theme.GoldBright),
            Options(Grades, popup, 3, out popup.m_gradeChecks),
            Row((popup.m_selectAll = Wired(Toggle("전체 선택"), popup.OnSelectAll)).Flexible()),
            Divider(),
            Row(Theme.Space.L, popup.m_totalText = Label(), Spacer(), popup.m_priceText = Price("gold", "0")),
            Row(Theme.Space.L, Button("취소", popup.OnClickCancel), PrimaryButton("판매", popup.OnClickOk))),
            popup => popup.OnClickCancel);

    /// <summary>The option toggles in rows of <paramref name="perRow"/>, each row sharing its width evenly.</summary>
    private static Component Options(string[] captions, UI_ItemAutoSell_Popup popup, int perRow, out Toggle[] toggles)
    {
        // Stored as an array before chunking, so that the rows hold the very toggles the popup
        // receives.
        toggles = [.. captions.Select(caption => Wired(Toggle(caption).Named(caption), popup.UpdateOption))];
        // Six grades at three per row give two rows; four kinds at four per row give one.
        var rows = toggles.Chunk(perRow).Select(chunk => (Component)Row(Theme.Space.L, [.. chunk.Select(t => (Component)t.Flexible())]));
        return Column(Theme.Space.S, [.. rows]);
    }

    private static Toggle Wired(Toggle toggle, System.Action handler)
    {
        toggle.OnValueChanged.Authored.Bind(handler);
        return toggle;
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ItemAutoSell_Popup>()!;
        popup.Enabled = false;
        // Ticked without notifying, so UpdateOption does not run and the totals below are plain
        // sample text. Index 1 is "방어구"; grades 0 and 1 are "일반" and "고급".
        popup.m_slotTypeChecks[1].SetIsOnWithoutNotify(true);
        popup.m_gradeChecks[0].SetIsOnWithoutNotify(true);
        popup.m_gradeChecks[1].SetIsOnWithoutNotify(true);
        popup.m_totalText!.Text = "총 12개";
        popup.m_priceText!.Text = "1,240";
    }
}
