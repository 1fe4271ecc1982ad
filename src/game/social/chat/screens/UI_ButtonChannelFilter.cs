/*
 * Keeps its checked state only in the check image's active flag, so without that image the button
 * never counts as checked. The owning UI_ChannelFilter calls SetOwner and UpdateView first, then
 * reads GetChecked and channelType to build its set. A tap on the box flips the image and has the
 * owner gather again, while choosing the channel hides the owner's panel.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One channel of the channel filter: choosing it sends typed lines there; its check box marks it for the filter.</summary>
[Authored]
public class UI_ButtonChannelFilter : Behaviour
{
    public ChatChannelType m_channelType;
    public Image? m_imgCheck;
    public Label? m_txtChannel;

    private UI_ChannelFilter? m_uiOwner;

    public ChatChannelType channelType => m_channelType;

    public void SetOwner(UI_ChannelFilter owner) => m_uiOwner = owner;

    /// <summary>Shown only while the chat device has a channel of this type.</summary>
    public void UpdateView(bool isChecked)
    {
        NetworkManager? network = NetworkManager.instance;
        // Without a live network manager or a chat device this is false as well, and the button
        // hides.
        bool exists = network.IsAlive() && network.chatDevice?.GetChannel(m_channelType) is not null;
        SceneObject.SetActive(exists);
        if (m_imgCheck.IsAlive())
            m_imgCheck.SceneObject.SetActive(isChecked);
        if (m_txtChannel.IsAlive())
        {
            m_txtChannel.Text = ChatChannel.ToString(m_channelType);
            m_txtChannel.Color = ChatChannel.ToColor(m_channelType);
        }
    }

    public void OnClick_Select()
    {
        NetworkManager? network = NetworkManager.instance;
        if (network.IsAlive())
            network.chatDevice?.SetSelectChannel(m_channelType);
        if (m_uiOwner.IsAlive())
            m_uiOwner.SceneObject.SetActive(false);
    }

    public void OnClick_CheckFilter()
    {
        // Flipped before the owner gathers, because GatherChecked reads this image again.
        if (m_imgCheck.IsAlive())
            m_imgCheck.SceneObject.SetActive(!m_imgCheck.SceneObject.ActiveSelf);
        if (m_uiOwner.IsAlive())
            m_uiOwner.GatherChecked();
    }

    public bool GetChecked() => m_imgCheck.IsAlive() && m_imgCheck.SceneObject.ActiveSelf;
}
