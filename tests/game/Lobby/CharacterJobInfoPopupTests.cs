/*
 * Checks how the class popup fills itself from a class row, the character status table and the
 * skill table. Make builds the popup's layout by hand as a template and returns an instance of it;
 * the test then writes status rows, loads them, calls UpdateView and reads the texts, sprites and
 * skill indices back. The skill table lacks the skills used, which puts the popup in its locked
 * state.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Lobby;

public sealed class CharacterJobInfoPopupTests : EngineTest
{
    private static UI_CharacterJobInfo_Popup Make()
    {
        var root = SceneObject.CreateTemplate("UI_CharacterJobInfo_Popup", typeof(RectTransform), typeof(UIFrame));
        var popup = root.AddComponent<UI_CharacterJobInfo_Popup>();
        popup.m_TextJob = Child(root, "Job").AddComponent<Label>();
        popup.m_TextDescription = Child(root, "Description").AddComponent<Label>();
        popup.m_ImageJob = Child(root, "Emblem").AddComponent<Image>();
        // The popup has four skill places, although a status row here names three skills; each
        // icon is a child of its button.
        for (var i = 0; i < 4; i++)
        {
            var skill = Child(root, "Skill" + (i + 1));
            popup.m_ButtonSkills[i] = skill.AddComponent<Button>();
            popup.m_ImageSkills[i] = Child(skill, "Icon").AddComponent<Image>();
        }
        return EngineObject.Instantiate(root).GetComponent<UI_CharacterJobInfo_Popup>()!;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = SceneObject.CreateTemplate(name, typeof(RectTransform));
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void AClassIsDescribedWithTheSkillsOfItsHighestLevelAndASkillTheTableLacksIsLockedAndOpensNothing()
    {
        LobbyTables.RegisterSprites();
        // The highest level's skills count, whatever the lower levels list.
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            new() { Index = 1000004, Level = 1, Skill01 = 1, Skill02 = 2, Skill03 = 3 },
            new() { Index = 1000004, Level = 50, Skill01 = 410, Skill02 = 420, Skill03 = 430 },
        });
        // The rows have to be written before the pool is loaded, and loaded before UpdateView
        // looks up the class's skills.
        Singleton<CharacterStatusDataTable>.instance.LoadPool();
        var popup = Make();

        popup.UpdateView(LobbyTables.Row(1000004, 1, "Guardian", "가디언"));

        Assert.Equal("가디언", popup.m_TextJob!.Text);
        Assert.Equal("가디언 설명", popup.m_TextDescription!.Text);
        Assert.Equal("ClassEmblem_Guardian", popup.m_ImageJob!.Sprite!.Name);
        // Level 50 wins over level 1, giving 410, 420 and 430; the fourth place has no skill and
        // holds -1.
        Assert.Equal([410, 420, 430, -1], popup.SkillIndices);
        // The skill table holds none of them: the first three show the padlock, the fourth is always the alpha mark.
        Assert.Equal(["ICON_SKILL_LOCK", "ICON_SKILL_LOCK", "ICON_SKILL_LOCK", "ICON_SKILL_ALPHA"],
            popup.m_ImageSkills.Select(i => i!.Sprite!.Name));

        // One click on a locked skill and one on the place holding -1: neither may create the
        // skill popup, not even an inactive one.
        popup.m_ButtonSkills[2]!.OnClick.Invoke();
        popup.m_ButtonSkills[3]!.OnClick.Invoke();
        Assert.Empty(SceneObject.FindComponents<UI_SkillUp_Popup>(includeInactive: true));
    }
}
