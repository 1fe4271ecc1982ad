using Hearth;

namespace Ostrel;

/// <summary>What both character pages show in the top bar, and where their back button leads.</summary>
public static class CharacterLobbyTitles
{
    public const string CURRENT = "캐릭터 선택";
    public const string PREVIOUS = "로비";

    public static void Show()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (topBar.IsAlive())
            topBar.SetTitleTexts(CURRENT, PREVIOUS);
    }

    /// <summary>The client returns to the player's last linked lobby scene and opens the lobby page there.</summary>
    public static void BackToLobby()
    {
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]);
    }
}
