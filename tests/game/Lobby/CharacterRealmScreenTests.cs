/*
 * Checks the realm choice screen: which realms the server's limits cover, what a click changes,
 * and what is reset when the screen is shown again. The constructor creates the UI manager whose
 * isAllowRealmCreate holds the limits, and Make builds the screen from a hand-made layout. The
 * limits are set before Make, because the covers are already expected to be right when it returns.
 * The chosen realm is kept in the static VisibleRealmIndex, where -1 means none, so it is reset
 * before and after each test.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterRealmScreenTests : EngineTest, IDisposable
{
    private readonly UIManager m_manager;

    public CharacterRealmScreenTests()
    {
        m_manager = UIRoot.Make();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
    }

    /// <summary>
    /// Listing IDisposable again on this class makes the test runner's call arrive here; the static
    /// choice is cleared first, then the inherited Dispose does the engine's clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        Dispose();
    }

    /// <summary>The realm screen as a layout holds it; <paramref name="coveredAsLaidOut"/> covers both realms before any limit arrives.</summary>
    private static UI_CharacterRealm Make(bool coveredAsLaidOut = false)
    {
        var root = SceneObject.CreateTemplate("UI_CharacterRealm", typeof(RectTransform), typeof(UIFrame));
        var screen = root.AddComponent<UI_CharacterRealm>();
        screen.effectNone = Child(root, "Prompt");
        screen.backImage = Child(root, "Band").AddComponent<Image>();
        screen.nextButton = Child(root, "Next").AddComponent<Button>();
        // Both realm entries already exist on the screen, so the loop just fills their fields, one
        // card for each.
        foreach (var (realm, name) in new[] { (screen.realmEmpire, "Empire"), (screen.realmAlliance, "Alliance") })
        {
            var card = Child(root, name);
            realm.selectEffect = Child(card, "Chosen");
            realm.effect = Child(card, "Effect").AddComponent<UIEffectLoader>();
            realm.uiLimit = Child(card, "Limit");
            // Set on the template before it is instantiated, so the copy starts with this state
            // and any change seen later comes from the limits.
            realm.uiLimit.SetActive(coveredAsLaidOut);
        }
        return EngineObject.Instantiate(root).GetComponent<UI_CharacterRealm>()!;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void TheServersLimitsCoverTheClosedRealmWhichThenCannotBeChosen()
    {
        // The array is indexed by realm: entry 1 opens Empire, entry 2 closes Alliance, and entry
        // 0 belongs to neither. Empire's laid-out cover must therefore go and Alliance's stay.
        m_manager.isAllowRealmCreate = [false, true, false];
        var screen = Make(coveredAsLaidOut: true);
        Assert.False(screen.realmEmpire.uiLimit!.ActiveSelf);
        Assert.True(screen.realmAlliance.uiLimit!.ActiveSelf);
        Assert.False(screen.nextButton!.SceneObject.ActiveSelf);
        Assert.True(screen.effectNone!.ActiveSelf);

        // A click on the covered realm leaves everything as it was: no choice, no next button, no
        // highlight.
        screen.OnClickRealmAlliance();
        Assert.Equal(-1, UIPage_CreateCharacter.VisibleRealmIndex);
        Assert.False(screen.nextButton.SceneObject.ActiveSelf);
        Assert.False(screen.realmAlliance.selectEffect!.ActiveSelf);

        // An open realm still works after the refused click, and choosing it swaps the prompt for
        // the next button and tints the band in that realm's colour.
        screen.OnClickRealmEmpire();
        Assert.Equal(1, UIPage_CreateCharacter.VisibleRealmIndex);
        Assert.True(screen.nextButton.SceneObject.ActiveSelf);
        Assert.True(screen.realmEmpire.selectEffect!.ActiveSelf);
        Assert.True(screen.realmEmpire.effect!.SceneObject.ActiveSelf);
        Assert.False(screen.effectNone.ActiveSelf);
        Assert.Equal(new Color(30 / 255f, 160 / 255f, 230 / 255f, 1), screen.backImage!.Color);
    }

    [Fact]
    public void WithoutLimitsTheCoversStayAsLaidOut()
    {
        Assert.True(Make(coveredAsLaidOut: true).realmEmpire.uiLimit!.ActiveSelf);
        // Two entries reach as far as Empire. Its false puts the cover on, while Alliance, at
        // index 2, has no entry and keeps the uncovered state of its layout.
        m_manager.isAllowRealmCreate = [false, false];
        var screen = Make();
        Assert.True(screen.realmEmpire.uiLimit!.ActiveSelf);
        Assert.False(screen.realmAlliance.uiLimit!.ActiveSelf);
    }

    [Fact]
    public void ChoosingTheOtherRealmMovesTheChoiceAndComingBackStartsOver()
    {
        var screen = Make();
        screen.OnClickRealmEmpire();
        // The highlight moves from one card to the other, so two are not lit at once, and the next
        // button stays.
        screen.OnClickRealmAlliance();
        Assert.False(screen.realmEmpire.selectEffect!.ActiveSelf);
        Assert.True(screen.realmAlliance.selectEffect!.ActiveSelf);
        Assert.True(screen.nextButton!.SceneObject.ActiveSelf);
        Assert.Equal(2, UIPage_CreateCharacter.VisibleRealmIndex);
        Assert.Equal(new Color(230 / 255f, 130 / 255f, 60 / 255f, 1), screen.backImage!.Color);

        // Hiding and showing the screen has to undo what the choice changed: highlight, next
        // button and band colour go back, and the prompt returns.
        screen.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(true);
        Assert.False(screen.realmAlliance.selectEffect.ActiveSelf);
        Assert.False(screen.nextButton.SceneObject.ActiveSelf);
        Assert.Equal(Color.White, screen.backImage.Color);
        Assert.True(screen.effectNone!.ActiveSelf);
    }
}
