/*
 * Presents the shared title table as a scroll list with a detail pane. Start sorts the table,
 * collects the cells and subscribes; OnDestroy undoes the subscriptions. OnUpdateTitleItemView
 * fills a cell from a row whenever the scroll view asks for it. m_SelectedTitleIndex holds a
 * title's index, not a row position, so the selection survives a sort, and it drives the
 * highlight, the texts and the buttons. Putting a title on or taking it off only sends a request;
 * the screen redraws when PacketFlow_Title or the table raises its event.
 */
using System.Globalization;
using System.Text;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// Every title of the table, owned ones first: the chosen one's description, bonus lines and remaining time, and the
/// buttons that put it on or take it off. The list is the table's own row list, sorted in place.
/// </summary>
public partial class UI_TitleInfoPopup : UIBase
{
    public const string CONFIRM_TITLE = "확인";
    public const string CONFIRM_FORMAT = "{0} 칭호를 장착중입니다.\n계속 하시겠습니까?";
    public const string REMAIN_MINUTES = "{0}분 사용가능";
    public const string REMAIN_DAYS = "{0}일 {1}시간 {2}분 사용가능";
    public const string REMAIN_HOURS = "{0}시간 {1}분 사용가능";

    public UI_ScrollViewTemplate? m_TitleListScrollView;
    [NotAuthored] public UI_TitleItem[] m_TitleItems = [];
    [NotAuthored] public int m_SelectedTitleIndex;
    public Label? m_NameText;
    public Label? m_DescriptionText;
    public Label? m_StatusText;
    public Label? m_RemainTimeText;
    public Button? m_RegistButton;
    public Button? m_ReleaseButton;
    public SortControllers m_SortController = new();

    private static CharacterTitleDataTable Table => CharacterTitleDataTable.instance;

    private static int WornTitleIndex => CharacterManager.GetSelectedCharacterObjectData()?.TitleIndex ?? 0;

    protected override void Start()
    {
        // Matches the state that m_SortController.Initialize displays below, since that call
        // raises no event to trigger a sort.
        Sort(SortControllers.SortTypes.Grade, SortDirections.Desc);
        m_SelectedTitleIndex = WornTitleIndex;
        if (m_TitleListScrollView.IsAlive())
        {
            m_TitleListScrollView.Resize(Table.ItemList.Count);
            RewardSlots.Prepare(m_TitleListScrollView);
            // Only cells that exist by now are found, so sizing and preparing come first. Inactive
            // ones are included so that a cell shown later also reports its clicks.
            m_TitleItems = m_TitleListScrollView.GetComponentsInChildren<UI_TitleItem>(includeInactive: true);
            foreach (var item in m_TitleItems)
                item.OnClick += OnClickTitleItem;
            m_TitleListScrollView.SetUpdateRectDelegate(OnUpdateTitleItemView);
            m_TitleListScrollView.Resize(Table.ItemList.Count);
            m_TitleListScrollView.UpdateRect(true);
        }
        m_SortController.Initialize(SortDirections.Desc);
        m_SortController.OnClickGrade += OnClickSortByGrade;
        m_SortController.OnClickName += OnClickSortByName;
        if (m_RegistButton.IsAlive())
            m_RegistButton.OnClick.AddListener(OnClickRegistTitle);
        if (m_ReleaseButton.IsAlive())
            m_ReleaseButton.OnClick.AddListener(OnClickReleaseTitle);
        UpdateView_TitleInfo();
        PacketFlow_Title.OnTitleAcquire += OnTitleAcquire;
        PacketFlow_Title.OnTitleChanged += OnTitleChanged;
        Table.OnChangedItemList += RefreshAll;
        TickingManager.Tick_1Sec += UpdateView_RemainTime;
    }

    protected override void OnDestroy()
    {
        foreach (var item in m_TitleItems)
        {
            if (item.IsAlive())
                item.OnClick -= OnClickTitleItem;
        }
        m_SortController.OnClickGrade -= OnClickSortByGrade;
        m_SortController.OnClickName -= OnClickSortByName;
        m_SortController.Terminate();
        if (m_RegistButton.IsAlive())
            m_RegistButton.OnClick.RemoveAllListeners();
        if (m_ReleaseButton.IsAlive())
            m_ReleaseButton.OnClick.RemoveAllListeners();
        // These publishers outlive the screen. A handler left on them would keep the destroyed
        // screen referenced and go on calling it.
        PacketFlow_Title.OnTitleAcquire -= OnTitleAcquire;
        PacketFlow_Title.OnTitleChanged -= OnTitleChanged;
        Table.OnChangedItemList -= RefreshAll;
        TickingManager.Tick_1Sec -= UpdateView_RemainTime;
        // Closing the screen counts as having seen all new titles. This also re-evaluates the
        // badge, which RemoveNewIndicator in OnClickTitleItem does not do.
        IndicatorManager.TitleIndicatorInformation?.ClearNewIndicator();
    }

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    private void OnTitleAcquire(int index) => RefreshAll();

    /// <summary>
    /// Both arguments are ignored, because the redraw reads the worn title afresh.
    /// </summary>
    private void OnTitleChanged(long characterNumber, int index) => RefreshAll();

    private void RefreshAll()
    {
        RefreshList();
        UpdateView_TitleInfo();
    }

    private void RefreshList()
    {
        if (m_TitleListScrollView.IsAlive())
            m_TitleListScrollView.UpdateRect(true);
    }

    private void OnClickSortByGrade(SortDirections direction) => Sort(SortControllers.SortTypes.Grade, direction);

    private void OnClickSortByName(SortDirections direction) => Sort(SortControllers.SortTypes.Name, direction);

    public void Sort(SortControllers.SortTypes type, SortDirections direction)
    {
        IComparer<CharacterTitleData> comparer = type switch
        {
            SortControllers.SortTypes.Grade => new CharacterTitleComparer_Grade(direction),
            SortControllers.SortTypes.Name => new CharacterTitleComparer_Name(direction),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no title order for this sort type"),
        };
        // Reorders the list that the table itself holds, so other readers of ItemList see the new
        // order too. List.Sort is not stable, so titles that tie in the comparer may change
        // places.
        Table.ItemList.Sort(comparer);
        RefreshList();
    }

    public void OnUpdateTitleItemView(int indexUI, int indexData)
    {
        var rows = Table.ItemList;
        // indexUI is a cell position and indexData a row position in the current sort order. If
        // either is out of range, the cell keeps what it showed.
        if (!UtilCode.CheckListIndexIsValid(rows.Count, indexData) || !m_TitleListScrollView.IsAlive()
            || !UtilCode.CheckListIndexIsValid(m_TitleListScrollView.m_cellRectList.Count, indexUI))
            return;
        var cell = m_TitleListScrollView.m_cellRectList[indexUI];
        if (!cell.IsAlive() || cell.GetComponent<UI_TitleItem>() is not { } item || !item.IsAlive())
            return;
        var row = rows[indexData];
        item.UpdateView(row.index, row, row.index == m_SelectedTitleIndex, row.index == WornTitleIndex);
    }

    public void OnClickTitleItem(int titleIndex)
    {
        m_SelectedTitleIndex = titleIndex;
        RefreshList();
        // True only if the title was still listed as new. The first refresh ran before the
        // removal, so a second one lets the cells draw without it.
        if (IndicatorManager.TitleIndicatorInformation?.RemoveNewIndicator(titleIndex) == true)
            RefreshList();
        UpdateView_TitleInfo();
    }

    public void UpdateView_TitleInfo()
    {
        // With no matching row, the pane is blanked and both buttons are hidden, so no request can
        // be sent from here.
        if (Table.ItemDictionary.GetValueOrDefault(m_SelectedTitleIndex) is not { } row)
        {
            SetText(m_NameText, "");
            SetText(m_DescriptionText, "");
            SetText(m_StatusText, "");
            SetText(m_RemainTimeText, "");
            ShowButton(m_RegistButton, false);
            ShowButton(m_ReleaseButton, false);
            return;
        }
        SetText(m_NameText, row.Name);
        if (m_NameText.IsAlive())
            m_NameText.Color = row.NameColor;
        SetText(m_DescriptionText, row.Description);
        // The lines are built once and kept on the row. Empty text doubles as "not built yet", so
        // a title without bonus lines is built again on each call.
        if (row.InGameData.StatusText.Length == 0)
            row.InGameData.StatusText = StatusLines(row);
        SetText(m_StatusText, row.InGameData.StatusText);
        UpdateView_RemainTime();
        bool worn = row.index == WornTitleIndex;
        // At most one of the two buttons shows, and a title that is not owned shows neither.
        ShowButton(m_RegistButton, row.InGameData.Enable && !worn);
        ShowButton(m_ReleaseButton, row.InGameData.Enable && worn);
    }

    /// <summary>One "name +value" line per bonus stat, each ended by a line break.</summary>
    public static string StatusLines(CharacterTitleData row)
    {
        var text = new StringBuilder();
        foreach (var status in StatusDataTable.instance.GetItems_FromCharacterTitle(row))
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0} +{1}", status.Name, status.GetDisplayString())).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Runs on each tick as well as on a selection change, so it has to cope with no title being
    /// selected.
    /// </summary>
    public void UpdateView_RemainTime()
    {
        var row = m_SelectedTitleIndex > 0 ? Table.ItemDictionary.GetValueOrDefault(m_SelectedTitleIndex) : null;
        // The subtraction ignores DateTime.Kind, so ExpireTime has to be in local time like the
        // clock it is compared with.
        SetText(m_RemainTimeText, row is { InGameData.HasExpireTime: true }
            ? RemainText(row.InGameData.ExpireTime - Time.WallTime.LocalDateTime)
            : "");
    }

    /// <summary>The remaining span in the largest units that are not zero; an overdue span reads as no minutes left.</summary>
    public static string RemainText(TimeSpan span)
    {
        // Without this, a span 90 minutes overdue would print as -1 hours and -30 minutes.
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        // Seconds are dropped: 90 seconds left reads as 1 minute, and 59 seconds as 0.
        if (span.Days == 0 && span.Hours == 0)
            return string.Format(CultureInfo.InvariantCulture, REMAIN_MINUTES, span.Minutes);
        // Days alone decide here, so a zero hour is still printed. 24 hours and 5 minutes gives 1
        // day, 0 hours, 5 minutes; 26 hours and 5 minutes gives 1, 2 and 5.
        if (span.Days != 0)
            return string.Format(CultureInfo.InvariantCulture, REMAIN_DAYS, span.Days, span.Hours, span.Minutes);
        return string.Format(CultureInfo.InvariantCulture, REMAIN_HOURS, span.Hours, span.Minutes);
    }

    /// <summary>
    /// Sends the request at once when no title is worn. Otherwise it first asks for confirmation,
    /// naming the title that would be replaced.
    /// </summary>
    public void OnClickRegistTitle()
    {
        var worn = CharacterManager.GetSelectedCharacterObjectData()?.TitleIndex ?? 0;
        if (worn < 1)
        {
            PacketFlow_Title.CS_CharacterTitleChange(m_SelectedTitleIndex);
            return;
        }
        string name = Table.ItemDictionary.GetValueOrDefault(worn)?.Name ?? "";
        var box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, string.Format(CultureInfo.InvariantCulture, CONFIRM_FORMAT, name));
        // The selected index is read when OK is pressed, not when the box opens.
        if (box.IsAlive())
            box.OnOK = () => PacketFlow_Title.CS_CharacterTitleChange(m_SelectedTitleIndex);
    }

    /// <summary>
    /// Index 0 means no title, the same value that WornTitleIndex gives when nothing is worn.
    /// </summary>
    public void OnClickReleaseTitle() => PacketFlow_Title.CS_CharacterTitleChange(0);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static void ShowButton(Button? button, bool shown)
    {
        if (button.IsAlive())
            button.SceneObject.SetActive(shown);
    }
}
