/*
 * Checks the target frame against monster and character data made in code. The constructor builds
 * the gauge, name label and five kind icons by hand and links them to UI_TargetStatus, along with
 * a controller that owns a test actor. Each test then makes a target, calls Show and reads the
 * frame back. Later writes to the target's Health reach the frame by themselves for as long as it
 * is shown. The revenge test also fills the shared UserDataStorage.RevengeInfo, on which the kind
 * of a character depends.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The target frame: a monster's name and health, closing at zero health or out of range, and the icon colour choice.</summary>
public sealed class TargetStatusTests : EngineTest
{
    private readonly UI_TargetStatus m_frame;
    private readonly PlayerController m_controller;

    public TargetStatusTests()
    {
        var root = new SceneObject("UI_TargetStatus", typeof(RectTransform));
        m_frame = root.AddComponent<UI_TargetStatus>();
        var gaugeNode = new SceneObject("Gauge", typeof(RectTransform));
        gaugeNode.Transform.SetParent(root.Transform, false);
        var gauge = gaugeNode.AddComponent<UI_GaugeSimple>();
        var fill = new SceneObject("Fill", typeof(RectTransform));
        fill.Transform.SetParent(gaugeNode.Transform, false);
        gauge.m_ImageGauge = fill.AddComponent<Image>();
        m_frame.m_uiGauge = gauge;
        var name = new SceneObject("Name", typeof(RectTransform));
        name.Transform.SetParent(root.Transform, false);
        m_frame.m_uiObjectName = name.AddComponent<Label>();
        // An icon's place in this array is the number of its TargetTypes value, so the order
        // matters: the tests compare it with (int)kind.
        m_frame.m_uiTargetTypeIcon = [.. Enumerable.Range(0, 5).Select(i =>
        {
            var icon = new SceneObject("Kind" + i, typeof(RectTransform));
            icon.Transform.SetParent(root.Transform, false);
            return (Image?)icon.AddComponent<Image>();
        })];
        var player = new SceneObject("Player");
        m_controller = player.AddComponent<PlayerController>();
        m_controller.m_Owner = player.AddComponent<Ostrel.Tests.Actors.TestActor>();
        // The engine gets one frame with the new components before a test calls Show.
        Host.StepFrames(1);
    }

    /// <summary>
    /// The row's Type decides the kind the frame shows. Health is written after InitData, so that
    /// the caller's numbers are the ones that stand; a health of 0 makes a target that is already
    /// dead.
    /// </summary>
    private static MonsterObject Monster(string name, float health, float maxHealth, E_MOB_TYPE type = E_MOB_TYPE.MONSTER)
    {
        var monster = new SceneObject(name).AddComponent<MonsterObject>();
        var data = new MonsterObjectData();
        data.SetTableData(new MonsterDataRecord { Index = 2001, Name = name, Type = type });
        monster.MonsterData = data;
        monster.InitData(data, false);
        data.MaxHealth.Value = maxHealth;
        data.Health.Value = health;
        return monster;
    }

    [Fact]
    public void AMonsterShowsItsNameAndHealthAndItsKindIcon()
    {
        var wolf = Monster("들늑대", 186, 300);

        m_frame.Show(m_controller, wolf);

        Assert.True(m_frame.SceneObject.ActiveSelf);
        Assert.Equal("들늑대", m_frame.m_uiObjectName!.Text);
        Assert.Equal(186f, m_frame.m_uiGauge!.CurValue);
        Assert.Equal(300f, m_frame.m_uiGauge.MaxValue);
        // A plain monster is kind 0, so only the first icon is lit.
        Assert.Equal([true, false, false, false, false], m_frame.m_uiTargetTypeIcon.Select(icon => icon!.Enabled));
    }

    [Fact]
    public void DamageLowersTheGaugeAndZeroHealthClosesTheFrame()
    {
        var wolf = Monster("들늑대", 300, 300);
        m_frame.Show(m_controller, wolf);

        // No frame is stepped here: the gauge must follow within the very write to Health.
        wolf.LivingData!.Health.Value = 120;
        Assert.Equal(120f, m_frame.m_uiGauge!.CurValue);

        // The gauge takes the 0 before the frame closes and drops its target, which is why the
        // later 50 must leave it at 0.
        wolf.LivingData.Health.Value = 0;
        Assert.False(m_frame.SceneObject.ActiveSelf);
        Assert.Null(m_frame.Target);
        // The frame no longer listens once hidden.
        wolf.LivingData.Health.Value = 50;
        Assert.Equal(0f, m_frame.m_uiGauge.CurValue);
    }

    [Fact]
    public void ATargetAlreadyAtZeroHealthHidesAtOnceAndTheSameTargetTwiceChangesNothing()
    {
        m_frame.Show(m_controller, Monster("쓰러진 늑대", 0, 300));
        Assert.False(m_frame.SceneObject.ActiveSelf);

        var boar = Monster("갈기멧돼지", 200, 420);
        m_frame.Show(m_controller, boar);
        // The text acts as a marker: a second Show that refilled the frame would write the boar's
        // name over it.
        m_frame.m_uiObjectName!.Text = "changed";
        m_frame.Show(m_controller, boar);
        Assert.Equal("changed", m_frame.m_uiObjectName.Text);
    }

    [Theory]
    [InlineData(true, UI_TargetStatus.TargetTypes.RevengeUser)]
    [InlineData(false, UI_TargetStatus.TargetTypes.User)]
    public void ARememberedKillerGetsTheRevengeIconAndAShineThatEndsAfterTwoSeconds(bool remembered, UI_TargetStatus.TargetTypes kind)
    {
        const long Killer = 4242;
        // The storage is shared, so a new list for each case keeps a killer remembered in one from
        // counting in the other.
        var revenge = UserDataStorage.RevengeInfo.Value = new RevengeInformation();
        if (remembered)
            revenge.AddMemoryKiller(Killer, 0);
        var shine = new SceneObject("Shine", typeof(RectTransform));
        shine.Transform.SetParent(m_frame.Transform, false);
        m_frame.m_blingEffectAdapter = shine.AddComponent<UIBlingEffectPropertyAdapter>();
        Host.StepFrames(1);
        var killer = new SceneObject("Killer").AddComponent<CharacterObject>();
        // CharacterNumber ties this character to the remembered killer; the nickname plays no part
        // in the match set up here.
        var data = new CharacterObjectData { CharacterNumber = Killer, CharacterNick = "붉은화살" };
        killer.InitData(data, false);
        data.MaxHealth.Value = 500;
        data.Health.Value = 500;

        m_frame.Show(m_controller, killer);

        Assert.Equal(kind, m_frame.GetTargetTypes());
        // Exactly one icon may be lit, the one at the kind's own number.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == (int)kind), m_frame.m_uiTargetTypeIcon.Select(icon => icon!.Enabled));
        Assert.Equal(remembered, shine.ActiveSelf);
        if (!remembered)
            return;
        // After 1.0 second the shine is still on with its factor at 0.9 or more; after 2.1 in all
        // it is off and the factor rests at 1.
        Host.Step(1.0);
        Assert.True(shine.ActiveSelf);
        float halfway = m_frame.m_blingEffectAdapter.factor.destinationValue;
        Assert.InRange(halfway, 0.9f, 1f);
        Host.Step(1.1);
        Assert.False(shine.ActiveSelf);
        Assert.Equal(1f, m_frame.m_blingEffectAdapter.factor.destinationValue);
    }

    /// <summary>
    /// The names cross here: a FIELD_BOSS row counts as BossMonster, while a BOSS row counts as
    /// EliteMonster.
    /// </summary>
    [Theory]
    [InlineData(E_MOB_TYPE.FIELD_BOSS, UI_TargetStatus.TargetTypes.BossMonster)]
    [InlineData(E_MOB_TYPE.BOSS, UI_TargetStatus.TargetTypes.EliteMonster)]
    [InlineData(E_MOB_TYPE.MONSTER, UI_TargetStatus.TargetTypes.Monster)]
    public void TheKindOfAMonsterComesFromItsRow(E_MOB_TYPE type, UI_TargetStatus.TargetTypes expected)
    {
        m_frame.Show(m_controller, Monster("보스", 10, 10, type));
        Assert.Equal(expected, m_frame.GetTargetTypes());
    }

    [Fact]
    public void TheMatchingHardnessWinsElseTheLastRecordOfTheKind()
    {
        var red = new Color(1, 0, 0);
        var purple = new Color(0.6f, 0, 1);
        m_frame.Show(m_controller, Monster("들늑대", 10, 10));
        // Records are told apart by relation as well as kind, so both carry the one the realm
        // table gives for two default realms and differ only in hardness and colour.
        var relation = RealmDataTable.instance.GetRelation(default(E_REALM), default(E_REALM));
        m_frame.m_targetIconColorPairs =
        [
            new() { TargetType = UI_TargetStatus.TargetTypes.Monster, Relation = relation, IsHard = false, Color = red },
            new() { TargetType = UI_TargetStatus.TargetTypes.Monster, Relation = relation, IsHard = true, Color = purple },
        ];
        // Without a controlling character the difficulty is Normal, so the record that is not hard wins.
        Assert.Equal(red, m_frame.GetIconColor());

        // Only the hard record is left. Its hardness does not match, so the fallback to the last
        // record of the kind returns purple.
        m_frame.m_targetIconColorPairs = [m_frame.m_targetIconColorPairs[1]];
        Assert.Equal(purple, m_frame.GetIconColor());
    }
}
