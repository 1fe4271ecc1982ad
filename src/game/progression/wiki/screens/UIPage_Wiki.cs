/*
 * Opens the book in two stages: OnOpen locks the screen and starts the asynchronous load, and
 * OnLoadCompleted finishes the opening, places the lobby character and releases the lock.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The collection book's page: loads its screen under a screen lock and stages the lobby character.</summary>
[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash)]
public class UIPage_Wiki : UIPageBase
{
    public const string m_Title = "도감";

    public override string GetTitleText() => m_Title;

    public override bool BackCulling => false;

    protected override void OnOpen()
    {
        UI_ScreenLock.Lock((Action?)null);
        LoadUIAsync<UI_PictorialBook>(OnLoadCompleted);
    }

    public void OnLoadCompleted(string path, object? loaded)
    {
        base.OnOpen();
        var lobby = Main_Lobby.Find();
        if (lobby.IsAlive() && lobby!.PreviewCharacter.IsAlive())
            Main_Lobby.SetLocation(lobby.PreviewCharacter!.SceneObject, lobby.Locations.LobbyCharacter);
        UI_ScreenLock.Unlock();
    }

    protected override void OnClose()
    {
        // The book's own Close removes the dressing model and brings the lobby character back, so
        // the page has to call it on leaving.
        var book = GetUI<UI_PictorialBook>();
        if (book.IsAlive())
            book!.Close();
    }
}
