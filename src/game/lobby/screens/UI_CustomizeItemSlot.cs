using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>One face or hair choice of a customisation panel: its icon, its selection frame and what a press chooses.</summary>
[Authored]
public class UI_CustomizeItemSlot : Behaviour
{
    /// <summary>The slot has not taken its position from the scroll view item it sits in yet.</summary>
    public const int MANUAL_UPDATE_INDEX = -1;

    public int m_slotIndex = MANUAL_UPDATE_INDEX;
    public Image? m_imageSelect;
    public Image? m_imageIcon;
    public Button? m_Button;

    private int m_charIndex;
    private E_CHARACTER_FORM m_partType = E_CHARACTER_FORM.HAIR;

    public Image? ImageSelect => m_imageSelect;

    public Image? ImageIcon => m_imageIcon;

    public Button? Button => m_Button;

    public int CharIndex => m_charIndex;

    public E_CHARACTER_FORM PartType => m_partType;

    /// <summary>The part a press on this slot chooses for.</summary>
    public E_CHARACTER_FORM SelectedForm { get; set; } = E_CHARACTER_FORM.FACE;

    /// <summary>The 0-based choice a press on this slot makes.</summary>
    public int SelectedIndex { get; set; }

    public UI_CharacterCustom? Parent { get; set; }

    public void OnClick()
    {
        var parent = Parent;
        if (parent.IsAlive())
            parent.btnCustomizeSlot_Click(SelectedForm, SelectedIndex);
    }

    public void SetSelected(bool isSelected)
    {
        if (m_imageSelect.IsAlive())
            m_imageSelect.SceneObject.SetActive(isSelected);
    }

    public void SetIcon(string iconName)
    {
        if (!m_imageIcon.IsAlive())
            return;
        var resources = GameResourceManager.instance;
        m_imageIcon.Sprite = resources.IsAlive() ? resources.GetSpriteFromPool(iconName, m_imageIcon.SceneObject) : null;
    }

    /// <summary>Shows the character's current choice of the part; the slot position comes from its scroll view item.</summary>
    public void UpdateView(int charIndex, E_CHARACTER_FORM partType, CharacterObjectData? charObjData)
    {
        m_charIndex = charIndex;
        m_partType = partType;
        if (m_slotIndex == MANUAL_UPDATE_INDEX)
        {
            var item = Transform.Parent.IsAlive() ? Transform.Parent.GetComponent<UI_ScrollViewItem>() : null;
            if (!item.IsAlive())
                return;
            m_slotIndex = item.slotIndex;
        }
        SetSelected(charObjData is not null && charObjData.GetForm(partType) == m_slotIndex);
        if (CustomizeDataTable.instance.Get(charIndex, partType, m_slotIndex) is { } row)
            SetIcon(row.IconName);
    }
}
