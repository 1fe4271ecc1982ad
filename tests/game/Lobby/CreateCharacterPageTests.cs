/*
 * Opens the character creation page and checks which of its three screens it brings up, depending
 * on the static VisibleRealmIndex, and whether OpenType gives it a top bar. The constructor
 * registers a prefab for each screen under its resource path, which must happen before a page is
 * opened. Disposal destroys the screens and returns both static values to their defaults.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Lobby;

public sealed class CreateCharacterPageTests : EngineTest, IDisposable
{
    private readonly UIPageController m_pages = new();

    public CreateCharacterPageTests()
    {
        UIRoot.Make();
        LobbyTables.RegisterSprites();
        LobbyTables.Write();
        BuiltInResources.Register("UI/Prefab/UI_CharacterCreate", CreateScreenFixture.Template());
        BuiltInResources.Register("UI/Prefab/UI_CharacterRealm", UIRoot.Layout<UI_CharacterRealm>("UI_CharacterRealm", UIFrame.SubLayer.PAGE));
        BuiltInResources.Register("UI/Prefab/UI_CharacterCustom", UIRoot.Layout<UI_CharacterCustom>("UI_CharacterCustom", UIFrame.SubLayer.PAGE));
    }

    void IDisposable.Dispose()
    {
        CreateScreenFixture.DestroyScreens();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        UIPage_CreateCharacter.OpenType = UIPage_CreateCharacter.OpenTypes.Create;
        Dispose();
    }

    [Fact]
    public void WithoutARealmThePageAsksForOneBeforeTheClasses()
    {
        // -1 stands for no realm, and the page then builds all three screens but activates only
        // the realm choice.
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        var page = m_pages.Open<UIPage_CreateCharacter>(true);
        var create = page.GetUI<UI_CharacterCreate>()!;
        Assert.False(create.SceneObject.ActiveSelf);
        Assert.True(page.GetUI<UI_CharacterRealm>()!.SceneObject.ActiveSelf);
        Assert.False(page.GetUI<UI_CharacterCustom>()!.SceneObject.ActiveSelf);
        Assert.Equal("캐릭터 생성", page.GetTitleText());
    }

    [Fact]
    public void WithARealmThePageShowsItsClassesWithNoWayBackToTheRealms()
    {
        UIPage_CreateCharacter.VisibleRealmIndex = 2;
        var page = m_pages.Open<UIPage_CreateCharacter>(true);
        var create = page.GetUI<UI_CharacterCreate>()!;
        Assert.True(create.SceneObject.ActiveSelf);
        Assert.False(create.backButton!.ActiveSelf);
        // The realm screen is absent here, not merely hidden, and the back button is off to match.
        // The archer shows because it is the first alliance row in the class table.
        Assert.Null(page.GetUI<UI_CharacterRealm>());
        Assert.Equal("궁수", create.m_PanelCharacterInfo.m_TextBoxJob!.Text);
    }

    [Theory]
    [InlineData(UIPage_CreateCharacter.OpenTypes.Create, false)]
    [InlineData(UIPage_CreateCharacter.OpenTypes.CharacterManage, true)]
    public void TheTopBarStandsOverThePageOnlyForThePlayerWhoCameToManageCharacters(UIPage_CreateCharacter.OpenTypes openType, bool shown)
    {
        UIPage_CreateCharacter.OpenType = openType;
        // The property is read from a page that was never opened, so it depends on the static
        // OpenType alone.
        Assert.Equal(shown, new UIPage_CreateCharacter().ShowTopBar);
    }
}
