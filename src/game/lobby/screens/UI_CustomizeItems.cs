using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>A scrolling panel of the choices of one body part, face or hair.</summary>
[Authored]
public class UI_CustomizeItems : UIBase
{
    public E_CHARACTER_FORM m_partsType;
    public UI_ScrollView? m_uiCustomPartsScrollView;

    public E_CHARACTER_FORM PartsType => m_partsType;

    public UI_ScrollView? CustomPartScrollView => m_uiCustomPartsScrollView;

    /// <summary>Makes one slot per choice of the class, all in a fresh scroll view.</summary>
    public void ResetSlots(int count)
    {
        var scroll = m_uiCustomPartsScrollView;
        if (!scroll.IsAlive())
            return;
        scroll.ClearAllSlot();
        if (scroll.setting.IsAlive())
            scroll.setting.itemTotalCount = count;
        scroll.Init(true);
    }

    /// <summary>Every slot under the panel, hidden ones too, in child order.</summary>
    public UI_CustomizeItemSlot[] Slots() => GetComponentsInChildren<UI_CustomizeItemSlot>(true);

    /// <summary>Refreshes the panel from a character's current forms.</summary>
    public void UpdateView(int charIndex, CharacterObjectData? charObjData)
    {
        ResetSlots(CustomizeDataTable.instance.GetList(charIndex, m_partsType).Count);
        foreach (var slot in Slots())
            slot.UpdateView(charIndex, m_partsType, charObjData);
    }
}
