/*
 * Keeps one selected index over an array of buttons and redraws them when it moves. OnAwake links
 * each button with its array position, then Start may select tab 0. Presses and outside calls meet
 * in SelectTabView, which stores the index, updates the looks and raises the event.
 */
using Hearth;
using Hearth.Graph;
using Ostrel;

/// <summary>Tabs whose buttons are placed in the layout, numbered by their order there.</summary>
[Authored]
public class UI_TabControl_Basic : UIBase
{
    public delegate void OnSelectTabDelegate(int tabIndex);

    /// <summary>The tab drawn as selected when the buttons are linked.</summary>
    public int selected;
    public UI_TabButton_Basic[] m_tabButtonList = [];
    public bool InitSelectTab = true;

    /// <summary>
    /// Stays -1 until the first SelectTabView; linking draws a tab as selected without writing
    /// here.
    /// </summary>
    private int m_selectTabIndex = -1;

    public event OnSelectTabDelegate? OnSelectTabEvent;

    public int SelectedIndex => m_selectTabIndex;

    public UI_TabButton_Basic[] TabButtonList => m_tabButtonList;

    public override void OnAwake() => Initialize();

    public void Initialize()
    {
        for (int i = 0; i < m_tabButtonList.Length; i++)
        {
            if (m_tabButtonList[i].IsAlive())
                m_tabButtonList[i].Initialize(this, i, i == selected);
        }
    }

    protected override void Start()
    {
        // If tab 0 was already chosen, it is not selected again, which would raise its event
        // twice.
        if (InitSelectTab && m_selectTabIndex != 0)
            SelectTabView(0);
    }

    /// <summary>
    /// Returns false, with no redraw or event, when the tab is already selected.
    /// </summary>
    public bool OnSelectTab(int tabIndex)
    {
        if (tabIndex == m_selectTabIndex)
            return false;
        SelectTabView(tabIndex);
        return true;
    }

    /// <summary>
    /// The index is stored before the event, so subscribers read the new SelectedIndex. There is no
    /// range check: -1 deselects every button and still raises the event.
    /// </summary>
    public void SelectTabView(int tabIndex)
    {
        m_selectTabIndex = tabIndex;
        for (int i = 0; i < m_tabButtonList.Length; i++)
        {
            if (m_tabButtonList[i].IsAlive())
                m_tabButtonList[i].SetSelect(i == tabIndex);
        }
        OnSelectTabEvent?.Invoke(tabIndex);
    }

    public void SetTabButtonTagNew(int tabIndex, bool isNew)
    {
        if (tabIndex >= 0 && tabIndex < m_tabButtonList.Length && m_tabButtonList[tabIndex].IsAlive())
            m_tabButtonList[tabIndex].SetTagNew(isNew);
    }

    public void SetTabButtonTagAttention(int tabIndex, bool isAttention)
    {
        if (tabIndex >= 0 && tabIndex < m_tabButtonList.Length && m_tabButtonList[tabIndex].IsAlive())
            m_tabButtonList[tabIndex].SetTagAttention(isAttention);
    }

    /// <summary>The buttons as <typeparamref name="T"/>; a button of another type fails the cast.</summary>
    public T[] GetButtons<T>() where T : UI_TabButton_Basic
    {
        // A new array on each call, in the same order, so indices match the control's; empty
        // entries stay null, as null passes the cast.
        var buttons = new T[m_tabButtonList.Length];
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = (T)m_tabButtonList[i];
        return buttons;
    }
}
