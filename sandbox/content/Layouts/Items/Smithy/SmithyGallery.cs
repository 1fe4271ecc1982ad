/*
 * Stages the character screen with its smithy open, once for each of the four tabs. A recipe made
 * by Tab reuses the character screen's own Build and runs Open on the copy. Open first applies
 * that screen's sample, then copies the smithy panel out of its template, copies one tab's content
 * into the panel, and passes it to the Fill method for its type. The Fill methods write fixed
 * texts through the fields that SmithyLayout assigned, with Stats and Options sharing the rows of
 * the status list.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// The character screen with its smithy panel open, for the gallery: one picture per tab, each with an item chosen
/// as the game shows it.
/// </summary>
public static class SmithyGallery
{
    /// <summary>
    /// The number is the index in the tab bar, so it has to follow the order of
    /// SmithyLayout.Captions.
    /// </summary>
    public static LayoutRecipe Levelup { get; } = Tab("UI_CharacterInfo_SmithyLevelup", 0);

    public static LayoutRecipe Upgrade { get; } = Tab("UI_CharacterInfo_SmithyUpgrade", 1);

    public static LayoutRecipe Compose { get; } = Tab("UI_CharacterInfo_SmithyCompose", 2);

    public static LayoutRecipe Transcend { get; } = Tab("UI_CharacterInfo_SmithyTranscend", 3);

    /// <summary>The character screen's picture with the smithy open at <paramref name="tab"/>, over the screen's own staged character.</summary>
    private static LayoutRecipe Tab(string name, int tab) =>
        LayoutRecipe.Of(name, CharacterInfoLayout.Recipe.Build, copy => Open(copy, tab)) with { OverScene = CharacterInfoStage.Scene };

    private static void Open(SceneObject copy, int tab)
    {
        // The screen's own sample runs first, because the lines below change what it leaves: the
        // equipment area is hidden and the smithy's background shown in its place.
        CharacterInfoLayout.Recipe.Sample(copy);
        var info = copy.GetComponent<UI_CharacterInfo>()!;
        info.m_EquipContainer!.SetActive(false);
        info.m_ItemDevBG!.SetActive(true);
        // The template's components are switched off before copying, so that no copy fills itself as the game would.
        info.m_TemplateItemDevelopment!.GetComponent<UI_ItemDevelopment>()!.Enabled = false;
        var panelCopy = EngineObject.Instantiate(info.m_TemplateItemDevelopment!, info.m_PanelPopupDevelopment, worldPositionStays: false);
        panelCopy.SetActive(true);
        var panel = panelCopy.GetComponent<UI_ItemDevelopment>()!;
        // This only chooses the tab in the bar. The content is picked by the switch below from the
        // same number, so the two orders must agree.
        panel.m_Tab!.SelectedIndex = tab;
        // The last case takes 3 and any other number. m_PrefabOverLevel is the field in which
        // SmithyLayout.Panel stores the transcend tab.
        UI_EquipDevelopment_Base content = tab switch
        {
            0 => panel.m_PrefabLevelup!,
            1 => panel.m_PrefabUpgrade!,
            2 => panel.m_PrefabCompose!,
            _ => panel.m_PrefabOverLevel!,
        };
        content.Enabled = false;
        var shown = EngineObject.Instantiate(content.SceneObject, panel.m_Panel, worldPositionStays: false);
        shown.SetActive(true);
        // The contents node gets no column or row layout in SmithyLayout.Panel, so the copy has to
        // stretch itself to fill it.
        shown.Rect().Stretch();
        var tabContent = shown.GetComponent<UI_EquipDevelopment_Base>()!;
        // The choice goes by the component's actual type and not by the tab number. A new kind of
        // tab would appear unfilled until it gets a case here.
        switch (tabContent)
        {
            case UI_EquipDevelopment_Levelup levelup: FillLevelup(levelup); break;
            case UI_EquipDevelopment_Upgrade upgrade: FillUpgrade(upgrade); break;
            case UI_EquipDevelopment_Compound compose: FillCompose(compose); break;
            case UI_EquipDevelopment_Transcend transcend: FillTranscend(transcend); break;
        }
    }

    /// <summary>
    /// Writes from row 0 downwards and switches on the rows it uses; later rows stay as they were.
    /// The list must have at least as many rows as are passed, or the index fails. An empty Change
    /// leaves the third column blank.
    /// </summary>
    private static void Stats(UI_ItemStatusList list, params (string Name, string Value, string Change)[] rows)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            var row = list.m_statusTextList[i]!;
            row.SceneObject.SetActive(true);
            row.m_statusName!.Text = rows[i].Name;
            row.m_statusValue!.Text = rows[i].Value;
            row.m_addValue!.Text = rows[i].Change;
        }
    }

    /// <summary>
    /// An item's random options under its fixed stats from row <paramref name="first"/> on, each in the green of its
    /// option grade (1 to 4), as the status list writes the options of an item it shows.
    /// </summary>
    private static void Options(UI_ItemStatusList list, int first, params (string Name, string Value, int Grade)[] options)
    {
        for (int i = 0; i < options.Length; i++)
        {
            // The offset keeps the fixed stats above intact: after one stat, first is 1, so
            // options 0 and 1 land in rows 1 and 2.
            var row = list.m_statusTextList[first + i]!;
            row.SceneObject.SetActive(true);
            // A temporary StatusData is made just to ask for the colour, so the sample follows the
            // game's own rule for grades instead of a second table here.
            var colour = new StatusData { OptionGrade = options[i].Grade }.GetDisplayColor();
            row.UpdateView(options[i].Name, colour, options[i].Value, colour);
        }
    }

    private static void FillLevelup(UI_EquipDevelopment_Levelup tab)
    {
        // The with expression yields a changed copy, so the entry in the shared sample bag keeps
        // its tag for the other layouts that show it.
        ItemSamples.Fill(tab.m_itemSlotTarget!, ItemSamples.Bag[0] with { Tag = "" });
        ItemSamples.Fill(tab.m_itemSlotMaterial!, ItemSamples.Bag[3] with { Tag = "" });
        tab.m_levelText!.Text = "Lv14/30";
        tab.m_gauge!.Initialize(168, 280);
        Stats(tab.m_itemStatuses!, ("공격력", "84", "<color=#3Cf0B4>(▲9)</color>"));
        Options(tab.m_itemStatuses!, 1, ("명중", "+36", 2));
        // Set without notice, so the handler bound in SmithyLayout.AutoSelect does not run. The
        // count of 3 below matches the 3/20 materials further down.
        tab.m_autoSelectCheckBoxes[0]!.SetIsOnWithoutNotify(true);
        tab.m_textAutoSelectCount[0]!.Text = "3";
        // The covers are built visible for the state without a main item. Here one is chosen, so
        // they are lifted.
        foreach (var cover in tab.m_autoSelectDisables)
            cover!.SetActive(false);
        tab.m_textDesc!.Text = "";
        tab.m_levelUpCoinCostText!.Text = "150";
        tab.m_materialCountText!.Text = "3/20";
    }

    private static void FillUpgrade(UI_EquipDevelopment_Upgrade tab)
    {
        ItemSamples.Fill(tab.m_mainItemSlotHolder!, ItemSamples.Bag[2] with { Tag = "" });
        ItemSamples.Fill(tab.m_materialItemSlotHolder!, ItemSamples.Materials[1] with { Count = 0 });
        tab.m_mainItemGrade!.Text = "희귀";
        // The grade's word and its number are set separately and must match: 3 goes with the
        // current grade here and 4 with the next, one step up.
        tab.m_mainItemGrade.Color = Theme.Grade(3);
        tab.m_expectItemGrade!.Text = "영웅";
        tab.m_expectItemGrade.Color = Theme.Grade(4);
        // Owned over needed, as the caption in UpgradeTab says: 8 held against 6 required, so the
        // request can be met.
        tab.m_textMaterialCount!.Text = "<color=#FFFFFF>8</color>/6";
        Stats(tab.m_itemStatuses!, ("방어력", "236", "<color=#3Cf0B4>(▲100)</color>"));
        Options(tab.m_itemStatuses!, 1, ("생명력", "+412", 3), ("회피", "+1.2%", 2));
        tab.m_textDesc!.Text = "";
        tab.m_uiInfo!.SetActive(true);
        tab.m_coinCostText!.Text = "3,000";
    }

    private static void FillCompose(UI_EquipDevelopment_Compound tab)
    {
        ItemSamples.Fill(tab.m_mainItemSlotHolder!, ItemSamples.Bag[2] with { Tag = "" });
        // Level 30 is the condition that ComposeTab states in its text for an empty selection.
        ItemSamples.Fill(tab.m_materialItemSlotHolder!, ItemSamples.Bag[1] with { Level = 30 });
        tab.m_mainItemGrade!.Text = "희귀";
        tab.m_mainItemGrade.Color = Theme.Grade(3);
        tab.m_expectItemGrade!.Text = "영웅";
        tab.m_expectItemGrade.Color = Theme.Grade(4);
        tab.m_description!.Text = "<Color=#B05CFF>영웅</color> 등급의 장비 아이템을 획득할 수 있습니다.";
        tab.m_uiInfo!.SetActive(true);
        tab.m_coinCostText!.Text = "6,000";
    }

    private static void FillTranscend(UI_EquipDevelopment_Transcend tab)
    {
        ItemSamples.Fill(tab.m_mainItemSlotHolder!, ItemSamples.Bag[0] with { Grade = 6, Level = 30, Tag = "" });
        // Both slots derive from the same bag entry, since transcending takes a second piece of
        // the same equipment; only the level differs. The limits below go from 30 to 34, the rise
        // of 4 named in TranscendTab's text.
        ItemSamples.Fill(tab.m_materialItemSlotHolder!, ItemSamples.Bag[0] with { Grade = 6, Level = 1, Tag = "" });
        tab.m_mainItemLevel!.Text = "Lv 30";
        tab.m_expectItemLevel!.Text = "Lv 34";
        Stats(tab.m_itemStatuses!, ("공격력", "612", ""));
        // Four options from row 1 on fill rows 1 to 4, so the status list needs at least five
        // rows.
        Options(tab.m_itemStatuses!, 1, ("치명타 확률", "+3.5%", 4), ("공격 속도", "+4%", 3), ("생명력", "+1,280", 2), ("명중", "+120", 2));
        tab.m_textDesc!.Text = "";
        tab.m_uiInfo!.SetActive(true);
        tab.m_coinCostText!.Text = "50,000";
        // More gold than the sample character holds: the request stands under its cover.
        tab.m_doButtonDisable!.SetActive(true);
    }
}
