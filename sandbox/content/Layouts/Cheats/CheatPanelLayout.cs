/*
 * Assembles the cheat popup from a title, a row of tab buttons and a panel holding all the pages.
 * TabRow and Pages fill the highlight and page arrays of UI_Cheat by index, and a pressed tab
 * passes the same index to OnClick_ConfigButton as a ConfigType. The captions, the page list and
 * that enum must therefore keep one order.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Cheats;

/// <summary>The developer cheat panel: a tab per kind of cheat over the pages, one shown at a time.</summary>
public static class CheatPanelLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Cheat", Build, Sample);

    private static readonly string[] TabCaptions = ["캐릭터", "재화", "퀘스트", "전투", "이벤트", "콘텐츠", "길드", "랭킹"];

    private const float PanelWidth = 1160;
    /// <summary>
    /// Eight tabs take 1024 plus seven gaps, so a ninth at this width would not fit in 1160.
    /// </summary>
    private const float TabWidth = 128;
    private const float PageHeight = 290;

    private static SceneObject Build() =>
        Popup<UI_Cheat>(width: PanelWidth, panel => Column(Theme.Space.L,
            Title("개발자 치트"),
            TabRow(panel),
            Pages(panel)),
            close: panel => panel.OnClick_Close);

    private static RowLayout TabRow(UI_Cheat panel)
    {
        var tabs = new Component[TabCaptions.Length];
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            var tab = Button(TabCaptions[i], panel.RefreshUI);
            // Button had to be given a handler; it is dropped here so that a press makes only the
            // indexed call bound next.
            tab.OnClick.RemoveCalls();
            tab.OnClick.Bind(panel.OnClick_ConfigButton, (UI_Cheat.ConfigType)i);
            var lit = Node("Highlight");
            Picture(lit, UiSpriteCatalog.TabOn);
            lit.Transform.SetParent(tab.Transform, worldPositionStays: false);
            lit.Transform.SetAsFirstSibling();
            lit.Rect().Stretch();
            panel.m_uiHighlights[i] = lit;
            tabs[i] = tab.Sized(width: TabWidth);
        }
        return Row(Theme.Space.XS, tabs);
    }

    private static Image Pages(UI_Cheat panel)
    {
        // Index 3 is combat and 4 is events, as in TabCaptions; the guild tab gets a note to keep
        // its place filled.
        var pages = new Component[]
        {
            CheatPages.Character(), CheatPages.GoldItem(), CheatPages.QuestAchieve(), CheatPages.Combat(),
            CheatPages.Event(), CheatPages.Contents(), CheatPages.Note("길드에는 치트 명령이 없습니다."),
            CheatPages.Rank(),
        };
        for (int i = 0; i < pages.Length; i++)
            panel.m_uiConfigurations[i] = pages[i].SceneObject;
        return Panel(pages).Sized(height: PageHeight);
    }

    /// <summary>
    /// Opens the gold tab through the handler a real press uses, then selects the ticket entry and
    /// types a kind and a count.
    /// </summary>
    private static void Sample(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_Cheat>()!;
        copy.SetActive(true);
        panel.OnClick_ConfigButton(UI_Cheat.ConfigType.Gold_Item);
        var gold = copy.GetComponentInChildren<UI_Cheat_Gold_Item>(true)!;
        gold.m_toggles[(int)UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET]!.IsOn = true;
        gold.m_textInputList[(int)UI_Cheat_Gold_Item.E_TOGGLE_TYPE.TICKET]!.Text = "3 20160722";
    }
}
