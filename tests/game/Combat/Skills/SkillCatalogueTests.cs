/*
 * Checks how SkillDataTable joins its eight source tables into skills, levels and passives. A test
 * writes the rows it needs with Write, loads them through Load, and queries the shared table
 * instance; tables it doesn't mention are written empty, so each load starts from known rows.
 * Because that instance and the table files are shared state, the class belongs to a test
 * collection, which xUnit doesn't run in parallel with itself. The clip length test needs no load,
 * as it passes in everything it measures.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The skill catalogue: the join of triggers to skills, the target search, level rows, passives and the clip length.</summary>
[Collection(TableCollection.Name)]
public sealed class SkillCatalogueTests : IDisposable
{
    private readonly TableFolder m_tables = new();

    /// <summary>
    /// Writes the eight tables empty while the table folder is still in place, then releases the
    /// folder.
    /// </summary>
    public void Dispose()
    {
        Write();
        m_tables.Dispose();
    }

    /// <summary>
    /// All eight tables are written on each call, and a null argument becomes an empty table. Rows
    /// from an earlier call therefore can't leak into the next load.
    /// </summary>
    private static void Write(List<Skill>? skills = null, List<SkillTrigger>? triggers = null, List<SkillTriggerFunc>? funcs = null,
        List<SkillTriggerSound>? sounds = null, List<SkillTriggerEffect>? effects = null, List<SkillLevelData>? levels = null,
        List<SkillPassive>? passives = null, List<SkillPassiveLevelData>? passiveLevels = null)
    {
        TableHelper.WriteBinary(skills ?? []);
        TableHelper.WriteBinary(triggers ?? []);
        TableHelper.WriteBinary(funcs ?? []);
        TableHelper.WriteBinary(sounds ?? []);
        TableHelper.WriteBinary(effects ?? []);
        TableHelper.WriteBinary(levels ?? []);
        TableHelper.WriteBinary(passives ?? []);
        TableHelper.WriteBinary(passiveLevels ?? []);
    }

    private static SkillTrigger Trigger(int skill, int index, string name = "") => new() { SkillID = skill, TriggerIndex = index, TriggerName = name };

    private static SkillTriggerFunc Func(int skill, int trigger, int index, string name, string parameters = "") =>
        new() { SkillID = skill, TriggerIndex = trigger, FuncIndex = index, FuncName = name, ParameterString = parameters };

    /// <summary>
    /// Returns the singleton after reloading it, so Write must come first and objects from an
    /// earlier load shouldn't be compared with the new ones.
    /// </summary>
    private static SkillDataTable Load()
    {
        var table = SkillDataTable.instance;
        table.LoadPool();
        return table;
    }

    [Fact]
    public void TriggersJoinTheirSkillInIndexOrderAndEveryTriggerOfAPairTakesItsRows()
    {
        // Rows are deliberately out of order. Trigger index 2 occurs twice, one trigger names
        // skill 99, which has no row, and one function names trigger 9, which doesn't exist.
        Write(
            skills: [new Skill { Index = 7 }, new Skill { Index = 3 }, new Skill { Index = 5 }],
            triggers: [Trigger(7, 3, "c"), Trigger(7, 1, "a"), Trigger(7, 2, "b1"), Trigger(7, 2, "b2"), Trigger(99, 1, "orphan")],
            funcs: [Func(7, 2, 2, "Second"), Func(7, 2, 1, "First"), Func(7, 9, 1, "NoTrigger")],
            sounds: [new SkillTriggerSound { SkillID = 7, TriggerIndex = 1, SoundIndex = 2, Key = "b" }, new SkillTriggerSound { SkillID = 7, TriggerIndex = 1, SoundIndex = 1, Key = "a" }],
            effects: [new SkillTriggerEffect { SkillID = 7, TriggerIndex = 3, EffectIndex = 1, EffectAssetName = "FX" }]);
        var table = Load();

        var skill = table.GetSkill(7)!;
        // b1 and b2 share index 2 and keep the order in which they were written.
        Assert.Equal(["a", "b1", "b2", "c"], skill.Triggers.Select(t => t.TriggerName));
        Assert.Equal(["First", "Second"], skill.Triggers[1].Funcs.Select(f => f.FuncName));
        // The second trigger of the pair gets the same functions as the first; the rows aren't
        // used up by the first match.
        Assert.Equal(["First", "Second"], skill.Triggers[2].Funcs.Select(f => f.FuncName));
        Assert.Equal(["a", "b"], skill.Triggers[0].Sounds.Select(s => s.Key));
        Assert.Equal("FX", skill.Triggers[3].Effects.Single().EffectAssetName);
        // A skill with no triggers has an empty list, not null, and no target search.
        Assert.Empty(table.GetSkill(3)!.Triggers);
        Assert.Null(table.GetSkill(3)!.IsFindTarget);
        // Indices come back ascending although the skills were written as 7, 3, 5. The orphan
        // trigger doesn't create a skill 99.
        Assert.Equal([3, 5, 7], table.GetSkillIndices());
        Assert.Null(table.GetSkill(99));
    }

    /// <summary>
    /// In the first case the search sits on trigger 2, after the attack start on trigger 1, so it
    /// is ignored. In the second it sits on the attack start trigger itself, which still counts. In
    /// the third no trigger is an attack start, so looking goes on to trigger 2 and finds it.
    /// </summary>
    [Theory]
    [InlineData("OnAttackStart", "Other", "FindTarget", false)]
    [InlineData("OnAttackStart", "FindTarget", "Other", true)]
    [InlineData("", "Other", "FindTarget", true)]
    public void TheTargetSearchIsAFirstFunctionNoLaterThanTheAttackStart(string firstName, string firstFunc, string secondFunc, bool found)
    {
        Write(
            skills: [new Skill { Index = 1 }],
            triggers: [Trigger(1, 1, firstName), Trigger(1, 2)],
            funcs: [Func(1, 1, 1, firstFunc), Func(1, 2, 1, secondFunc)]);
        var search = Load().GetSkill(1)!.IsFindTarget;

        Assert.Equal(found, search is not null);
        if (search is not null)
            Assert.Equal("FindTarget", search.FuncName);
    }

    [Fact]
    public void AFindTargetThatIsNotTheFirstFunctionIsNeverTaken()
    {
        // The search is present on the first trigger but has function index 2, behind another
        // function, so it doesn't qualify.
        Write(skills: [new Skill { Index = 1 }], triggers: [Trigger(1, 1)], funcs: [Func(1, 1, 1, "LookAtCurrentTarget"), Func(1, 1, 2, "FindTarget")]);
        Assert.Null(Load().GetSkill(1)!.IsFindTarget);
    }

    [Fact]
    public void LevelRowsAreFoundBySkillAndLevelAndMeasuredInMetres()
    {
        Write(skills: [new Skill { Index = 1001 }], levels: [new SkillLevelData { Index = 10012, SkillIndex = 1001, Level = 2, DistanceCm = 250, DistanceDashCm = 30 }]);
        var table = Load();

        var level = table.GetSkillLevelData(1001, 2)!;
        // Looking up by row index and by skill plus level must give the same object, not two
        // copies.
        Assert.Same(level, table.GetSkillLevelData(10012));
        // Centimetres are divided by 100: 250 becomes 2.5 and 30 becomes 0.3, the latter compared
        // with a tolerance for float rounding.
        Assert.Equal(2.5f, level.Distance);
        Assert.Equal(0.3f, level.DistanceDash, 5);
        Assert.Null(table.GetSkillLevelData(1001, 3));
    }

    [Fact]
    public void ARepeatedLevelRowFailsTheLoadNamingTheTable()
    {
        // Both rows also leave skill and level at zero, so they collide on that pair as well as on
        // the row index.
        Write(levels: [new SkillLevelData { Index = 11 }, new SkillLevelData { Index = 11 }]);
        var error = Assert.Throws<InvalidDataException>(() => SkillDataTable.instance.LoadPool());
        Assert.Equal("Table Error : TBL_SKILL_LEVEL", error.Message);
    }

    [Fact]
    public void PassivesTakeTheFirstRowOfAnIndexAndTheirLevelsInOrder()
    {
        // A repeated passive index is tolerated, unlike a repeated level row: the first row wins.
        // The levels are written 2 before 1 to prove the sorting, and row 91 belongs to a passive
        // that has no row.
        Write(
            passives: [new SkillPassive { Index = 4, Name = "first" }, new SkillPassive { Index = 4, Name = "second" }],
            passiveLevels:
            [
                new SkillPassiveLevelData { Index = 42, SkillIndex = 4, Level = 2, StatusIndex01 = 1, StatusValue01 = 20 },
                new SkillPassiveLevelData { Index = 41, SkillIndex = 4, Level = 1 },
                new SkillPassiveLevelData { Index = 91, SkillIndex = 9, Level = 1 },
            ]);
        var passive = Load().GetSkillPassvie(4)!;

        Assert.Equal("first", passive.Name);
        Assert.Equal([1, 2], passive.LevelDatas.Select(row => row.Level));
        Assert.Equal(2, passive.GetLevelByLevelDataIndex(42));
        // An unknown row index falls back to level 1 instead of failing.
        Assert.Equal(1, passive.GetLevelByLevelDataIndex(77));
        // The list keeps a place for each of the three status pairs; unset ones stay as zeros and
        // aren't dropped.
        Assert.Equal([(1, 20), (0, 0), (0, 0)], passive.LevelDatas[1].GetStatusDataList().Select(pair => (pair.Item1, pair.Item2)));
        // Level rows alone don't bring a passive into being.
        Assert.Null(SkillDataTable.instance.GetSkillPassvie(9));
    }

    [Fact]
    public void SpeedChangesLengthenOrShortenTheClip()
    {
        var clip = new Hearth.Animation.AnimationClip("Skill01");
        // The curve's last key at 2 seconds gives the clip its length.
        clip.SetCurve("", typeof(Hearth.Transform), "localPosition.x", Hearth.Animation.AnimationCurve.Linear(0f, 0f, 2f, 1f));
        var table = SkillDataTable.instance;

        Assert.Equal(2f, table.GetAnimationClipLength([], clip));
        // The time is counted in played seconds: one second at half speed covers 0.5 of the clip,
        // and the remaining 1.5 run at normal speed, giving 2.5.
        Assert.Equal(2.5f, table.GetAnimationClipLength([Func(1, 1, 1, "ChangeAnimationSpeed", "{speed:0.5},{time:1}")], clip));
        // One second at double speed covers the whole 2 second clip. The second change has an
        // unreadable speed and no time, and leaves the result as it is.
        Assert.Equal(1f, table.GetAnimationClipLength([Func(1, 1, 1, "ChangeAnimationSpeed", "{speed:2},{time:1}"), Func(1, 1, 2, "ChangeAnimationSpeed", "{speed:x}")], clip));
    }
}
