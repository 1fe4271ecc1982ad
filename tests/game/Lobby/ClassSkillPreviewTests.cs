/*
 * Presses skill icons on the class panel and follows the gauge, the texts and the blocking of
 * other buttons over simulated time. WriteSkills fills the tables that tie a skill to its clip,
 * its slowdown and its description, and OpenOnGuardian shows the class and supplies the model to
 * animate. The tables must be written before the screen opens. Time moves only when a test runs
 * the host, so gauge values can be checked at chosen moments.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Lobby;

/// <summary>
/// The class panel's skill icons: a press makes the class's model perform the skill, describes it and runs a gauge
/// over the icon for the animation and a second more, during which the class buttons and the other icons wait.
/// </summary>
public sealed class ClassSkillPreviewTests : EngineTest, IDisposable
{
    private const int Guardian = 1000004;
    private const string ClipContainer = "AniClip_Guardian";

    public ClassSkillPreviewTests()
    {
        LobbyTables.RegisterSprites();
        LobbyTables.Write();
        Ostrel.Tests.World.SceneTables.Write();
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = 0;
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        // The skill rows come last, after the class and scene tables, so that they are what the
        // skill tables hold when a test begins.
        WriteSkills();
    }

    void IDisposable.Dispose()
    {
        CreateScreenFixture.DestroyScreens();
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        Dispose();
    }

    /// <summary>The guardian's three skills; the first plays a 2 s clip slowed to half speed for 1 s of it.</summary>
    private static void WriteSkills()
    {
        // The curve runs from 0 to 2 s, which is what gives the clip its length; the value it
        // moves does not matter to these tests.
        var clip = new AnimationClip("Skill01");
        clip.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0f, 0f, 2f, 1f));
        var container = SceneObject.CreateTemplate(ClipContainer).AddComponent<AnimationClipContainer>();
        container.m_Items.m_InnerList.Add(new AnimationClipItem { m_Name = "Skill01", m_AnimationClip = clip });
        // The skill row names its clip in two steps: the path finds this container among the
        // resources, and the clip name picks the item inside it. Both strings must match the ones
        // in the row for skill 4001.
        BuiltInResources.Register(ClipContainer, container);
        TableHelper.WriteBinary(new List<Skill>
        {
            new() { Index = 4001, Name = "방패 돌진", AnimationClipPath = ClipContainer, AnimationClipName = "Skill01" },
            new() { Index = 4002, Name = "대지 울림" },
            new() { Index = 4003, Name = "수호의 함성" },
        });
        // Skill 4001 and trigger index 1 join this row to the function row below, which carries
        // the slowdown. Changing either number in only one of the two breaks the link.
        TableHelper.WriteBinary(new List<SkillTrigger> { new() { SkillID = 4001, TriggerIndex = 1, TriggerName = "OnCustomTrigger" } });
        TableHelper.WriteBinary(new List<SkillTriggerFunc>
        {
            new() { SkillID = 4001, TriggerIndex = 1, FuncIndex = 1, FuncName = "ChangeAnimationSpeed", ParameterString = "{speed:0.5},{time:1}" },
        });
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillLevelData>
        {
            new() { Index = 40011, SkillIndex = 4001, Level = 1, Description = "앞으로 돌진한다" },
            new() { Index = 40021, SkillIndex = 4002, Level = 1, Description = "땅을 울린다" },
            new() { Index = 40031, SkillIndex = 4003, Level = 1, Description = "아군을 지킨다" },
        });
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        SkillDataTable.instance.LoadPool();
        // The status row puts the three skills in the guardian's slots, in the order in which the
        // icons are pressed.
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            new() { Index = Guardian, Level = 1, Skill01 = 4001, Skill02 = 4002, Skill03 = 4003 },
        });
        Singleton<CharacterStatusDataTable>.instance.LoadPool();
    }

    /// <summary>The empire's class screen showing the guardian, with a stand-in model so that a skill stages it.</summary>
    private static UI_CharacterCreate OpenOnGuardian()
    {
        var screen = CreateScreenFixture.Make();
        screen.SceneObject.SetActive(false);
        UIPage_CreateCharacter.VisibleRealmIndex = 1;
        // The guardian is not the first empire class in the table, the warrior is, so the last
        // played index is used to have the screen open on it.
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = Guardian;
        screen.SceneObject.SetActive(true);
        var model = screen.PreviewModel;
        // The model is placed after the screen has been switched on, at the index the preview uses
        // for this class, and before any skill is pressed.
        model.CharacterGameObjects[model.GetCharacterObjectArrayIndex(Guardian)] = new SceneObject("Guardian").AddComponent<CharacterObject>();
        return screen;
    }

    private static (float Gauge, float Complement) Fills(UI_CharacterCreate screen, int slot)
    {
        // The fixture stores the gauge first and its complement second, and this reads them in
        // that order.
        var images = screen.m_CoolTimeUI[slot].m_coolTimeImage;
        return (images[0]!.FillAmount, images[1]!.FillAmount);
    }

    [Fact]
    public void ASkillPlaysForItsSlowedClipAndTheGaugeRunsASecondLongerWhileTheClassButtonsWait()
    {
        var screen = OpenOnGuardian();
        var info = screen.m_PanelCharacterInfo;
        Assert.Equal("가디언", info.m_TextBoxJob!.Text);
        var skills = new[] { SkillDataTable.instance.GetSkill(4001), SkillDataTable.instance.GetSkill(4002), SkillDataTable.instance.GetSkill(4003) };
        // During the slowed 1 s only 0.5 s of the clip is played, and the other 1.5 s run at full
        // speed: 1 + 1.5 = 2.5 s. The gauge adds a second, giving 3.5 s.
        Assert.Equal(2.5f, screen.GetAnimatorLength(skills, 0), 3);

        screen.btnSkill01_Click();

        Assert.True(screen.OnSkillAnimation);
        Assert.Equal("방패 돌진", info.m_TextSkilTitle!.Text);
        Assert.Equal("앞으로 돌진한다", info.m_TextSkillDesc!.Text);
        Assert.False(info.m_TextSkillPlayable!.ActiveSelf);
        Assert.Equal([true, false, false, false], screen.m_CoolTimeUI.Select(g => g.activeInHierarchy));
        // The gauge starts empty and its complement full; the two add up to 1 at each moment
        // checked here.
        Assert.Equal((0f, 1f), Fills(screen, 0));

        // Half of the 3.5 s: the gauge and its complement meet, and neither a class nor another skill is taken.
        Host.RunFor(1.75, 0.05);
        var (gauge, rest) = Fills(screen, 0);
        Assert.Equal(0.5f, gauge, 0.02f);
        Assert.Equal(0.5f, rest, 0.02f);
        // Both presses fall inside the 3.5 s, so the texts must still name the guardian and the
        // first skill.
        screen.btnRealmCharacter_Click(1, 1000110);
        screen.btnSkill02_Click();
        Assert.Equal("가디언", info.m_TextBoxJob.Text);
        Assert.Equal("방패 돌진", info.m_TextSkilTitle.Text);
        Assert.True(screen.OnSkillAnimation);

        // 1.75 + 1.85 = 3.6 s, just past the end of the gauge, so the block is lifted.
        Host.RunFor(1.85, 0.05);
        Assert.False(screen.OnSkillAnimation);
        Assert.Equal((1f, 0f), Fills(screen, 0));
        // A finished gauge stays visible and full. It is the change of class, accepted now that
        // the block is gone, that hides it.
        Assert.True(screen.m_CoolTimeUI[0].activeInHierarchy);
        screen.btnRealmCharacter_Click(1, 1000110);
        Assert.Equal("전사", info.m_TextBoxJob.Text);
        Assert.False(screen.m_CoolTimeUI[0].activeInHierarchy);
    }

    [Fact]
    public void TheFourthIconAndALockedSlotStartNothing()
    {
        var screen = OpenOnGuardian();
        var info = screen.m_PanelCharacterInfo;

        // The fourth icon brings up the hint object and hides the skill title, with no gauge
        // started.
        screen.btnSkill04_Click();
        Assert.True(info.m_TextSkillPlayable!.ActiveSelf);
        Assert.False(info.m_TextSkilTitle!.SceneObject.ActiveSelf);
        Assert.All(screen.m_CoolTimeUI, g => Assert.False(g.activeInHierarchy));

        // Slot 2 has a valid skill, 4002, so the lock sprite on its icon is what makes the press
        // do nothing.
        info.m_ImageSkills[1]!.Sprite = LobbyUi.PoolSprite("ICON_SKILL_LOCK", null);
        screen.btnSkill02_Click();
        Assert.False(screen.OnSkillAnimation);
        Assert.All(screen.m_CoolTimeUI, g => Assert.False(g.activeInHierarchy));
    }
}
