using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The main tab's board: a menu of the quest maps, the selected map's main quest groups, and one panel that lists
/// the steps of the open group.
/// </summary>
public partial class UI_QuestBoard_Main : UI_QuestBoard
{
    public const float MAINQUEST_LISTITEM_HEIGHT = 55.0f;

    public UI_ScrollViewTemplate? m_mapMenuScrollView;
    [NotAuthored] public UI_QuestBoardMainMenuItem[] m_mapMenuBtn = [];
    public RectTransform? m_mainQuestList;
    public UI_QuestBoard_MainItem? m_mainQuestItemPrefab;
    public UI_QuestBoardMainItem_Contents? m_mainQuestItemContents;
    [NotAuthored] public List<UI_QuestBoard_MainItem> m_mainQuestItemUI = [];
    [NotAuthored] public List<QuestGroupData> m_questGroupDataList = [];
    [NotAuthored] public int m_selectedMapIndex;
    [NotAuthored] public int m_openItemIndex = -1;
    [NotAuthored] public bool m_initUI;

    public int SelectedMapIndex => m_selectedMapIndex;

    private List<SceneData> QuestMaps => UIQuestPage.IsAlive() ? UIQuestPage!.QuestPlaySceneList : [];

    protected override void Start()
    {
        var maps = QuestMaps;
        if (m_mapMenuScrollView.IsAlive())
        {
            var menu = m_mapMenuScrollView!;
            menu.SetUpdateRectDelegate(OnUpdateMapMenuItem);
            // The menu's slots are made for the room its viewport has once laid out; its template is no button.
            ScreenLayout.LayOutNow(menu.Transform);
            menu.Initialize();
            var template = menu.m_proto;
            m_mapMenuBtn = [.. menu.SceneObject.GetComponentsInChildren<UI_QuestBoardMainMenuItem>(true)
                .Where(button => !template.IsAlive() || !button.Transform.IsChildOf(template!) && !ReferenceEquals(button.Transform, template))];
        }
        for (int i = 0; i < m_mapMenuBtn.Length; i++)
        {
            m_mapMenuBtn[i].Init(this);
            if (i < maps.Count)
                m_mapMenuBtn[i].SetSceneData(maps[i]);
        }
        if (m_mapMenuScrollView.IsAlive())
        {
            m_mapMenuScrollView!.Resize(maps.Count);
            m_mapMenuScrollView.UpdateRect(true);
        }
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnCurMainQuestChanged += OnCurMainQuestChanged;
        m_initUI = true;
        SelectCurrentMainQuestMap();
    }

    protected override void OnEnable()
    {
        if (m_initUI)
            SelectCurrentMainQuestMap();
    }

    protected override void OnDestroy()
    {
        var quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.OnCurMainQuestChanged -= OnCurMainQuestChanged;
    }

    /// <summary>Selects the current main quest's map and scrolls the menu to its button.</summary>
    private void SelectCurrentMainQuestMap()
    {
        var quests = QuestManager.instance;
        int map = quests.IsAlive() ? quests!.GetRefMapIndexOfCurMainQuest() : 0;
        SelectMap(map);
        int position = QuestMaps.FindIndex(scene => scene.SceneID == map);
        if (m_mapMenuScrollView.IsAlive() && position >= 0)
            m_mapMenuScrollView!.Ensure(position);
    }

    private void OnUpdateMapMenuItem(int indexUI, int indexData)
    {
        var maps = QuestMaps;
        if (indexData >= 0 && indexData < maps.Count && indexUI >= 0 && indexUI < m_mapMenuBtn.Length)
            m_mapMenuBtn[indexUI].SetSceneData(maps[indexData]);
    }

    public void SelectMap(int mapID)
    {
        if (mapID == m_selectedMapIndex)
            return;
        m_selectedMapIndex = mapID;
        if (m_openItemIndex >= 0)
            OpenMainQuestItem(m_openItemIndex);
        UpdateMainQuestListUI();
        var quests = QuestManager.instance;
        if (quests.IsAlive() && mapID == quests!.GetRefMapIndexOfCurMainQuest())
        {
            int row = RowOfGroup(quests.GetCurMainQuestGroupIndex());
            if (row >= 0 && row != m_openItemIndex)
                OpenMainQuestItem(row);
        }
        UpdateMainQuestListRect();
    }

    public void OnClickMap(int mapID)
    {
        SelectMap(mapID);
        UpdateMapMenuUIs();
    }

    public void UpdateMapMenuUIs()
    {
        foreach (UI_QuestBoardMainMenuItem button in m_mapMenuBtn)
            button.UpdateUI();
    }

    public void OnClickItem(UI_QuestBoard_MainItem item)
    {
        OpenMainQuestItem(m_mainQuestItemUI.IndexOf(item));
        UpdateMainQuestListRect();
    }

    /// <summary>Closes the open row, if any.</summary>
    public void InitOpenInfo()
    {
        if (m_openItemIndex >= 0)
            OpenMainQuestItem(m_openItemIndex);
    }

    private int RowOfGroup(int groupIndex)
    {
        int at = m_questGroupDataList.FindIndex(group => group.QuestGroupIndex == groupIndex);
        return at >= 0 && at < m_mainQuestItemUI.Count ? at : -1;
    }
}
