using System.Collections;
using Hearth;
using Hearth.Graph;
using Ostrel;

/// <summary>
/// Tabs built at run time from a list of infos with one button template; each button owns a contents area shown
/// while it is selected. Tabs may be dropped before a rebuild, and each may carry a datum handed to the selection.
/// </summary>
[Authored]
public class UI_TabControl : UIBase
{
    public delegate void OnSelectTabDelegate(int tabIndex);

    public delegate void OnSelectTabDataDelegate(int tabIndex, object? data);

    public UI_TabButton? m_tabButtonPrefabProto;
    public TabButtonSetting m_tabButtonSetting = new();
    public TabContentsInfo[] m_tabButtonInfo = [];
    public bool InitSelectTab = true;

    private readonly List<UI_TabButton> m_tabButtonList = [];
    private int m_selectTabIndex = -1;
    private readonly Dictionary<int, object?> m_data = [];
    private bool m_awaked;
    private readonly List<int> m_removeTabIndices = [];
    private FrameTask? m_destroyCoroutine;

    // Old buttons whose destruction is pending: a rebuild that stops that destruction takes them over.
    private readonly List<UI_TabButton> m_pendingDestroy = [];

    public event OnSelectTabDelegate? OnSelectTabEvent;

    public event OnSelectTabDataDelegate? OnSelectTabDataEvent;

    public int SelectedIndex => m_selectTabIndex;

    public List<UI_TabButton> TabButtonList => m_tabButtonList;

    public override void OnAwake()
    {
        DestroyOldButtons();
        DropTabs();
        BuildButtons();
        m_awaked = true;
    }

    protected override void Start()
    {
        if (InitSelectTab)
            OnSelectTab(0);
    }

    private void DestroyOldButtons()
    {
        foreach (UI_TabButton button in GetComponentsInChildren<UI_TabButton>())
        {
            if (button != m_tabButtonPrefabProto && !m_pendingDestroy.Contains(button))
                m_pendingDestroy.Add(button);
        }
        if (m_pendingDestroy.Count == 0)
            return;
        UI_TabButton[] doomed = [.. m_pendingDestroy];
        UIManager? manager = UIManager.instance;
        Behaviour runner = manager.IsAlive() ? manager : this;
        m_destroyCoroutine = runner.StartTask(CoDestroy(doomed));
    }

    private IEnumerator CoDestroy(UI_TabButton[] doomed)
    {
        foreach (UI_TabButton button in doomed)
        {
            if (button.IsAlive())
                button.SceneObject.SetActive(false);
        }
        yield return WaitFrameEnd.Instance;
        foreach (UI_TabButton button in doomed)
        {
            m_pendingDestroy.Remove(button);
            if (button.IsAlive())
                EngineObject.DestroyImmediate(button.SceneObject);
        }
    }

    /// <summary>
    /// Keeps the infos whose index is not to be dropped. Only indices that name an entry count, each once, so a
    /// repeated or missing index drops nothing more; a list longer than the infos drops nothing at all. Applied
    /// indices are forgotten, since they named the infos as they stood.
    /// </summary>
    private void DropTabs()
    {
        if (m_removeTabIndices.Count == 0)
            return;
        if (m_removeTabIndices.Count <= m_tabButtonInfo.Length)
        {
            var drop = new HashSet<int>(m_removeTabIndices);
            m_tabButtonInfo = [.. m_tabButtonInfo.Where((_, i) => !drop.Contains(i))];
        }
        m_removeTabIndices.Clear();
    }

    private void BuildButtons()
    {
        m_tabButtonList.Clear();
        if (!m_tabButtonPrefabProto.IsAlive())
            return;
        for (int i = 0; i < m_tabButtonInfo.Length; i++)
        {
            UI_TabButton button = EngineObject.Instantiate(m_tabButtonPrefabProto, Transform);
            button.SceneObject.SetActive(true);
            m_tabButtonInfo[i].TabIndex = i;
            button.Initialize(this, m_tabButtonInfo[i], m_tabButtonSetting);
            m_tabButtonList.Add(button);
        }
    }

    public bool OnSelectTab(int tabIndex)
    {
        if (tabIndex == m_selectTabIndex)
            return false;
        SelectTabView(tabIndex);
        OnSelectTabEvent?.Invoke(tabIndex);
        OnSelectTabDataEvent?.Invoke(tabIndex, m_data.GetValueOrDefault(tabIndex));
        return true;
    }

    public void SelectTabView(int tabIndex)
    {
        m_selectTabIndex = tabIndex;
        foreach (UI_TabButton button in m_tabButtonList)
        {
            if (button.IsAlive())
                button.SetSelect(button.TabIndex == tabIndex);
        }
    }

    /// <summary>A tab holds one datum: a second one for the same tab replaces the first.</summary>
    public void AddData(int tabIndex, object? data) => m_data[tabIndex] = data;

    public void RemoveData(int tabIndex) => m_data.Remove(tabIndex);

    public void ClearData() => m_data.Clear();

    public void RemoveTabInfo(int tabIndex) => m_removeTabIndices.Add(tabIndex);

    public void Rebuild(bool force)
    {
        if (m_destroyCoroutine is not null)
        {
            UIManager? manager = UIManager.instance;
            if (manager.IsAlive())
                manager.StopTask(m_destroyCoroutine);
            StopTask(m_destroyCoroutine);
            m_destroyCoroutine = null;
        }
        if (force || m_awaked)
            OnAwake();
    }
}
