/*
 * Groups the widget references of the class creation screen into small holder classes, one for
 * each panel or repeated widget group. The screen's view, preview and skill code reads them
 * through nullable properties, so a reference is tested with IsAlive or handed to helpers such as
 * Show and SetText before use. Two holders do more than store: the class button holder flattens
 * its six buttons into one array whose positions the portrait and highlight code index by, and the
 * gauge holder drives two images from a single fill value.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    /// <summary>The class button groups of both realms and the class information panel.</summary>
    [Authored]
    public sealed class PropertyCollection_Panels
    {
        public SceneObject? m_Realm1;
        public SceneObject? m_Realm2;
        /// <summary>
        /// UpdateView_InfoPanels shows this when a realm and a class are both chosen, and hides it
        /// when the class index is -1.
        /// </summary>
        public SceneObject? m_CharacterInfo;

        public SceneObject? Realm1 => m_Realm1;
        public SceneObject? Realm2 => m_Realm2;
        public SceneObject? CharacterInfo => m_CharacterInfo;
    }

    /// <summary>The six class buttons; button k of realm r shows entry k-1 of the realm's class list.</summary>
    [Authored]
    public sealed class PropertyCollection_PanelSelectCharacter
    {
        /// <summary>
        /// The buttons are created here, so the entries of All exist from the start, while the
        /// widgets inside each one may still be null. A button's place in All has to match its
        /// class's row in the model's list.
        /// </summary>
        public ButtonChracter m_ButtonRealm1Character1 = new();
        public ButtonChracter m_ButtonRealm1Character2 = new();
        public ButtonChracter m_ButtonRealm1Character3 = new();
        public ButtonChracter m_ButtonRealm2Character1 = new();
        public ButtonChracter m_ButtonRealm2Character2 = new();
        public ButtonChracter m_ButtonRealm2Character3 = new();

        /// <summary>The six buttons in array order: realm 1's three, then realm 2's.</summary>
        public ButtonChracter[] All =>
        [
            m_ButtonRealm1Character1, m_ButtonRealm1Character2, m_ButtonRealm1Character3,
            m_ButtonRealm2Character1, m_ButtonRealm2Character2, m_ButtonRealm2Character3,
        ];
    }

    /// <summary>A class portrait button and the highlight frame of the chosen class.</summary>
    [Authored]
    public sealed class ButtonChracter
    {
        public Image? m_ImageIcon;
        public Button? m_Button;
        /// <summary>
        /// Shown by UpdateView_ButtonHot for at most one of the six buttons at a time.
        /// </summary>
        public SceneObject? m_ImageHot;

        public Image? ImageIcon => m_ImageIcon;
        public Button? Button => m_Button;
        public SceneObject? ImageHot => m_ImageHot;
    }

    /// <summary>The widgets of the class information panel.</summary>
    [Authored]
    public sealed class PropertyCollection_CharacterInfo
    {
        public Image? m_ImageTagOpen;
        public Image? m_ImageJob;
        public Label? m_TextBoxJob;
        public Label? m_TextBoxDescription;
        public Label? m_TextBoxStatusAttack;
        public Label? m_TextBoxStatusDefence;
        public Button? m_ButtonSelect;
        public Button? m_ButtonCreate;
        /// <summary>
        /// Indexed by skill slot, 0 to 3. FindAvailableSkill also reads state from here: a slot
        /// whose icon carries the lock sprite does not play.
        /// </summary>
        public Image?[] m_ImageSkills = new Image?[4];
        public Button?[] m_ButtonSkills = new Button?[4];
        public SceneObject? m_StatusPanel;
        /// <summary>
        /// UpdateSkillDesc shows either this title with the description, or the m_TextSkillPlayable
        /// hint alone, never both.
        /// </summary>
        public Label? m_TextSkilTitle;
        public Label? m_TextSkillDesc;
        public SceneObject? m_TextSkillPlayable;
        public SceneObject? m_ConnectInfoPanel;
        public Label? m_TextConnectInfo;

        public Image? ImageTagOpen => m_ImageTagOpen;
        public Image? ImageJob => m_ImageJob;
        public Label? TextBoxJob => m_TextBoxJob;
        public Label? TextBoxDescription => m_TextBoxDescription;
        public Label? TextBoxStatusAttack => m_TextBoxStatusAttack;
        public Label? TextBoxStatusDefence => m_TextBoxStatusDefence;
        public Button? ButtonSelect => m_ButtonSelect;
        public Button? ButtonCreate => m_ButtonCreate;
        public Image?[] ImageSkills => m_ImageSkills;
        public Button?[] ButtonSkills => m_ButtonSkills;
        public SceneObject? StatusPanel => m_StatusPanel;
        public Label? TextSkilTitle => m_TextSkilTitle;
        public Label? TextSkillDesc => m_TextSkillDesc;
        public SceneObject? TextSkillPlayable => m_TextSkillPlayable;
        public SceneObject? ConnectInfoPanel => m_ConnectInfoPanel;
        public Label? TextConnectInfo => m_TextConnectInfo;
    }

    /// <summary>The realm description shown while no class is chosen.</summary>
    [Authored]
    public sealed class PropertyCollection_RealmInfo
    {
        public Image? m_ImageIcon;
        public Label? m_TextBoxName;
        public Label? m_TextBoxDescription;

        public Image? ImageIcon => m_ImageIcon;
        public Label? TextBoxName => m_TextBoxName;
        public Label? TextBoxDescription => m_TextBoxDescription;
    }

    /// <summary>A skill button's cool-time gauge: the gauge image, then its complement.</summary>
    [Authored]
    public sealed class CoolTimeUI
    {
        /// <summary>
        /// Index 0 is the gauge and index 1 its complement; the two properties below check the
        /// length, so a shorter array simply yields null.
        /// </summary>
        public Image?[] m_coolTimeImage = new Image?[2];

        private Image? Gauge => m_coolTimeImage.Length > 0 ? m_coolTimeImage[0] : null;

        private Image? Complement => m_coolTimeImage.Length > 1 ? m_coolTimeImage[1] : null;

        /// <summary>
        /// SetSkillCoolTime adds frame time only while this is true, so hiding the gauge or one of
        /// its parents pauses the count.
        /// </summary>
        public bool activeInHierarchy => Gauge.IsAlive() && Gauge.SceneObject.ActiveInHierarchy;

        /// <summary>
        /// Switches only the gauge image's object; the complement's own active state is left alone.
        /// </summary>
        public void SetActive(bool value)
        {
            var gauge = Gauge;
            if (gauge.IsAlive())
                gauge.SceneObject.SetActive(value);
        }

        /// <summary>
        /// The two fills add up to 1: a value of 0.25 gives the gauge 0.25 and the complement 0.75.
        /// FindAvailableSkill starts a slot with 0, which means an empty gauge and a full
        /// complement.
        /// </summary>
        public void SetFillAmount(float value)
        {
            var gauge = Gauge;
            var complement = Complement;
            if (gauge.IsAlive())
                gauge.FillAmount = value;
            if (complement.IsAlive())
                complement.FillAmount = 1 - value;
        }
    }
}
