using Hearth;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>The lobby's page: the dashboard, with the previous button leading back to the last field.</summary>
[CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.QuestTicket)]
[ShortcutView(ShortcutTypes.Exit, ShortcutTypes.Option, ShortcutTypes.Mail)]
public class UIPage_Lobby : UIPageBase
{
    public const string TITLE = "캐릭터";

    public override string GetTitleText() => TITLE;

    public override bool BackCulling => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        LoadUI<UI_Dashboard>();
        OnPrevEvent = ReturnToField;
    }

    /// <summary>
    /// Going back from the lobby's only page empties the stack, which starts the game again in the last field of the
    /// history; once that field has loaded, the main menu is presented.
    /// </summary>
    public void ReturnToField()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.OnSceneLoaded += OnFieldLoaded;
        m_parent?.BackTo();
    }

    private static void OnFieldLoaded(SceneData sceneData)
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.OnSceneLoaded -= OnFieldLoaded;
        DirectionManager.Add(OpenMainMenu, new DirectionParameter(DirectionType.MainMenu, 0f), CloseMainMenu);
    }

    private static void OpenMainMenu(Direction.OnFinish finish, DirectionParameter? param)
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageOpenMainMenuDirection(() => finish(), param);
    }

    private static void CloseMainMenu()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageCloseDirection<UIPage_MainMenu>();
    }

    protected override void OnClose() => DeleteDummyShop();

    protected override void OnHide() => DeleteDummyShop();

    private static void DeleteDummyShop()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui!.GetLoadedUI<UI_ComboBox_DummyShop>().IsAlive())
            ui.Delete<UI_ComboBox_DummyShop>();
    }
}
