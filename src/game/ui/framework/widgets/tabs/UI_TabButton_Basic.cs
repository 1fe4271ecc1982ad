/*
 * Shows the state of one tab and passes presses to its UI_TabControl_Basic. The control links the
 * button through Initialize, giving it its place in the control's array, and calls SetSelect
 * whenever the selection moves. OnClickTab only asks the control to select; the new look comes
 * back through SetSelect.
 */
using Hearth;
using Hearth.Graph;
using Ostrel;

/// <summary>A tab button placed in the layout: selected, deselected and disabled looks, New and Attention tags.</summary>
[Authored]
public class UI_TabButton_Basic : UIBase
{
    public SceneObject? m_uiSelected;
    public SceneObject? m_uiDeselected;
    [OptionalReference]
    public SceneObject? m_uiDisabled;
    [OptionalReference]
    public SceneObject? m_uiTagNew;
    [OptionalReference]
    public SceneObject? m_uiTagAttention;

    private int m_tabIndex;
    private UI_TabControl_Basic? m_TabControl;
    /// <summary>
    /// Written by SetDisable alone; presses are refused by this flag, not by which look is shown.
    /// </summary>
    private bool m_Disabled;

    public int TabIndex => m_tabIndex;

    public void Initialize(UI_TabControl_Basic uiTabControl, int tabIndex, bool selected)
    {
        m_TabControl = uiTabControl;
        m_tabIndex = tabIndex;
        SetSelect(selected);
    }

    public void SetSelect(bool isSelected)
    {
        SetActive(m_uiSelected, isSelected);
        SetActive(m_uiDeselected, !isSelected);
        SetActive(m_uiDisabled, false);
    }

    public void SetDisable(bool isDisable)
    {
        SetActive(m_uiSelected, !isDisable);
        SetActive(m_uiDeselected, !isDisable);
        SetActive(m_uiDisabled, isDisable);
        m_Disabled = isDisable;
    }

    /// <summary>
    /// Hides the Attention tag whatever the argument, as SetTagAttention does with New, so both
    /// never show together after either call.
    /// </summary>
    public void SetTagNew(bool isNew)
    {
        SetActive(m_uiTagNew, isNew);
        SetActive(m_uiTagAttention, false);
    }

    public void SetTagAttention(bool isAttention)
    {
        SetActive(m_uiTagNew, false);
        SetActive(m_uiTagAttention, isAttention);
    }

    public void OnClickTab()
    {
        // The selected tab is filtered out here because SelectTabView has no such check and would
        // raise the selection event again.
        if (m_Disabled || !m_TabControl.IsAlive() || m_TabControl.SelectedIndex == m_tabIndex)
            return;
        m_TabControl.SelectTabView(m_tabIndex);
    }

    private static void SetActive(SceneObject? look, bool active)
    {
        if (look.IsAlive())
            look.SetActive(active);
    }
}
