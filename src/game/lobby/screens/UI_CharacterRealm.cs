using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.LobbyUi;

namespace Ostrel;

/// <summary>
/// The realm choice of a player who has none yet: two realm buttons, either of which the server may close to new
/// characters, and a next button that leads on to the class choice.
/// </summary>
[Authored]
public partial class UI_CharacterRealm : UIBase
{
    private static readonly Color NoRealmColour = Rgba(255, 255, 255, 255);
    private static readonly Color EmpireColour = Rgba(30, 160, 230, 255);
    private static readonly Color AllianceColour = Rgba(230, 130, 60, 255);

    private static Color Rgba(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Shown while no realm is chosen.</summary>
    public SceneObject? effectNone;

    /// <summary>Its colour marks the chosen realm.</summary>
    public Image? backImage;
    public Button? nextButton;
    public Realm realmEmpire = new();
    public Realm realmAlliance = new();

    protected override void OnEnable()
    {
        Show(nextButton, false);
        realmEmpire.Select(false);
        realmAlliance.Select(false);
        SetBackColour(NoRealmColour);
        Show(effectNone, true);
        InitAllowRealmCreate();
    }

    /// <summary>The covers follow the server's limits; without them the covers stay as laid out.</summary>
    public void InitAllowRealmCreate()
    {
        var manager = UIManager.instance;
        bool[]? allowed = manager.IsAlive() ? manager.isAllowRealmCreate : null;
        if (allowed is null || allowed.Length <= 1)
            return;
        Show(realmEmpire.uiLimit, !allowed[1]);
        if (allowed.Length > 2)
            Show(realmAlliance.uiLimit, !allowed[2]);
    }

    public void OnClickRealmEmpire() => Choose(realmEmpire, realmAlliance, EmpireColour, 1);

    public void OnClickRealmAlliance() => Choose(realmAlliance, realmEmpire, AllianceColour, 2);

    /// <summary>A realm under its cover cannot be chosen; pressing it shows nothing.</summary>
    private void Choose(Realm chosen, Realm other, Color colour, int realmIndex)
    {
        if (chosen.IsLimited)
            return;
        chosen.Select(true);
        other.Select(false);
        Show(nextButton, true);
        SetBackColour(colour);
        UIPage_CreateCharacter.VisibleRealmIndex = realmIndex;
        Show(effectNone, false);
    }

    public void OnClickNext()
    {
        SceneObject.SetActive(false);
        var manager = UIManager.instance;
        var create = manager.IsAlive() ? manager.GetLoadedUI<UI_CharacterCreate>() : null;
        if (!create.IsAlive())
            return;
        create.SceneObject.SetActive(true);
        create.ShowBackButton(true);
    }

    private void SetBackColour(Color colour)
    {
        if (backImage.IsAlive())
            backImage.Color = colour;
    }

    /// <summary>One realm's button group: the chosen look, its effect and the cover of a closed realm.</summary>
    [Authored]
    public sealed class Realm
    {
        public SceneObject? selectEffect;
        public UIEffectLoader? effect;
        public SceneObject? uiLimit;

        public bool IsLimited => uiLimit.IsAlive() && uiLimit.ActiveSelf;

        public void Select(bool isSelected)
        {
            if (selectEffect.IsAlive())
                selectEffect.SetActive(isSelected);
            if (effect.IsAlive())
                effect.SceneObject.SetActive(isSelected);
        }
    }
}
