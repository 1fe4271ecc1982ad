/*
 * Shows the tooltip in two steps: UpdateView activates the object, writes the texts and places it
 * with background and contents hidden, and the next Update reveals them. The flag m_showNextFrame
 * carries the request from one to the other. Update also deactivates the object when mouse button
 * 0 is released, so UpdateView has to activate it again each time.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A skill's tooltip beside its HUD button: the title, with the level when it has one, the cooldown and the
/// description. It stays up while the player holds the button and closes when the pointer is released.
/// </summary>
public class UI_Skill_Tooltip : UIBase
{
    public const string LEVEL_PREFIX = "Lv.";
    public const string SECONDS_SUFFIX = "초";

    public SceneObject? m_background;
    public SceneObject? m_contents;
    public Label? m_textTitle;
    public Label? m_textLevelTitle;
    public Label? m_textCount;
    public Label? m_textDesc;

    [NotAuthored]
    public bool m_showNextFrame;

    public void UpdateView(int level, int cooltime, string title, string desc, RectTransform anchor)
    {
        SceneObject.SetActive(true);
        m_background?.SetActive(false);
        m_contents?.SetActive(false);
        // Exactly one of the two title labels is on: level 3 with title "Fire" gives "Lv.3 Fire"
        // in the level label, while level 0 gives "Fire" in the plain one.
        bool levelled = level >= 1;
        Ostrel.UI.SkillScreenLooks.SetActive(m_textTitle, !levelled);
        Ostrel.UI.SkillScreenLooks.SetActive(m_textLevelTitle, levelled);
        if (levelled)
            Ostrel.UI.SkillScreenLooks.SetText(m_textLevelTitle, LEVEL_PREFIX + level.ToString(CultureInfo.InvariantCulture) + " " + title);
        else
            Ostrel.UI.SkillScreenLooks.SetText(m_textTitle, title);
        // A cooldown below 1 hides the label, so its old text can stay in place.
        Ostrel.UI.SkillScreenLooks.SetActive(m_textCount, cooltime >= 1);
        if (cooltime >= 1)
            Ostrel.UI.SkillScreenLooks.SetText(m_textCount, cooltime.ToString(CultureInfo.InvariantCulture) + SECONDS_SUFFIX);
        Ostrel.UI.SkillScreenLooks.SetText(m_textDesc, desc);
        if (thisRect.IsAlive())
        {
            thisRect!.AnchoredPosition = anchor.AnchoredPosition;
            thisRect.LocalScale = Vector3.One;
        }
        m_showNextFrame = true;
    }

    protected override void Update()
    {
        if (m_showNextFrame)
        {
            m_showNextFrame = false;
            m_background?.SetActive(true);
            m_contents?.SetActive(true);
        }
        if (Input.GetMouseButtonUp(0))
            SceneObject.SetActive(false);
    }
}
