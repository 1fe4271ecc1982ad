using Hearth;

namespace Ostrel.Services;

/// <summary>The account service's panels on the engine's canvas: login choice, account menu and exit.</summary>
public sealed class CanvasAccountPanels : IAccountPanels
{
    private AccountPanel? m_open;
    private Action? m_openClosed;

    /// <summary>The guest login type, the one login the desktop offers.</summary>
    private const int Guest = 9999;

    public void ChooseLogin(Action<int?> chosen) =>
        Show("로그인", "게스트 계정으로 게임을 시작합니다.", ("닫기", () => chosen(null)), ("게스트로 시작", () => chosen(Guest)), backdrop: PanelLook.LightBackdrop);

    public void ShowAccountMenu(string accountCode, Action<AccountMenuChoice> chosen) =>
        Show("계정 관리", "계정 코드  " + accountCode, ("닫기", () => chosen(AccountMenuChoice.Closed)),
            ("새 게스트로 전환", () => chosen(AccountMenuChoice.SwitchToNewGuest)), ("로그아웃", () => chosen(AccountMenuChoice.Logout)));

    public void ConfirmExit(Action<bool> confirmed) =>
        Show("게임 종료", "게임을 종료하시겠습니까?", ("취소", () => confirmed(false)), ("종료", () => confirmed(true)));

    public void TellAccountUnreadable(Action closed) =>
        Show("계정 정보", "계정 정보를 읽을 수 없어 새 게스트로 시작합니다.", ("닫기", closed), ("확인", closed));

    /// <summary>A panel opened while another is up answers the older one as closed first.</summary>
    private void Show(string title, string body, (string, Action) secondary, (string, Action) primary, (string, Action)? middle = null,
        Color? backdrop = null)
    {
        if (m_open is { IsOpen: true } older)
        {
            older.Close();
            m_openClosed?.Invoke();
        }
        m_openClosed = secondary.Item2;
        m_open = AccountPanel.Open(title, body, secondary, primary, middle, backdrop);
    }
}
