/*
 * Shows one mail and passes Delete or Reply on to the stored mailbox, after which the box removes
 * itself. SetMessage must come first, since both buttons act on the mail it keeps.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One received player message, with Delete and Reply.</summary>
public class UI_NMessageBox_Message : UIBase
{
    public Label? m_sender;
    public Label? m_content;

    [NotAuthored]
    public MailInfo? m_mailInfo;

    /// <summary>
    /// A null mail is only logged: the texts and any mail set earlier stay as they were.
    /// </summary>
    public void SetMessage(MailInfo? mailInfo)
    {
        if (mailInfo is null)
        {
            Debug.LogWarning("Not set message. MailInfo is null.");
            return;
        }
        m_mailInfo = mailInfo;
        if (m_content.IsAlive())
            m_content.Text = mailInfo.Content;
        if (m_sender.IsAlive())
            m_sender.Text = mailInfo.Sender;
    }

    /// <summary>
    /// With no mail set, the click just removes the box.
    /// </summary>
    public void OnClick_Delete()
    {
        if (m_mailInfo is not null)
            UserDataStorage.MailBoxInfo.Value.DeleteMessage(m_mailInfo);
        DeleteSelf();
    }

    public void OnClick_Reply()
    {
        if (m_mailInfo is not null)
            UserDataStorage.MailBoxInfo.Value.ReplyMessage(m_mailInfo);
        DeleteSelf();
    }

    private void DeleteSelf()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
