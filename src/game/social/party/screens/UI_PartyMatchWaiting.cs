using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The panel shown while the server looks for party members: the seconds waited, and a button to stop.</summary>
public class UI_PartyMatchWaiting : UIBase
{
    public const string WAITING_TEXT = "대기 시간 {0}초";
    public const string CANCEL_MESSAGE = "자동매칭을 중지하시겠습니까?\n중지하면 파티에서 추방됩니다.";

    public Label? m_waitingTimeMessage;

    [NotAuthored] public float m_startTime;
    private UI_NMessageBox? m_MessageBox;

    /// <summary>The clock is the real one, so the count goes on while the game is paused.</summary>
    public void RunWaiting() => m_startTime = Time.RealTime;

    protected override void Update()
    {
        if (m_startTime == 0 || !m_waitingTimeMessage.IsAlive())
            return;
        // Halves round to the even neighbour.
        int seconds = (int)Math.Round(Time.RealTime - m_startTime, MidpointRounding.ToEven);
        m_waitingTimeMessage.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, WAITING_TEXT, seconds);
    }

    public void OnClickPartyMatchingCancel()
    {
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(PartyMatchingManager.CONFIRM_TITLE, CANCEL_MESSAGE);
        if (!box.IsAlive())
            return;
        m_MessageBox = box;
        box.OnOK = static () => PartyMatchingManager.instance.RequestPartyMatchCancel();
        void OnClosing(UI_NMessageBox.ClosingEventArgs args)
        {
            box.OnClosing -= OnClosing;
            if (m_MessageBox == box)
                m_MessageBox = null;
        }
        box.OnClosing += OnClosing;
    }

    protected override void OnDisable()
    {
        UI_NMessageBox? box = m_MessageBox;
        m_MessageBox = null;
        if (box.IsAlive())
            box.Close();
    }
}
