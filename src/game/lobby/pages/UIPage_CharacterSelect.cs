/*
 * Opening this page loads the character creation scene, points the lobby camera at the selection
 * view and sets the top bar titles. Its back action returns to the lobby.
 */
using Hearth;

namespace Ostrel;

/// <summary>The page the dashboard's characters button opens: it takes the player into the character lobby scene.</summary>
public class UIPage_CharacterSelect : UIPageBase
{
    public override string GetTitleText() => CharacterLobbyTitles.CURRENT;

    public override bool BackCulling => false;

    public override bool ShowTopBar => false;

    protected override void OnOpen()
    {
        base.OnOpen();
        var realm = UserDataStorage.AccountInfo.Value.SelectedRealm;
        // Hands the account's realm to the creation page; without a selected realm the earlier
        // index stays.
        if (realm is not null)
            UIPage_CreateCharacter.VisibleRealmIndex = realm.Index;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.LoadScene(SystemDefine.SCENE_ID_CreateCharacter);
        OnPrevEvent = OnPrev;
        FaceSelection();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Camera and titles are set again on each show, since OnOpen may not run then.
        FaceSelection();
    }

    private static void FaceSelection()
    {
        var lobby = Main_Lobby.Instance;
        lobby.SetCameraLocation(lobby.Locations.SelectionCameraDefault);
        CharacterLobbyTitles.Show();
    }

    public static void OnPrev() => CharacterLobbyTitles.BackToLobby();
}
