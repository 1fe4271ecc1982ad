using Hearth;

namespace Ostrel;

/// <summary>
/// The character lobby's page, opened when scene 10 has loaded: the realm choice when no realm is known yet, the
/// class choice screen, and the customisation screen it hands over to.
/// </summary>
[UIPageBase.CurrencyView]
[UIPageBase.ShortcutView]
public class UIPage_CreateCharacter : UIPageBase
{
    public const string TITLE = "캐릭터 생성";

    private static OpenTypes m_OpenType = OpenTypes.Create;
    private static int m_VisibleRealmIndex = -1;

    public enum OpenTypes
    {
        /// <summary>The player arrives to create a character.</summary>
        Create = 0,

        /// <summary>The player arrives from the dashboard to manage characters.</summary>
        CharacterManage = 1,
    }

    public static OpenTypes OpenType { get => m_OpenType; set => m_OpenType = value; }

    /// <summary>The realm whose characters the screens show: 1 or 2; -1 while none is chosen.</summary>
    public static int VisibleRealmIndex { get => m_VisibleRealmIndex; set => m_VisibleRealmIndex = value; }

    public override string GetTitleText() => TITLE;

    public override bool BackCulling => false;

    public override bool ShowTopBar => OpenType == OpenTypes.CharacterManage;

    /// <summary>Without a known realm the player picks one first; with one, the class choice has nowhere back to go.</summary>
    protected override void OnOpen()
    {
        base.OnOpen();
        var custom = LoadUI<UI_CharacterCustom>();
        if (custom.IsAlive())
            custom.SceneObject.SetActive(false);
        var create = LoadUI<UI_CharacterCreate>();
        if (VisibleRealmIndex < 0)
        {
            if (create.IsAlive())
                create.SceneObject.SetActive(false);
            LoadUI<UI_CharacterRealm>();
        }
        else if (create.IsAlive())
        {
            create.ShowBackButton(false);
        }
        OnPrevEvent = OnPrev;
        CharacterLobbyTitles.Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        CharacterLobbyTitles.Show();
    }

    protected override void OnClose()
    {
    }

    /// <summary>Back to the player's last linked lobby, opening the lobby page there.</summary>
    public static void OnPrev() => CharacterLobbyTitles.BackToLobby();
}
