using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.LobbyUi;

namespace Ostrel;

/// <summary>
/// The class choice screen of the character lobby: the three classes of one realm as portrait buttons, the chosen
/// class staged in the lobby scene, and a panel that describes the class or the account's character of it.
/// </summary>
/// <remarks>Entering the game and creating a character live in a file of their own beside this one.</remarks>
[Authored]
public partial class UI_CharacterCreate : UIBase
{
    public PropertyCollection_Panels m_Panels = new();
    public PropertyCollection_PanelSelectCharacter m_PanelSelectCharacter = new();
    public PropertyCollection_CharacterInfo m_PanelCharacterInfo = new();
    public PropertyCollection_RealmInfo m_PanelRealmInfo = new();

    /// <summary>Full-screen image that flashes white when the realm shown changes.</summary>
    public ImageFader? m_Fader;

    /// <summary>The button back to the realm choice.</summary>
    public SceneObject? backButton;
    public SceneObject? realm1Effect;
    public SceneObject? realm2Effect;

    /// <summary>One cool-time gauge per skill button, in button order.</summary>
    public List<CoolTimeUI> m_CoolTimeUI = [];

    private int m_SelectedRealmIndex = -1;
    private int m_SelectedCharacterIndex = -1;

    // The shown class came from the player's own choice on this visit, not from the account's characters.
    private bool m_ClassChosen;

    // A skill preview is running: class, create, back and skill buttons wait for it.
    private bool m_OnSkillAnimation = false;

    // The next deactivation leaves the character preview running (the create button hands it to customisation).
    private bool m_DoNotDiablePrevewSystem;

    private Model m_Model = null!;
}
