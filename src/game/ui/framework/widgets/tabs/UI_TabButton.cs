/*
 * Draws one tab that a UI_TabControl clones from its template. The control calls Initialize on
 * each fresh clone, which fills in the caption, adds the contents, sets the first look and moves
 * the button to its place. A press goes back to the control through OnClickTab, and the control
 * then calls SetSelect on its buttons, so a press never changes the look directly. No field holds
 * the disabled state: it is read from the disabled look itself, and both pressing and selecting
 * depend on it.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel;

/// <summary>A built tab: three looks, a caption, a contents area shown while selected, and New and Attention tags.</summary>
[Authored]
public class UI_TabButton : UIBase
{
    public const string INVALID_AXIS = "Invalid Axis";

    public SceneObject? m_uiImageSelect;
    public SceneObject? m_uiImageDeselect;
    public SceneObject? m_uiImageDisable;
    public Label? m_uiTabText;
    public RectTransform? m_contentsRect;
    [OptionalReference]
    public SceneObject? m_uiTagNew;
    [OptionalReference]
    public SceneObject? m_uiTagAttention;

    private int m_tabIndex;
    private UI_TabControl? m_tabControl;

    public int TabIndex => m_tabIndex;

    /// <summary>A button is disabled while its disabled look is shown.</summary>
    public bool IsDisabled => m_uiImageDisable.IsAlive() && m_uiImageDisable.ActiveSelf;

    public void Initialize(UI_TabControl uiTabControl, TabContentsInfo contentsInfo, TabButtonSetting buttonSetting)
    {
        m_tabControl = uiTabControl;
        m_tabIndex = contentsInfo.TabIndex;
        SceneObject.Name = m_tabIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Hidden labels get the caption too. This has to run before the contents are instantiated,
        // or labels inside contents placed under the button would be overwritten as well.
        foreach (Label text in GetComponentsInChildren<Label>(includeInactive: true))
            text.Text = contentsInfo.TabText;
        if (m_uiTabText.IsAlive())
            m_uiTabText.Text = contentsInfo.TabText;
        if (contentsInfo.TabContents.IsAlive() && m_contentsRect.IsAlive())
            EngineObject.Instantiate(contentsInfo.TabContents, m_contentsRect);
        SetSelect(contentsInfo.IsSelect);
        CalcRectPosition(m_tabIndex, buttonSetting.TabSpace, buttonSetting.UseCustomSize, buttonSetting.Size, buttonSetting.Axis);
    }

    /// <summary>Lines the button up from the template's place; the contents area moves back so it stays put.</summary>
    public void CalcRectPosition(int index, int tabSpace, bool useCustomSize, Vector2 customSize, TabButtonSetting.AxisType axis)
    {
        if (Transform is not RectTransform rect)
            return;
        float w = MathF.Round(rect.Rect.Width), h = MathF.Round(rect.Rect.Height);
        if (useCustomSize)
        {
            rect.SizeDelta = customSize;
            // The step comes from the custom size itself, since w and h were read before the
            // resize.
            w = MathF.Round(customSize.X);
            h = MathF.Round(customSize.Y);
        }
        // Offsets are added to the present position, so a second call would move the button again.
        Vector3 p = rect.LocalPosition;
        Vector3 c = m_contentsRect.IsAlive() ? m_contentsRect.LocalPosition : Vector3.Zero;
        switch (axis)
        {
            case TabButtonSetting.AxisType.Horizontal:
                // With w 100, tabSpace 10 and index 2 the button moves right by 2 * (10 + 100) =
                // 220; index 0 is only rounded.
                rect.LocalPosition = p with { X = MathF.Round(p.X) + index * (tabSpace + w) };
                c = c with { X = MathF.Round(c.X) - index * w };
                break;
            case TabButtonSetting.AxisType.Vertical:
                // With h 40, tabSpace 5 and index 2 the button moves down by 10 + 40 + 80 = 130
                // and left by one width; index 0 already drops by one height.
                rect.LocalPosition = p with { X = MathF.Round(p.X) - w, Y = MathF.Round(p.Y) - index * tabSpace - h - index * h };
                c = c with { Y = MathF.Round(c.Y) - index * h };
                break;
            default:
                // An unknown axis leaves both positions alone, but a custom size has been applied
                // by now.
                Debug.LogError(INVALID_AXIS);
                return;
        }
        if (m_contentsRect.IsAlive())
            m_contentsRect.LocalPosition = c;
    }

    /// <summary>
    /// Ignored while disabled, so the tab keeps its disabled look when the control moves the
    /// selection; SetDisable(false) has to come first.
    /// </summary>
    public void SetSelect(bool isSelected)
    {
        if (IsDisabled)
            return;
        SetActive(m_uiImageSelect, isSelected);
        SetActive(m_uiImageDeselect, !isSelected);
        SetActive(m_uiImageDisable, false);
        if (m_contentsRect.IsAlive())
            m_contentsRect.SceneObject.SetActive(isSelected);
    }

    /// <summary>Re-enabling shows both looks until the next <see cref="SetSelect"/>.</summary>
    public void SetDisable(bool isDisable)
    {
        SetActive(m_uiImageSelect, !isDisable);
        SetActive(m_uiImageDeselect, !isDisable);
        SetActive(m_uiImageDisable, isDisable);
    }

    /// <summary>
    /// Each tag setter hides the other tag even when passed false, so the last call decides what is
    /// shown.
    /// </summary>
    public void SetNew(bool isNew)
    {
        SetActive(m_uiTagNew, isNew);
        SetActive(m_uiTagAttention, false);
    }

    public void SetAttetion(bool isAttention)
    {
        SetActive(m_uiTagNew, false);
        SetActive(m_uiTagAttention, isAttention);
    }

    public void OnClickTab()
    {
        if (IsDisabled || !m_tabControl.IsAlive())
            return;
        m_tabControl.OnSelectTab(m_tabIndex);
    }

    private static void SetActive(SceneObject? look, bool active)
    {
        if (look.IsAlive())
            look.SetActive(active);
    }
}
