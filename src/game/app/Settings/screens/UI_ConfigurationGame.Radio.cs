using Hearth.UI;
using Hearth;

namespace Ostrel;

/// <summary>Two check boxes that act as one switch: exactly one of each pair stays checked.</summary>
public partial class UI_ConfigurationGame
{
    public void OnCheck_TargetingDistanceOn_ValueChanged(bool isOn) =>
        Radio(m_CheckboxTargetingDistanceOn, m_CheckboxTargetingDistanceOff, isOn, () => Configuration.TargetingDistance = true);

    public void OnCheck_TargetingDistanceOff_ValueChanged(bool isOn) =>
        Radio(m_CheckboxTargetingDistanceOff, m_CheckboxTargetingDistanceOn, isOn, () => Configuration.TargetingDistance = false);

    public void OnCheck_TargetingHUDAutoHiding_ValueChanged(bool isOn) =>
        Radio(m_CheckboxTargetingAutoHidingOn, m_CheckboxTargetingAutoHidingOff, isOn, () => Configuration.TargetingAutoHiding = true);

    public void OnCheck_TargetingHUDAlwaysVisible_ValueChanged(bool isOn) =>
        Radio(m_CheckboxTargetingAutoHidingOff, m_CheckboxTargetingAutoHidingOn, isOn, () => Configuration.TargetingAutoHiding = false);

    /// <summary>Tapping the checked box checks it again; tapping the other sets the option and clears its partner.</summary>
    private static void Radio(Toggle? box, Toggle? other, bool isOn, Action setOption)
    {
        if (!isOn)
        {
            if (box.IsAlive())
                box.SetIsOnWithoutNotify(true);
            return;
        }
        setOption();
        if (other.IsAlive())
            other.SetIsOnWithoutNotify(false);
    }
}
