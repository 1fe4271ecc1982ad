/*
 * Drives the skill selection page through its tap handlers and checks the slots of the stored
 * preset and whether a send went out. Each test selects a record, builds the page with Page and
 * then taps. The handlers pass a half-finished choice to one another through m_SelectedSlotIndex
 * and m_SelectedSkillIndex, where -1 means that nothing is chosen.
 */
using Hearth;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The selection page's taps: registering into the one empty slot, choosing among several, and exchanging a slot's skill.</summary>
public sealed class SkillSelectPageTests : SkillModelFixture
{
    private static UI_SkillSelectPage_Normal Page()
    {
        var page = new SceneObject("Normal").AddComponent<UI_SkillSelectPage_Normal>();
        page.Initialize(-1);
        return page;
    }

    [Fact]
    public void RegisterFillsTheOnlyEmptyOpenSlotAtOnce()
    {
        // Cleave is raised to 2 but has no slot yet, so registering it must copy the raised level
        // into the slot instead of writing 1.
        Select(3, 9, 0, Preset([Info(Charge, 1), Info(Whirl, 1), Info(0, 0)], [Info(Cleave, 2)]));
        var page = Page();

        page.SkillRegist_Click(Cleave);

        Assert.Equal([Info(Charge, 1), Info(Whirl, 1), Info(Cleave, 2)], Stored.charSlotSkillArr);
        Assert.True(Sent());
        Assert.Equal((-1, -1), (page.m_SelectedSlotIndex, page.m_SelectedSkillIndex));
    }

    [Fact]
    public void WithTwoEmptySlotsTheSkillWaitsForTheSlotThePlayerTaps()
    {
        Select(3, 9, 0, Preset([Info(Charge, 1), Info(0, 0), Info(0, 0)]));
        var page = Page();

        // Two empty slots leave the target open, so the skill is remembered and nothing is stored
        // or sent until a slot is tapped.
        page.SkillRegist_Click(Cleave);
        Assert.False(Sent());
        Assert.Equal((-1, Cleave), (page.m_SelectedSlotIndex, page.m_SelectedSkillIndex));

        page.SkillSlot_Click(2);
        Assert.Equal([Info(Charge, 1), Info(0, 0), Info(Cleave, 1)], Stored.charSlotSkillArr);
        Assert.True(Sent());
    }

    [Fact]
    public void AChosenSkillTakesAnOccupiedSlotInOneChange()
    {
        Select(3, 9, 0, Preset([Info(Charge, 1), Info(Whirl, 1), Info(0, 0)]));
        var page = Page();
        // This tap just chooses Cleave. The slot tap that follows overwrites Charge, and the empty
        // third slot is left alone.
        page.SkillBody_Click(Cleave);

        page.SkillSlot_Click(0);

        Assert.Equal([Info(Cleave, 1), Info(Whirl, 1), Info(0, 0)], Stored.charSlotSkillArr);
        // One preset carries the exchange, so the lock of the first send cannot drop the second.
        Assert.True(Sent());
    }

    [Fact]
    public void ReleaseEmptiesTheSkillsSlotAndASlotTapSelectsItsSkill()
    {
        Select(3, 9, 0, Preset([Info(Charge, 1), Info(Whirl, 1), Info(0, 0)]));
        var page = Page();

        // With no skill waiting, a slot tap selects what the slot holds instead of writing to it.
        page.SkillSlot_Click(1);
        Assert.Equal((1, Whirl), (page.m_SelectedSlotIndex, page.m_SelectedSkillIndex));
        Assert.False(Sent());

        // Release finds the slot from the skill, so slot 0 is emptied although slot 1 is the
        // selected one.
        page.SkillRelease_Click(Charge);
        Assert.Equal([Info(0, 0), Info(Whirl, 1), Info(0, 0)], Stored.charSlotSkillArr);
        Assert.True(Sent());
    }
}
