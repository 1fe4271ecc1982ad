/*
 * Shows one SpecializeInfo through write-only properties that switch images on and off, and passes
 * its button's clicks on as OnSelectClick. UpdateView leaves the selection mark alone, so whoever
 * owns the cell sets Select itself.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>One specialisation in a category group: its icon, the selection and active marks, and its slot while it holds one.</summary>
public class UI_SpecializeListItem : UIBase
{
    public Image? m_imgIcon;
    public Image? m_imgSelected;
    public Image? m_imgActivated;
    public Button? m_btnSelect;
    public Image? m_imgActiveSkill;
    public Label? m_imgActiveSkillSlot;

    public event Action OnSelectClick = static () => { };

    public bool Select { set => m_imgSelected?.SceneObject.SetActive(value); }

    public bool Activate { set => m_imgActivated?.SceneObject.SetActive(value); }

    public string Icon { set => SpriteByName.Show(m_imgIcon, value, SceneObject); }

    public override void OnAwake()
    {
        base.OnAwake();
        m_btnSelect?.OnClick.AddListener(RaiseSelect);
    }

    protected override void OnDestroy()
    {
        m_btnSelect?.OnClick.RemoveListener(RaiseSelect);
        base.OnDestroy();
    }

    /// <summary>
    /// Reads the event at click time, so a handler added after OnAwake, as the group does on a
    /// fresh clone, is still called. The event starts with an empty handler and needs no null
    /// check.
    /// </summary>
    private void RaiseSelect() => OnSelectClick();

    public void UpdateView(SpecializeInfo info)
    {
        Icon = info.Data.IconName;
        Activate = info.Activated;
        // An owned active skill that is not activated shows no slot.
        bool slotted = info.Activated && info.ActiveType == SpecializeActiveType.ActiveSkill;
        m_imgActiveSkill?.SceneObject.SetActive(slotted);
        if (m_imgActiveSkillSlot.IsAlive())
        {
            m_imgActiveSkillSlot!.SceneObject.SetActive(slotted);
            m_imgActiveSkillSlot.Text = "Active Skill " + info.Slot;
        }
    }
}
