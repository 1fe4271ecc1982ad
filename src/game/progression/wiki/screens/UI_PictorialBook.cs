/*
 * Connects the book's widgets to two shared stores: the item information, which filters the groups
 * by class and tab, and the model information, which holds the dressing model. Start subscribes to
 * both and then selects a class and a tab. After that a class or tab press runs the filter, the
 * filter's event resizes the list, and the scroll view calls back to fill its cells. Equipment
 * changes on the model return as events that redraw the worn slots. Close takes the subscriptions
 * off again and restores the lobby.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The collection book: class tabs, the weapon, armour-set and accessory tabs, the groups the chosen class may see,
/// and what the dressing model in the lobby wears. A pressed item goes on the model; a pressed skill slot opens the
/// skill preview.
/// </summary>
public class UI_PictorialBook : UIBase
{
    public const int EQUIP_ITEM_LEVEL = 30;
    public const int DISABLED_TAB = 3;

    public UI_PictorialBook_JobTab[] m_jobTab = [];
    public UI_TabControl? m_tabControl;
    public UI_ScrollViewTemplate? m_scrollView;
    public UI_ItemSlot?[] m_equipedItemSlot = new UI_ItemSlot?[WikiModelEquipInfo.SLOT_COUNT];

    [NotAuthored] public List<UI_PictorialBook_ScrollGroup> m_scrollGroupList = [];
    /// <summary>
    /// -1 is no class position, so the first OnSelectedJob call in Start passes the check for an
    /// unchanged class.
    /// </summary>
    [NotAuthored] public int m_selectedJobTabIndex = -1;
    [NotAuthored] public int LastSelectedSkillSlotIndex;

    /// <summary>
    /// Set by the first Close, so that a second call does not run the teardown again.
    /// </summary>
    private bool m_closed;

    private static WikiItemInformation Items => UserDataStorage.WikiItemInfo.Value!;

    private static WikiModelInformation? Models => UserDataStorage.WikiModelInfo.Value;

    protected override void Start()
    {
        base.Start();
        var preview = WikiModelInformation.LobbyPreviewCharacter();
        // The character is hidden, not destroyed: SelectModel copies its position and rotation to
        // the dressing model, and Close shows it again.
        if (preview.IsAlive())
            preview!.SceneObject.SetActive(false);
        foreach (var tab in m_jobTab)
        {
            if (tab.IsAlive())
                tab.OnSelectedJobAction += OnSelectedJob;
        }
        if (m_tabControl.IsAlive())
            m_tabControl!.OnSelectTabEvent += OnSelectWikiTab;
        if (m_scrollView.IsAlive())
        {
            m_scrollView!.SetUpdateRectDelegate(OnUpdateView_ScrollWikiItemSlot);
            // A book opened before the frame's layouts have run still gets the rows its viewport holds.
            ScreenLayout.LayOutNow(m_scrollView.Transform);
            m_scrollView.Initialize();
        }
        // Runs after Initialize, so that rows the scroll view creates there are found too.
        CollectScrollGroups();
        Items.UpdateFilteredWikiItemList += UpdateView_ScrollView;
        if (Models is { } models)
        {
            models.OnEquipedItemAction += UpdateView_EquipedItemSlot;
            models.OnEquipedWeaponAction += OnEquipedWeapon;
        }
        // The tab is set before the class is selected, because OnSelectedJob runs the filter at
        // once and the filter works on the current tab.
        Items.CurrentWikiItemTab = WikiItemTabTypes.Weapon;
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        int position = selected?.Record is { } record ? CharacterDataTable.instance.GetAll().IndexOf(record) : -1;
        // Without a selected character, or with a class the table lacks, the position is -1 and
        // becomes 0, the first class.
        OnSelectedJob(Math.Max(position, 0), true);
        if (m_tabControl.IsAlive())
        {
            var tabs = m_tabControl!.TabButtonList;
            if (DISABLED_TAB < tabs.Count && tabs[DISABLED_TAB].IsAlive())
                tabs[DISABLED_TAB].SetDisable(true);
        }
        // When the control already stands on tab 0, or there is no control, the filter is run
        // directly instead of through a tab selection.
        if (m_tabControl.IsAlive() && m_tabControl!.SelectedIndex != 0)
            m_tabControl.OnSelectTab(0);
        else
            Items.FilterWikiItem(m_selectedJobTabIndex);
    }

    public void OnSelectedJob(int jobIndex) => OnSelectedJob(jobIndex, true);

    public void OnSelectedJob(int jobIndex, bool isRunFilter)
    {
        // Pressing the class already shown ends here, so its model is not rebuilt and keeps the
        // items tried on it.
        if (jobIndex == m_selectedJobTabIndex)
            return;
        foreach (var tab in m_jobTab)
        {
            if (tab.IsAlive())
                tab.SelectTab(false);
        }
        if (jobIndex >= 0 && jobIndex < m_jobTab.Length && m_jobTab[jobIndex].IsAlive())
            m_jobTab[jobIndex].SelectTab(true);
        m_selectedJobTabIndex = jobIndex;
        Models?.SelectModel(jobIndex);
        if (isRunFilter)
            Items.FilterWikiItem(jobIndex);
        // SelectModel raises no equipment event, so the slots have to be redrawn from here.
        UpdateView_EquipedItemSlot();
    }

    public void OnSelectWikiTab(int tabIndex)
    {
        // The tab's position is cast straight to the enum, so the order of the tab buttons must
        // match the values of WikiItemTabTypes.
        Items.CurrentWikiItemTab = (WikiItemTabTypes)tabIndex;
        Items.FilterWikiItem(m_selectedJobTabIndex);
    }

    public void UpdateView_ScrollView()
    {
        if (!m_scrollView.IsAlive())
            return;
        m_scrollView!.Resize(Items.FilteredWikiItemListCount);
        m_scrollView.UpdateRect(true);
    }

    /// <summary>The rows of the list, in the order of the list's cells; its template is no row.</summary>
    private void CollectScrollGroups()
    {
        var template = m_scrollView.IsAlive() ? m_scrollView!.m_proto : null;
        m_scrollGroupList = [.. SceneObject.GetComponentsInChildren<UI_PictorialBook_ScrollGroup>(true)
            .Where(row => !template.IsAlive() || row.Transform != template)];
    }

    public void OnUpdateView_ScrollWikiItemSlot(int uiIndex, int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= Items.FilteredWikiItemListCount || uiIndex < 0)
            return;
        // The scroll view may use more rows than were collected before, so they are gathered
        // again; an index still out of range after that is skipped.
        if (uiIndex >= m_scrollGroupList.Count)
            CollectScrollGroups();
        if (uiIndex < m_scrollGroupList.Count)
            m_scrollGroupList[uiIndex].UpdateView(Items.GetFilteredWikiItemGroupBySlotIndex(dataIndex));
    }

    /// <summary>The eight slots show what the dressing model wears, then the rows refresh their worn marks.</summary>
    public void UpdateView_EquipedItemSlot()
    {
        var worn = Models?.Model?.GetPreviewEquipItemDataList();
        for (int slot = 0; slot < m_equipedItemSlot.Length && slot < WikiModelEquipInfo.SLOT_COUNT; slot++)
        {
            var widget = m_equipedItemSlot[slot];
            if (!widget.IsAlive())
                continue;
            // The list is read by slot position, so slot n of the widgets must mean slot n of the
            // model; a null entry, or no model, shows an empty item.
            var row = worn is not null ? worn[slot] : null;
            if (row is not null)
                widget!.UpdateViewByItemData(row.Index, EQUIP_ITEM_LEVEL, false);
            else
                widget!.UpdateView(new InvenItem());
        }
        if (m_scrollView.IsAlive())
            m_scrollView!.UpdateRect(true);
    }

    private void OnEquipedWeapon()
    {
    }

    public void OnEquipedItemSlotClick(int slot) => Models?.ShowEquipedItemInfoPopup(slot, EQUIP_ITEM_LEVEL);

    public void OnSkillSlotClick(int slot)
    {
        UI_ItemInfoPopupBoth.HideAll();
        // Stored before the page opens, because UIPage_WikiSkillPreview reads it in its OnOpen to
        // choose the first skill.
        LastSelectedSkillSlotIndex = slot;
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.PageController.Open<UIPage_WikiSkillPreview>(true);
    }

    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager!.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar!.OnClickPrevButton();
        // The press goes to the top bar's previous button, and the result is true whether or not
        // that bar exists.
        return true;
    }

    /// <summary>The book's teardown: the dressing model goes and the lobby's own character comes back, standing idle.</summary>
    public override void Close()
    {
        if (m_closed)
            return;
        m_closed = true;
        // The dressing model goes before the lobby character is shown, since both stand on the
        // same spot.
        Models?.DestroyWikiModel();
        var preview = WikiModelInformation.LobbyPreviewCharacter();
        if (preview.IsAlive())
        {
            preview!.SceneObject.SetActive(true);
            preview.Controllers?.AnimationController?.SetAnimaionTrigger(AnimationController.AnimationTriggerTypes.StandIdleTrigger);
        }
        foreach (var tab in m_jobTab)
        {
            if (tab.IsAlive())
                tab.OnSelectedJobAction -= OnSelectedJob;
        }
        if (m_tabControl.IsAlive())
            m_tabControl!.OnSelectTabEvent -= OnSelectWikiTab;
        Items.UpdateFilteredWikiItemList -= UpdateView_ScrollView;
        if (Models is { } models)
        {
            models.OnEquipedItemAction -= UpdateView_EquipedItemSlot;
            models.OnEquipedWeaponAction -= OnEquipedWeapon;
        }
        if (m_scrollView.IsAlive())
            m_scrollView!.SetUpdateRectDelegate(null);
        UI_ItemInfoPopupBoth.HideAll();
        base.Close();
    }
}
