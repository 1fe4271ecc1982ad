using Hearth;

namespace Ostrel;

/// <summary>The waiting panel while the server looks for members, and the countdown into the matched scene.</summary>
public partial class PartyMatchingManager
{
    public void WaitForPartyMatching()
    {
        if (m_IsWaitingForPartyJoin)
            return;
        m_IsWaitingForPartyJoin = true;
        UIManager? ui = UIManager.instance;
        UI_PartyMatchWaiting? panel = ui.IsAlive() ? ui.GetOrNew<UI_PartyMatchWaiting>() : null;
        if (panel.IsAlive())
            panel.RunWaiting();
    }

    public void StopWaitingForPartyMatching()
    {
        if (!m_IsWaitingForPartyJoin)
            return;
        m_IsWaitingForPartyJoin = false;
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive())
            ui.Delete<UI_PartyMatchWaiting>();
    }

    /// <summary>Every earlier listener of the cancel is dropped: the match is made. Without the waiting panel nothing is entered.</summary>
    public void EnterPartyScene(bool useDisconnectHost)
    {
        OnPartyMatchCanceled = s_noCancel;
        UIManager? ui = UIManager.instance;
        if (m_IsWaitingForPartyJoin)
        {
            PartyMatchTypes type = m_PartyMatchType;
            StopWaitingForPartyMatching();
            UI_PartyEnterCountDown? countDown = ui.IsAlive() ? ui.GetOrNew<UI_PartyEnterCountDown>() : null;
            if (countDown.IsAlive())
                countDown.RunCount(type, ENTER_COUNT, () => LoadPartyScene(useDisconnectHost));
        }
        if (!ui.IsAlive())
            return;
        ui.PageController.BackTo(1);
        ui.Delete<UI_NMessageBox>();
    }

    /// <summary>On the same server the scene manager moves there itself; after a server change the join is reserved first.</summary>
    public void LoadPartyScene(bool useDisconnectHost)
    {
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        if (useDisconnectHost)
        {
            scenes.GoToNextScene(m_JoinMapIndex, true);
            return;
        }
        ClientLoading? loading = ClientLoading.instance;
        if (loading.IsAlive())
        {
            if (m_PartyMatchType == PartyMatchTypes.Infiltration)
                loading.ReserveJoinFieldByInfiltration(m_JoinKey);
            else if (m_PartyMatchType == PartyMatchTypes.Indun)
                loading.ReserveJoinIndun(m_JoinMapIndex);
        }
        scenes.LoadScene(m_JoinMapIndex);
    }
}
