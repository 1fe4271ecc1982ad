/*
 * Drives the passive skill panel against the skill model that SkillModelFixture sets up. The
 * constructor makes the UI root and a panel whose controls are built by hand; each test then
 * selects a character, refreshes the panel and presses its level buttons through Levelup. Results
 * are read from three places: the panel's labels, the stored preset, and the request lock seen
 * through Sent. Sent also releases that lock, so where it is called between presses matters.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The passive panel's details and buttons for a locked, learnable, raised and topped passive, and its steps.</summary>
public sealed class PassivePanelTests : SkillModelFixture
{
    private readonly UIManager m_ui;
    private readonly UI_SkillPassive m_panel;

    public PassivePanelTests()
    {
        BuiltInResources.Clear();
        // Icons are looked up by name in the sprite table; an empty one finds none.
        TableHelper.WriteBinary(new List<SpriteData>());
        m_ui = UIRoot.Make();
        // The test with too few points reads its refusal text from this message box.
        UIRoot.RegisterMessageBox();
        m_panel = Panel();
    }

    private static UI_SkillPassive Panel()
    {
        var root = new SceneObject("Passive", typeof(RectTransform));
        var panel = root.AddComponent<UI_SkillPassive>();
        var info = panel.m_Controls.Info;
        info.ImageSkill = Part<Image>(root, "ImageSkill");
        info.ImageLock = Part<Image>(root, "ImageLock");
        info.TextSkillName = Part<Label>(root, "TextSkillName");
        info.TextSkillLevel = Part<Label>(root, "TextSkillLevel");
        // Each button has a live and a disabled object, with a point label for each, and the panel
        // swaps between them. All four parts must exist for both directions, since the tests read
        // either side.
        foreach (var (buttons, name) in new[] { (info.ButtonLevelup, "Up"), (info.ButtonLeveldown, "Down") })
        {
            buttons.Button = Part<UI_HoldButton>(root, name);
            buttons.ButtonDisable = Part<Button>(root, name + "Disable");
            buttons.TextPoint = Part<Label>(root, name + "Point");
            buttons.TextPointDisable = Part<Label>(root, name + "PointDisable");
        }
        foreach (var (description, name) in new[] { (panel.m_Controls.Description01, "Now"), (panel.m_Controls.Description02, "Next") })
        {
            description.TextName = Part<Label>(root, name + "Name");
            description.TextLevel = Part<Label>(root, name + "Level");
            description.TextDescription = Part<Label>(root, name + "Description");
        }
        return panel;
    }

    private static T Part<T>(SceneObject root, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// Reads the object's own active flag and ignores its parents; a control that was not assigned
    /// throws here.
    /// </summary>
    private static bool Shown(Component? part) => part!.SceneObject.ActiveSelf;

    private UI_SkillPassive.Information Details => m_panel.m_Controls.Info;

    private string Now => m_panel.m_Controls.Description01.TextLevel!.Text;

    private string Next => m_panel.m_Controls.Description02.TextLevel!.Text;

    /// <summary>Which of each button pair is shown: (raise, lower), true for the live button.</summary>
    private (bool Up, bool Down) Live()
    {
        // Exactly one object of each pair must be showing. Both shown or both hidden fails here,
        // before any result is returned.
        Assert.NotEqual(Shown(Details.ButtonLevelup.Button), Shown(Details.ButtonLevelup.ButtonDisable));
        Assert.NotEqual(Shown(Details.ButtonLeveldown.Button), Shown(Details.ButtonLeveldown.ButtonDisable));
        return (Shown(Details.ButtonLevelup.Button), Shown(Details.ButtonLeveldown.Button));
    }

    [Fact]
    public void ALearnablePassiveIsLearnedAndRaisedToItsTopAndLoweredAgain()
    {
        // Level 3 unlocks the passive, and five points cover both of its levels, which cost 1 and
        // 2.
        Select(3, 5, 0, Preset(new SkillInfo[3]));
        m_panel.UpdateView();
        // The test sets no selection, so this also checks that UpdateView picks the passive
        // itself.
        Assert.Equal((Tough, "사용가능", "1/2"), (m_panel.m_SelectedSkillIndex, Now, Next));
        Assert.Equal((true, false), Live());
        Assert.Equal("SP -1", Details.ButtonLevelup.TextPoint!.Text);

        m_panel.Levelup(1);
        // Reading Sent lets go of the request lock, so the next press starts with it free.
        Assert.True(Sent());
        Assert.Equal([Info(Tough, 1)], Stored.enhancePassiveSkillArr);
        Assert.Equal(("1/2", "1/2", "2/2"), (Details.TextSkillLevel!.Text, Now, Next));
        Assert.Equal((true, true), Live());
        // The raise label shows the price of level 2, while the lower label shows what giving up
        // level 1 returns.
        Assert.Equal(("SP -2", "SP +1"), (Details.ButtonLevelup.TextPoint.Text, Details.ButtonLeveldown.TextPoint!.Text));

        m_panel.Levelup(1);
        Assert.True(Sent());
        Assert.Equal(("2/2", "다음 레벨이 없습니다."), (Now, Next));
        Assert.Equal((false, true), Live());
        Assert.Equal("SP +2", Details.ButtonLeveldown.TextPoint.Text);
        // At the top level a further raise sends no request, although two points would be left.
        m_panel.Levelup(1);
        Assert.False(Sent());

        // Both steps run before Sent is read, so that check proves at least one request, not two.
        // The preset below shows that both steps counted.
        m_panel.Levelup(-1);
        m_panel.Levelup(-1);
        Assert.True(Sent());
        // Going down to level zero removes the passive from the array instead of leaving an entry
        // with level zero.
        Assert.Empty(Stored.enhancePassiveSkillArr!);
        Assert.Equal("사용가능", Now);
    }

    [Fact]
    public void ALockedPassiveOffersNothingAndShortPointsSayWhy()
    {
        // The level 1 row of the class table lists no passive, which is what makes this one
        // locked. The selection is set by hand so that the details describe it regardless.
        Select(1, 5, 0, Preset(new SkillInfo[3]));
        m_panel.m_SelectedSkillIndex = Tough;
        m_panel.UpdateView();
        Assert.Equal(("미습득", "미습득", "1/2"), (Details.TextSkillLevel!.Text, Now, Next));
        Assert.True(Shown(Details.ImageLock));
        Assert.Equal((false, false), Live());

        // Now the passive is unlocked but there are no points for its price of 1: the lock image
        // goes, yet the raise button stays disabled and still shows the price.
        Select(3, 0, 0, Preset(new SkillInfo[3]));
        m_panel.UpdateView();
        Assert.False(Shown(Details.ImageLock));
        Assert.Equal((false, false), Live());
        Assert.True(Shown(Details.ButtonLevelup.TextPointDisable));
        Assert.Equal("SP -1", Details.ButtonLevelup.TextPointDisable!.Text);
        // Calling Levelup directly bypasses the disabled button, so the refusal and its message
        // must come from the method itself.
        m_panel.Levelup(1);
        Assert.False(Sent());
        Assert.Equal("스킬 포인트가 부족합니다.", m_ui.Get<UI_NMessageBox>()!.m_uiTextContents!.Text);
        // A missing array and an empty one both count as nothing learned.
        Assert.Empty(Stored.enhancePassiveSkillArr ?? []);
    }
}
