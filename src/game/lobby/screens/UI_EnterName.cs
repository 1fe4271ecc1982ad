using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Network;
using Share;

namespace Ostrel;

/// <summary>
/// The dialog that names a new character: it checks the length here, asks the game server whether the name may be
/// used, and closes itself only when the server accepts it.
/// </summary>
[Authored]
public class UI_EnterName : UIBase
{
    public const string UI_NAME = "UI_EnterName";
    public const string TITLE = "알림";
    public const string LENGTH_MESSAGE = "아이디는 2자이상 10자이하로 입력하세요";

    /// <summary>Bounds of a name in UTF-16 code units.</summary>
    public const int MIN_NAME_LENGTH = 2;
    public const int MAX_NAME_LENGTH = 10;

    public Button? btnOk;
    public Button? btnCancel;
    public InputField? txtName;

    /// <summary>The notice shown when the character opens a realm that is new to the account.</summary>
    public SceneObject? m_AlertText;

    private string m_SelectedName = "";

    /// <summary>Raised once the server has accepted <see cref="SelectedName"/>.</summary>
    public event Action OnClosing = static () => { };

    /// <summary>Raised when the player gives up naming.</summary>
    public event Action OnESCClosing = static () => { };

    /// <summary>The name last submitted; empty after a cancel.</summary>
    public string SelectedName => m_SelectedName;

    protected override void Start()
    {
        if (btnOk.IsAlive())
            btnOk.OnClick.AddListener(btnOk_Click);
        if (btnCancel.IsAlive())
            btnCancel.OnClick.AddListener(btnCancel_Click);
        PacketFlow_Login.OnSCCharacterNickChecked += OnNickChecked;
    }

    protected override void OnDestroy()
    {
        if (btnOk.IsAlive())
            btnOk.OnClick.RemoveListener(btnOk_Click);
        if (btnCancel.IsAlive())
            btnCancel.OnClick.RemoveListener(btnCancel_Click);
        PacketFlow_Login.OnSCCharacterNickChecked -= OnNickChecked;
    }

    public void ShowAlertText(bool isShow)
    {
        if (m_AlertText.IsAlive())
            m_AlertText.SetActive(isShow);
    }

    public void btnOk_Click()
    {
        var name = txtName.IsAlive() ? txtName.Text.Trim() : "";
        if (txtName.IsAlive())
            txtName.Text = name;
        m_SelectedName = name;
        if (!IsLengthAllowed(name))
        {
            UI_NMessageBox.Show(TITLE, LENGTH_MESSAGE);
            return;
        }
        SetOkInteractable(false);
        PacketFlow_Login.CS_CharacterNickCheck(name);
    }

    public void btnCancel_Click() => OnDownBackButton();

    public override bool OnDownBackButton()
    {
        m_SelectedName = "";
        DeleteSelf();
        OnESCClosing();
        return true;
    }

    public static bool IsLengthAllowed(string name) => name.Length is >= MIN_NAME_LENGTH and <= MAX_NAME_LENGTH;

    /// <summary>The code whose text explains a refusal: the server's own for the refusals a player can act on.</summary>
    public static E_RESULT RefusalShown(E_RESULT result) => result switch
    {
        E_RESULT.FAILED_PROHIBIT or E_RESULT.FAILED_NOT_EXIST or E_RESULT.FAILED_ALREADY_EXIST
            or E_RESULT.FAILED_NOT_READY or E_RESULT.FAILED_DB_ERROR => result,
        _ => E_RESULT.FAILED_INVALID_STRING,
    };

    private void OnNickChecked(E_RESULT result)
    {
        if (result == E_RESULT.SUCCESSED)
        {
            DeleteSelf();
            OnClosing();
            CrashReporter.SetUserName(m_SelectedName);
            return;
        }
        UI_NMessageBox.Show(TITLE, ErrorMessageTable.instance.GetFullDescription(RefusalShown(result)));
        SetOkInteractable(true);
    }

    private void DeleteSelf()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.Delete(uiFrame);
        manager.RaiseCloseUi(UI_NAME);
    }

    private void SetOkInteractable(bool interactable)
    {
        if (btnOk.IsAlive())
            btnOk.Interactable = interactable;
    }
}
