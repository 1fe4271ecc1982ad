/*
 * Shows one row of a list and reports clicks on it to subscribers. OnCreate wires both buttons to
 * handlers that raise the row's events with the row itself as argument, so a subscriber can read
 * IndexAtData to find the entry. UpdateView fills in the texts and icon, while the two marks are
 * switched separately.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A row of the field map's object list: icon, name and area, a select button and a go-to button.</summary>
[Authored]
public class UI_FieldObjectListItem : Behaviour
{
    public Image? m_ImageIcon;
    public Label? m_TextItemName;
    public Label? m_TextAreaName;
    public Image? m_ImageSelected;
    public Image? m_ImageSelected_Trace;
    public Button? m_ButtonSelect;
    public Button? m_ButtonTrace;

    /// <summary>
    /// Starts with an empty handler, so a click before anyone subscribes does nothing instead of
    /// failing on null.
    /// </summary>
    public event Action<UI_FieldObjectListItem> OnButtonSelectedClick = static _ => { };

    public event Action<UI_FieldObjectListItem> OnButtonTraceClick = static _ => { };

    /// <summary>The index, in the shown tab's list, of the entry this row shows.</summary>
    public int IndexAtData { get; set; }

    protected override void OnCreate()
    {
        if (m_ButtonSelect.IsAlive())
            m_ButtonSelect!.OnClick.AddListener(btnSelect_Click);
        if (m_ButtonTrace.IsAlive())
            m_ButtonTrace!.OnClick.AddListener(btnTrace_Click);
    }

    /// <summary>
    /// Clears the buttons completely: listeners added by other code go too, not just the two from
    /// OnCreate.
    /// </summary>
    protected override void OnDestroy()
    {
        if (m_ButtonSelect.IsAlive())
            m_ButtonSelect!.OnClick.RemoveAllListeners();
        if (m_ButtonTrace.IsAlive())
            m_ButtonTrace!.OnClick.RemoveAllListeners();
    }

    public void btnSelect_Click() => OnButtonSelectedClick(this);

    public void btnTrace_Click() => OnButtonTraceClick(this);

    public void UpdateView(Sprite? icon, string objectName, string areaName)
    {
        if (m_ImageIcon.IsAlive())
            m_ImageIcon!.Sprite = icon;
        if (m_TextItemName.IsAlive())
            m_TextItemName!.Text = objectName;
        if (m_TextAreaName.IsAlive())
            m_TextAreaName!.Text = areaName;
    }

    /// <summary>
    /// Switches the select mark only; the row's own object stays as it is.
    /// </summary>
    public void SetActive(bool active)
    {
        if (m_ImageSelected.IsAlive())
            m_ImageSelected!.SceneObject.SetActive(active);
    }

    public void SetActiveTrace(bool active)
    {
        if (m_ImageSelected_Trace.IsAlive())
            m_ImageSelected_Trace!.SceneObject.SetActive(active);
    }
}
