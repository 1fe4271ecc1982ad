using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// The box for writing a message to a friend, addressed by user and character number. The last message sent is
/// remembered for the whole run, so the same text cannot go to the same friend twice in a row; a refused one is forgotten.
/// </summary>
public class UI_WriteMail : UIBase
{
    public const string DUPLICATE_TEXT = "이전 쪽지 내용과 중복된 쪽지를 연속해서 발송할 수 없습니다.";

    /// <summary>At most this many characters, one fewer than the message limit.</summary>
    public const int MAX_INPUT_LENGTH = (int)E_MAIL.MAX_MSG_LEN - 1;

    public InputField? m_uiInput;

    [NotAuthored] public long m_receiverUserNo;
    [NotAuthored] public long m_receiverCharNo;

    private static long m_lastReceiverUserNo;
    private static long m_lastReceiverCharNo;
    private static string? m_lastInputText;

    public static UI_WriteMail? Show(long recvUserNo, long recvCharNo)
    {
        UIManager? manager = UIManager.instance;
        UI_WriteMail? box = manager.IsAlive() ? manager.New<UI_WriteMail>() : null;
        if (!box.IsAlive())
            return null;
        box.m_receiverUserNo = recvUserNo;
        box.m_receiverCharNo = recvCharNo;
        box.SceneObject.SetActive(true);
        return box;
    }

    protected override void Start()
    {
        if (m_uiInput.IsAlive())
            m_uiInput.OnValueChanged.AddListener(CheckInput);
    }

    protected override void OnDestroy()
    {
        if (m_uiInput.IsAlive())
            m_uiInput.OnValueChanged.RemoveListener(CheckInput);
    }

    public void CheckInput(string text)
    {
        if (text.Length > MAX_INPUT_LENGTH && m_uiInput.IsAlive())
            m_uiInput.Text = text[..MAX_INPUT_LENGTH];
    }

    public void OnClick_Send()
    {
        string text = m_uiInput.IsAlive() ? m_uiInput.Text : "";
        if (m_receiverUserNo == m_lastReceiverUserNo && m_receiverCharNo == m_lastReceiverCharNo && text == m_lastInputText)
        {
            UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, DUPLICATE_TEXT);
            return;
        }
        PacketFlow.Send_CS_MailSend(m_receiverUserNo, m_receiverCharNo, text);
        Close();
        m_lastReceiverUserNo = m_receiverUserNo;
        m_lastReceiverCharNo = m_receiverCharNo;
        m_lastInputText = text;
    }

    public void OnClick_Close() => Close();

    /// <summary>A message the server refused was not sent: the same text may go to the same friend again.</summary>
    public static void ForgetLastSent()
    {
        m_lastReceiverUserNo = 0;
        m_lastReceiverCharNo = 0;
        m_lastInputText = null;
    }
}
