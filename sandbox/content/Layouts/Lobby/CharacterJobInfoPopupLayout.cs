/*
 * Builds the class information popup and records its changeable parts in the popup component's own
 * fields. Build leaves the labels empty and gives the pictures starting sprites. Sample later
 * finds that component on a copy and fills the same fields, so it depends on Build having set
 * them.
 */
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Lobby.LobbyPieces;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>The class information popup: emblem and name, the class's description and its first skills.</summary>
public static class CharacterJobInfoPopupLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_CharacterJobInfo_Popup), Build, Sample);

    private const float SkillSize = 72;

    /// <summary>
    /// Assignments inside the arguments both place a part and record it on the popup. The spread
    /// runs the Select at once, so all four skill slots are filled while the row is being built.
    /// </summary>
    private static SceneObject Build() =>
        Popup<UI_CharacterJobInfo_Popup>(600, popup => Column(Theme.Space.L,
            Row(Theme.Space.L,
                popup.m_ImageJob = Picture(Node("Emblem"), ClassPainter.Emblem("Warrior")).Sized(88, 88),
                popup.m_TextJob = Label("", Theme.FontSize.Title, Theme.GoldBright).Named("Job").Flexible()),
            popup.m_TextDescription = Paragraph("", TextAnchor.UpperLeft).Named("Description").Sized(height: 84),
            Divider(),
            Caption("대표 스킬"),
            Row(Theme.Space.L, [.. Enumerable.Range(0, 4).Select(i => SkillButton(popup, i))])),
            popup => popup.Close);

    private static Component SkillButton(UI_CharacterJobInfo_Popup popup, int position)
    {
        // Names count from 1 and slots from 0: position 0 makes "Skill1".
        var button = PictureButton("Skill" + (position + 1), "ICON_SKILL_LOCK", SkillSize, out var icon);
        // Icon and button share one index, which keeps them paired.
        popup.m_ImageSkills[position] = icon;
        popup.m_ButtonSkills[position] = button;
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_CharacterJobInfo_Popup>()!;
        popup.m_ImageJob!.Sprite = UiSprites.Find(ClassPainter.Emblem("Blader"));
        popup.m_TextJob!.Text = "블레이더";
        popup.m_TextDescription!.Text = "두 자루의 검을 쓰는 연합의 검객. 눈에 보이지 않는 속도로 파고들어 연속 공격을 퍼붓습니다.";
        // The screen fills the icons from the class's skill slots: the first three skills, the fourth still to come.
        string[] icons = ["ICON_SKILL_Blader_Gale", "ICON_SKILL_Blader_Storm", "ICON_SKILL_Blader_Shadow", "ICON_SKILL_ALPHA"];
        // The four names match positions 0 to 3 from Build; a fifth would reach a slot Build never
        // fills.
        for (int k = 0; k < icons.Length; k++)
            popup.m_ImageSkills[k]!.Sprite = UiSprites.Find(icons[k]);
    }
}
