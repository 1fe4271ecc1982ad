/*
 * Fills a class popup from the data tables and opens the skill popup for the button pressed.
 * UpdateView writes the texts and icons and stores the skill indices by button position; the click
 * handlers look their index up there, so the popup must be filled before its buttons mean
 * anything. Icons, buttons and indices share the same order, with the fourth place reserved for a
 * fixed icon and the index -1.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using static Ostrel.LobbyUi;

namespace Ostrel;

/// <summary>A class described: emblem, name, description and its first three skills, each opening the skill popup.</summary>
[Authored]
public class UI_CharacterJobInfo_Popup : UIBase
{
    /// <summary>
    /// Stands in for the icon of a skill index the table does not hold.
    /// </summary>
    private const string SPRITE_SKILL_LOCK = "ICON_SKILL_LOCK";
    private const string SPRITE_SKILL_ALPHA = "ICON_SKILL_ALPHA";

    public Label? m_TextJob;
    public Label? m_TextDescription;
    public Image? m_ImageJob;
    public Image?[] m_ImageSkills = new Image?[4];
    public Button?[] m_ButtonSkills = new Button?[4];

    private int[] m_SkillIndices = new int[4];

    public override void OnAwake()
    {
        Action[] handlers = [btnSkill01_Click, btnSkill02_Click, btnSkill03_Click, btnSkill04_Click];
        // Bounded by both arrays, so a layout with fewer than four buttons still works.
        for (int i = 0; i < handlers.Length && i < m_ButtonSkills.Length; i++)
        {
            var button = m_ButtonSkills[i];
            if (button.IsAlive())
                button.OnClick.AddListener(handlers[i]);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var button in m_ButtonSkills)
        {
            if (button.IsAlive())
                button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Fills the popup for a class; without a class it stays as it is.</summary>
    public void UpdateView(CharacterDataRecord? record)
    {
        if (record is null)
            return;
        SetSprite(m_ImageJob, record.IconClassEmblem);
        SetText(m_TextJob, record.Name);
        SetText(m_TextDescription, record.Description);
        var status = CharacterStatusDataTable.instance.GetItem_MaxLevel(record.Index);
        // Without a status row the three indices fall back to 0 and go through the same lookup as
        // real ones.
        int[] skills = status is null ? [0, 0, 0] : [status.Skill01, status.Skill02, status.Skill03];
        var table = SkillDataTable.instance;
        for (int n = 0; n < skills.Length; n++)
            SetSkillIcon(n, table.GetSkill(skills[n])?.Icon ?? SPRITE_SKILL_LOCK);
        SetSkillIcon(3, SPRITE_SKILL_ALPHA);
        // Replaced as a whole on each fill: skills 11, 12 and 13 give [11, 12, 13, -1]. An index
        // shown with the lock icon is stored too, and btnSkill_Click turns it away when pressed.
        m_SkillIndices = [skills[0], skills[1], skills[2], -1];
    }

    /// <summary>The skill indices behind the four buttons; the fourth is always -1.</summary>
    public IReadOnlyList<int> SkillIndices => m_SkillIndices;

    /// <summary>
    /// The index is read at the press, so refilling the popup for another class needs no new
    /// listeners.
    /// </summary>
    public void btnSkill01_Click() => btnSkill_Click(m_SkillIndices[0]);

    public void btnSkill02_Click() => btnSkill_Click(m_SkillIndices[1]);

    public void btnSkill03_Click() => btnSkill_Click(m_SkillIndices[2]);

    public void btnSkill04_Click() => btnSkill_Click(m_SkillIndices[3]);

    /// <summary>A skill the table does not hold opens nothing.</summary>
    public void btnSkill_Click(int skillIndex)
    {
        if (SkillDataTable.instance.GetSkill(skillIndex) is null)
            return;
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_SkillUp_Popup>() : null;
        if (popup.IsAlive())
            popup.UpdateView(skillIndex);
    }

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    private void SetSkillIcon(int position, string spriteName)
    {
        // The image array is set from outside and may be shorter than four; a missing place is
        // skipped.
        if (position < m_ImageSkills.Length)
            SetSprite(m_ImageSkills[position], spriteName);
    }
}
