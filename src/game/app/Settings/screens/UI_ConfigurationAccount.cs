/*
 * Shows build and account details on the account tab and runs the platform's link, cancellation
 * and logout steps from its buttons. Waking fills in the version line and account code, then
 * RefreshConnection draws the link state from PlatformMipo. The three long operations share
 * CoPlatformTask, which holds the screen lock while the platform's chain runs and redraws the
 * links when it ends, so the click handlers leave the display alone.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.Platform;

namespace Ostrel;

/// <summary>The account tab: versions, the account code, the platform links, customer service, the community, cancellation and logout.</summary>
[Authored]
public class UI_ConfigurationAccount : UIBase
{
    public const string NOT_LINKED = "연결되지 않음";
    public const string LINKED = "연결 됨";

    public Label? m_VerInfo;
    public Label? m_txtKorvoA;
    public Label? m_GoogleTxt;
    public Label? m_FacebookTxt;
    public SceneObject? m_GoogleIcon;
    public SceneObject? m_GooglePlusIcon;
    public SceneObject? m_FacebookIcon;
    public SceneObject? m_GoogleImg;
    public SceneObject? m_FacebookImg;
    public SceneObject? m_LogoutBtn;
    public Color32 m_onColor = new(231, 235, 255, 255);
    public Color32 m_offColor = new(100, 100, 100, 255);

    public override void OnAwake()
    {
        // A missing revision asset shows as -1 in the version line instead of stopping the page
        // from opening.
        var revision = GameResourceManager.LoadAsset<Revision>(SystemDefine.REVISION_ASSET)?.RevisionNumber ?? -1;
        if (m_VerInfo.IsAlive())
            m_VerInfo.Text = string.Format("Rv {0}, Cv {1} <{2}>", revision, VelkClientVer.GetVerForPacket(), VelkClientVer.ApplicationVersion);
        if (m_txtKorvoA.IsAlive())
            m_txtKorvoA.Text = PlatformMipo.instance.KorvoACode;
        SetShown(m_GoogleIcon, true);
        SetShown(m_GooglePlusIcon, false);
        RefreshConnection();
    }

    protected override void OnEnable() => OfferwallHandler.instance.RequestPlacementEnterSetting();

    public void RefreshConnection()
    {
        // Everything is first put in the unlinked state, so the branches below only turn things
        // on. When neither applies, both texts read as not linked and the logout button stays
        // hidden.
        ShowLink(m_GoogleTxt, false);
        ShowLink(m_FacebookTxt, false);
        SetShown(m_GoogleImg, false);
        SetShown(m_FacebookImg, false);
        SetShown(m_LogoutBtn, false);
        var platform = PlatformMipo.instance;
        // Google is asked first and Facebook only if that fails, so at most one link is shown as
        // connected.
        if (platform.NeedGooglePlusLogin())
        {
            ShowLink(m_GoogleTxt, true);
            SetShown(m_GoogleImg, true);
            SetShown(m_LogoutBtn, true);
        }
        else if (platform.NeedFaceBookLogin())
        {
            ShowLink(m_FacebookTxt, true);
            SetShown(m_FacebookImg, true);
            SetShown(m_LogoutBtn, true);
        }
    }

    private void ShowLink(Label? text, bool linked)
    {
        if (!text.IsAlive())
            return;
        text.Text = linked ? LINKED : NOT_LINKED;
        text.Color = linked ? m_onColor : m_offColor;
    }

    private static void SetShown(SceneObject? node, bool shown)
    {
        if (node.IsAlive())
            node!.SetActive(shown);
    }

    public void OnClick_KorvoA_Copy()
    {
        PlatformConfigurationInstance.SetText(m_txtKorvoA?.Text ?? "");
        UI_NMessageBox.Show("알림", "클립보드에 복사되었습니다.");
    }

    public void OnClick_CustomerCenter() => PlatformMipo.instance.ShowCustomerService();

    public void OnClick_OpenNaverCafe() => CommunityView.OpenForumHome();

    public void OnClick_LinkAccount() => LinkAccount();

    public void LinkAccount() => StartTask(CoPlatformTask(PlatformMipo.instance.CO_LinkAccount()));

    public void OnClick_UnRegister()
    {
        var box = UI_NMessageBox.ShowOkCancel("안내", "서비스 이용을 해지하시겠습니까?");
        // The cancellation chain is created inside the handler, so nothing of it exists until the
        // player presses OK.
        if (box.IsAlive())
            box!.OnOK += () => StartTask(CoPlatformTask(PlatformMipo.instance.CO_UnRegister()));
    }

    /// <summary>Refused in battle mode with the scene manager's own notice.</summary>
    public void OnClick_Logout()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.CheckPlayerBattleMode())
            return;
        StartTask(CoPlatformTask(PlatformMipo.instance.CO_Logout()));
    }

    /// <summary>Runs one of the platform's step chains behind the screen lock, then shows the links as they now stand.</summary>
    private IEnumerator CoPlatformTask(IEnumerator platformTask)
    {
        UI_ScreenLock.Lock(this);
        try
        {
            // The chain is stepped by hand and each value passed on, which keeps its waits and
            // lets the finally block run even when a step throws.
            while (platformTask.MoveNext())
                yield return platformTask.Current;
        }
        finally
        {
            // The page can be destroyed while the chain waits; the redraw is then skipped, but the
            // lock is still released.
            if (SceneObject.IsAlive())
                RefreshConnection();
            UI_ScreenLock.Unlock();
        }
    }
}
