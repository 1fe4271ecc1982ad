/*
 * Checks that the growth notice appears only for a real rise over totals the server has sent
 * before. The constructor registers a layout for the notice as a built-in resource, so the game
 * code can load it by path. CharacterList plays the packet that gives the archer its first totals,
 * Status plays a later one and asks the notice to compare, and ShownLine reads what the player
 * would see. The comparison needs an earlier snapshot, so the order of these calls is what the
 * tests are about.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Items.Ui;

/// <summary>The notice of a risen total attack or defence against the totals the server sends for the selected character.</summary>
public sealed class StatusGrowthNoticeTests : TrafficFixture, IDisposable
{
    private readonly ItemWorld m_world;

    public StatusGrowthNoticeTests()
    {
        m_world = new ItemWorld();
        var layout = UIRoot.Layout<UI_StatusGrowth>("UI_StatusGrowth");
        var notice = layout.GetComponent<UI_StatusGrowth>()!;
        notice.m_AttackText = Line(layout, "Attack");
        notice.m_DefenseText = Line(layout, "Defence");
        // Registered only after both lines are in place, so that the notice is loaded complete.
        BuiltInResources.Register("UI/Prefab/UI_StatusGrowth", layout);
    }

    void IDisposable.Dispose()
    {
        m_world.Dispose();
        base.Dispose();
    }

    private static Label Line(SceneObject layout, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(Label));
        node.Transform.SetParent(layout.Transform, false);
        return node.GetComponent<Label>()!;
    }

    /// <summary>
    /// The stat array is empty because only the two totals matter here.
    /// </summary>
    private static StatusList Totals(float attack, float defence) =>
        new() { statArr = [], totalAttackPoint = attack, totalDefencePoint = defence };

    /// <summary>The account's character list as the server sends it, the archer's presets carrying the given totals.</summary>
    private static void CharacterList(float attack, float defence)
    {
        var archer = ItemWorld.ArcherData;
        CharacterManager.OnSN_InvenCharacter(new SC_InvenCharacter
        {
            nCnt = 1,
            pInvenCharacter =
            [
                new InvenCharacter
                {
                    charNo = ItemWorld.ArcherNo, charIndex = ItemWorld.Archer, charNick = archer.CharacterNick, pForm = [0, 0, 0, 0, 0], lv = 10,
                    statusArr = [Totals(attack, defence), Totals(attack, defence), Totals(attack, defence)],
                    equipPresetArr = CharacterObjectData.CreateEmptyEquipItemSet(),
                    charSkill = new CharSkill { skillPreset = new SkillPreset[3] },
                    charItemSet = new CharItemSet { usedItemSetIndexArr = [0, 0, 0] },
                },
            ],
        });
        // The notice follows the selected character, so the archer is chosen once the list that
        // holds it has arrived.
        CharacterManager.SelectedCharacterIndex.Value = 0;
    }

    private static void Status(float attack, float defence)
    {
        // The packet has to be handled first: the call after it compares the totals the packet has
        // just stored.
        PacketFlow.SC_CharacterStatus(new SC_CharacterStatus { charNo = ItemWorld.ArcherNo, presetIdx = 0, statusData = Totals(attack, defence) });
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);
    }

    /// <summary>
    /// Null covers a notice that was never loaded, one that is hidden, and one whose attack line is
    /// off. The defence line is not read.
    /// </summary>
    private string? ShownLine()
    {
        var notice = Ui.GetLoadedUI<UI_StatusGrowth>();
        return notice.IsAlive() && notice.SceneObject.ActiveInHierarchy && notice.m_AttackText!.SceneObject.ActiveSelf ? notice.m_AttackText.Text : null;
    }

    [Fact]
    public void TheFirstStatusAfterTheCharacterListClaimsNoRiseAndALaterRiseShowsWhatItAdded()
    {
        CharacterList(218, 95);
        // Asked before any status packet, so the totals of the list become the snapshot for what
        // follows.
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

        // The same 218 and 95 as in the list, so there is no rise to report.
        Status(218, 95);
        Assert.Null(ShownLine());

        Status(230, 95);
        // 230 less the earlier 218 gives 12. Only the end of the line is compared, which leaves
        // the text before it free.
        Assert.EndsWith("(<color=#2acf98>▲12</color>)", ShownLine());
    }

    [Fact]
    public void TotalsTheServerNeverSentAreNoSnapshot()
    {
        // Removes the stored totals, so there is nothing to compare with; the 72 that follows must
        // not be shown as a rise from zero.
        ItemWorld.ArcherData.StatusExtraValues[0] = null;
        UI_StatusGrowth.ShowTotalAttackDefenseChange(true);

        Status(72, 40);
        Assert.Null(ShownLine());
    }
}
