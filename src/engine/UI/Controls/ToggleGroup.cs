using Hearth.Graph;
namespace Hearth.UI;

/// <summary>Toggles of which at most one is on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
[Authored]
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> m_toggles = [];

    [field: AuthoredField]
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => m_toggles;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!m_toggles.Contains(toggle)) m_toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => m_toggles.Remove(toggle);

    /// <summary>Turns every other toggle of the group off, raising their events when <paramref name="sendCallback"/>.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var t in m_toggles.ToArray())
        {
            if (t == toggle) continue;
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Whether the group lets this toggle go off: always with switch-off allowed, else only while another is on.</summary>
    public bool CanTurnOff(Toggle toggle) => AllowSwitchOff || m_toggles.Any(t => t != toggle && t.IsOn && t.IsActiveAndEnabled);

    public bool AnyTogglesOn() => m_toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => m_toggles.Where(t => t.IsOn);

    /// <summary>The toggle that is on, when there is one.</summary>
    public Toggle? GetFirstActiveToggle() => m_toggles.FirstOrDefault(t => t.IsOn && t.IsActiveAndEnabled);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in m_toggles.ToArray())
        {
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = old;
    }

    /// <summary>Without switch-off, a group with none on turns its first toggle on; with several on, keeps the first.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && m_toggles.Count > 0)
            m_toggles[0].IsOn = true;
        var on = m_toggles.Where(t => t.IsOn).ToList();
        for (int i = 1; i < on.Count; i++) on[i].IsOn = false;
    }

    protected override void Start() => EnsureValidState();
}
