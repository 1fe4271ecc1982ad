/*
 * Opens the character selection page over a hand-built lobby, then checks the page's own settings
 * and where the camera container ended up. The chosen realm goes in through the shared account
 * data and is read back from the static VisibleRealmIndex, so disposal resets both.
 */
using System.Numerics;
using Hearth;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterSelectPageTests : EngineTest, IDisposable
{
    private readonly UIPageController m_pages = new();

    public CharacterSelectPageTests() => UIRoot.Make();

    void IDisposable.Dispose()
    {
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        UserDataStorage.AccountInfo.Value!.SelectedRealm = null;
        // The unqualified call binds to the inherited Dispose, because an explicit interface
        // member can only be reached through the interface, so this does not recurse.
        Dispose();
    }

    [Fact]
    public void OpeningShowsTheSelectedRealmsCharactersAndFacesTheLobbysSelectionPlace()
    {
        var container = new SceneObject("CameraContainer");
        var lobby = new SceneObject(Main_Lobby.OBJECT_NAME).AddComponent<Main_Lobby>();
        lobby.m_Properties.m_CameraContainer = container.Transform;
        var place = new SceneObject("Selection").Transform;
        place.Position = new Vector3(2, 1, -6);
        lobby.m_Locations.m_SelectionCameraDefault = place;
        UserDataStorage.AccountInfo.Value!.SelectedRealm = new RealmInfo { Index = 2 };

        var page = m_pages.Open<UIPage_CharacterSelect>(true);
        // The container is compared with the place only after 40 frames, and to within 0.001, so
        // it need not arrive at once or exactly.
        Host.StepFrames(40, 0.01);

        Assert.Equal(2, UIPage_CreateCharacter.VisibleRealmIndex);
        Assert.Equal("캐릭터 선택", page.GetTitleText());
        Assert.False(page.ShowTopBar);
        Assert.False(page.BackCulling);
        Assert.NotNull(page.OnPrevEvent);
        Assert.True(Vector3.Distance(place.Position, container.Transform.Position) < 1e-3f);
    }
}
