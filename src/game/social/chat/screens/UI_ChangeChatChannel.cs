using Hearth.Graph;
using Hearth;
using System.Globalization;
using Hearth.UI;

namespace Ostrel;

/// <summary>The popup that moves the player to another public chat channel.</summary>
public class UI_ChangeChatChannel : UIBase
{
    public InputField? m_inputField;

    /// <summary>Called after a change; set by whoever opens the popup.</summary>
    [NotAuthored]
    public Action? onChannelChanged;

    protected override void Start()
    {
        if (m_inputField.IsAlive())
            m_inputField.OnValueChanged.AddListener(_ => CheckInput());
    }

    /// <summary>Keeps the typed number within the public channels.</summary>
    public void CheckInput()
    {
        if (!m_inputField.IsAlive())
            return;
        int number = ReadNumber();
        if (number < ChatChannel.MIN_CH_NO)
            m_inputField.Text = "1";
        else if (number > ChatChannel.MAX_CH_NO)
            m_inputField.Text = "9999";
    }

    public void OnClick_ChangeChannel()
    {
        int number = ReadNumber();
        NetworkManager? network = NetworkManager.instance;
        if (network.IsAlive())
            network.chatDevice?.ChangePublicChannel(number);
        onChannelChanged?.Invoke();
        Close();
    }

    private int ReadNumber()
    {
        if (!m_inputField.IsAlive())
            return 0;
        return int.TryParse(m_inputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
