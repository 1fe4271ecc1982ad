/*
 * Keeps one UIData as the state of the weekday dungeon page. Init supplies that data, a day button
 * or a list item changes one choice in it, and each of these then redraws the page through
 * UpdateView. The redraw also hands the data to the dungeon panel, so the strip, the list and the
 * panel show the same choice. While the page is enabled, an account change triggers the same
 * redraw.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Text;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The weekday dungeon screen: a strip of the seven days with today marked and each day's reward item, the dungeons
/// open on the chosen day and the panel of the chosen one. New ticket and cash values show as soon as they change.
/// </summary>
[Authored]
public partial class UI_SpecialDungeon_Daily : UIBase
{
    public const string HELP_FORMAT = "{0}\n{1}\n\n{2}\n\n{3}\n\n{4}";

    public Image?[] m_imgDayOfWeekActiveSigns = [];
    public Image?[] m_imgDayOfWeekRewardIcons = [];
    public SceneObject?[] m_imgDayOfWeekToday = [];
    [OptionalReference] public SceneObject? m_listRoot;
    public UI_SpecialDungeon_DungeonInfo? m_uiDungeonInfo;

    [NotAuthored] public UI_SpecialDungeon_ListItem[] m_uiDungeonList = [];

    private UIData m_uiData;
    private string m_HelpMessage = "";

    public UIData Data => m_uiData;

    public override void OnAwake()
    {
        base.OnAwake();
        // Without a list root the page searches from its own object. Inactive items are included,
        // so an item hidden at this moment still gets its slot.
        var root = m_listRoot.IsAlive() ? m_listRoot! : SceneObject;
        m_uiDungeonList = root.GetComponentsInChildren<UI_SpecialDungeon_ListItem>(includeInactive: true);
        var texts = TextDataTable.instance;
        m_HelpMessage = string.Format(HELP_FORMAT, texts.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_02), texts.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_03),
            texts.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_04), texts.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_05), texts.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_06));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UserDataStorage.AccountInfo.AddListenerDelegate(OnAccountChanged, false, ParameterType.None);
        // Reward icons depend on the day alone, so they are set once per enabling and not in each
        // UpdateView. A reward index of -1, or one without an item row, leaves that day's icon as
        // it is.
        for (int day = 0; day < WeekDayDungeonRuleData.DAY_COUNT && day < m_imgDayOfWeekRewardIcons.Length; day++)
        {
            int reward = WeekDayDungeonRuleDataTable.instance.GetRewardIndexByDay(day);
            if (reward != -1 && ItemDataTable.instance.GetItemFromPool(reward) is { } item)
                Ostrel.UI.SkillScreenLooks.SetIcon(m_imgDayOfWeekRewardIcons[day], item.IconName);
        }
    }

    protected override void OnDisable()
    {
        // Must mirror the listener added in OnEnable, or a disabled page would still be redrawn.
        UserDataStorage.AccountInfo.RemoveListenerDelegate(OnAccountChanged);
        base.OnDisable();
    }

    private void OnAccountChanged(AccountInformation? account, ParameterType parameter) => UpdateView();

    public void Init(UIData uiData)
    {
        m_uiData = uiData;
        UpdateView();
    }

    public void OnSelectMapIndex(int mapIndex)
    {
        m_uiData.selectedSceneID = mapIndex;
        UpdateView();
    }

    public void UpdateView()
    {
        for (int day = 0; day < m_imgDayOfWeekActiveSigns.Length; day++)
        {
            if (m_imgDayOfWeekActiveSigns[day].IsAlive())
                m_imgDayOfWeekActiveSigns[day]!.Enabled = day == m_uiData.selectOfWeek;
        }
        for (int day = 0; day < m_imgDayOfWeekToday.Length; day++)
            m_imgDayOfWeekToday[day]?.SetActive(day == m_uiData.dayOfWeek);
        // Open maps fill the list items in order: the first map goes to item 0. Maps beyond the
        // number of items are not shown.
        int k = 0;
        if (m_uiData.openedMapList is { } maps)
        {
            foreach (int map in maps)
            {
                if (k >= m_uiDungeonList.Length)
                    break;
                m_uiDungeonList[k].UpdateView(map, true, map == m_uiData.selectedSceneID);
                k++;
            }
        }
        if (m_uiDungeonInfo.IsAlive())
            m_uiDungeonInfo!.UpdateView(m_uiData);
    }

    /// <summary>
    /// The new day has to be stored before the search, and the search has to run before the redraw,
    /// which lists openedMapList. Days count from 0 for Monday to 6 for Sunday.
    /// </summary>
    private void SelectDay(int day)
    {
        m_uiData.selectOfWeek = day;
        m_uiData.SearchOpenedMapList();
        UpdateView();
    }

    public void OnClickWeekMon() => SelectDay(0);

    public void OnClickWeekTue() => SelectDay(1);

    public void OnClickWeekWen() => SelectDay(2);

    public void OnClickWeekThr() => SelectDay(3);

    public void OnClickWeekFri() => SelectDay(4);

    public void OnClickWeekSat() => SelectDay(5);

    public void OnClickWeekSun() => SelectDay(6);

    public void OnClick_BuyTicket() => ShopManager.ShowBuyPopup(ShopItemKey.BuyTicketDailyDungeon);

    public void OnClickHelpBtn() =>
        UI_NMessageBox_Help.Show(TextDataTable.instance.GetText(TextEnum.UI_WEEKDAY_DUNGEON_HELP_01), m_HelpMessage, TextAnchor.MiddleLeft, true);

    public void OnClickCloseHelp()
    {
    }

    public override bool OnDownBackButton()
    {
        var bar = UIManager.instance?.uiGameSystemTopBar;
        if (bar.IsAlive())
            bar!.OnClickPrevButton();
        return true;
    }
}
