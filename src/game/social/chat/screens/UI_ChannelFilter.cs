using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The channel filter panel: one button per channel type that the chat device has.</summary>
[Authored]
public class UI_ChannelFilter : Behaviour
{
    private UI_ButtonChannelFilter[] m_allButtonFilter = [];
    private readonly HashSet<ChatChannelType> m_checked = [];

    /// <summary>The channel types whose check box is on; gathered for a filter that no list applies yet.</summary>
    public IReadOnlySet<ChatChannelType> Checked => m_checked;

    protected override void OnCreate()
    {
        m_allButtonFilter = GetComponentsInChildren<UI_ButtonChannelFilter>(includeInactive: true);
        foreach (var button in m_allButtonFilter)
        {
            button.SetOwner(this);
            button.UpdateView(true);
        }
        GatherChecked();
    }

    /// <summary>The channels may have changed while the panel was hidden.</summary>
    protected override void OnEnable()
    {
        foreach (var button in m_allButtonFilter)
        {
            if (button.IsAlive())
                button.UpdateView(button.GetChecked());
        }
    }

    public void GatherChecked()
    {
        m_checked.Clear();
        foreach (var button in m_allButtonFilter)
        {
            if (button.IsAlive() && button.GetChecked())
                m_checked.Add(button.channelType);
        }
    }
}
