/*
 * Checks how a skill controller fills its slots from a monster's row or a hero's preset, and how a
 * use turns into a running cooldown. Cooldown times count upwards: 0 means just used, and a slot
 * is ready when its current time equals its maximum. Outside a battle-server field a use restarts
 * the slot at once; inside one it takes a uid and waits for OnRecvActorUseSkill. Tests that need
 * the waiting path call EnterScene before they use a skill.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>An actor's skill lists and lookups, the use handshake with the server, skill uids and cooldowns.</summary>
[Collection(nameof(EngineTest))]
public sealed class ActiveSkillControllerTests : EngineTest, IDisposable
{
    private const int Bite = 100;
    private const int Lunge = 201;
    private const int Howl = 202;
    private const int Fury = 300;
    private const int Intro = 400;

    private readonly TableFolder m_tables = new();

    public ActiveSkillControllerTests()
    {
        int[] skills = [Bite, Lunge, Howl, Fury, Intro, 1001, 1002];
        TableHelper.WriteBinary(skills.Select(index => new Skill { Index = index }).ToList());
        // The level row's index is the skill's index times 10 plus 1, so Howl's is 2021, and the
        // tests rebuild it the same way. Howl alone gets a cooldown of 4, which sets its slot
        // apart from the ones with 10.
        TableHelper.WriteBinary(skills.Select(index => new SkillLevelData { Index = index * 10 + 1, SkillIndex = index, Level = 1, CoolDown = index == Howl ? 4 : 10 }).ToList());
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        // Loading comes after the tables are written, so that the pool holds these rows.
        SkillDataTable.instance.LoadPool();
    }

    /// <summary>
    /// The runner reaches this through the interface; base.Dispose is called by hand because the
    /// explicit implementation takes the place of the inherited one.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        base.Dispose();
    }

    private static ActiveSkillController Wolf(float cooltimeRatio = 0f)
    {
        var wolf = new SceneObject("Wolf").AddComponent<TestMonster>();
        var data = new MonsterObjectData();
        data.SetTableData(new MonsterDataRecord { Attack01 = Bite, Skill01 = Lunge, Skill02 = Howl, SkillFury = Fury, IntroSkill = Intro });
        // The ratio has to be in the stats before InitActiveSkill, which works out the shortened
        // cooldowns from it.
        data.StatusWithBuff.AddItem(new StatusData { Index = (int)StatusData.StatusTypes.CooltimeRatio, Value = cooltimeRatio, MaxValue = 100 });
        data.UpdateStatusCurrent();
        wolf.InitData(data, false);
        wolf.MonsterData = data;
        wolf.ActorID = 77;
        var skills = new ActiveSkillController(new ControllerCollection(wolf));
        skills.InitActiveSkill();
        return skills;
    }

    private static void EnterScene(SceneData.SceneType type) =>
        new SceneObject("Scenes").AddComponent<SceneManager>().m_curSceneData = new SceneData { SceneID = 1001, Type = type };

    [Fact]
    public void AMonsterTakesItsSkillsFromItsRowAndTheLookupsFollowTheRoles()
    {
        var skills = Wolf();

        Assert.Equal(Bite, skills.Attacks[0]!.Index);
        Assert.Equal(ActiveSkillController.MONSTER_SKILL_COUNT, skills.Skills.Count);
        Assert.Equal([Lunge, Howl], skills.Skills.Take(2).Select(s => s!.Index));
        // The row fills two slots and the list still has its full length, so an unfilled slot is
        // null and the lookups by state or type give null for it as well.
        Assert.Null(skills.Skills[4]);
        Assert.Null(skills.GetSkillByAiState(AIStateTypes.Skill01 + 4));
        Assert.Equal(Howl, skills.GetSkillByAiState(AIStateTypes.Skill02)!.Index);
        Assert.Equal(Fury, skills.GetSkill(AIStateTypes.SkillFury)!.Index);
        Assert.Equal(Intro, skills.SkillIntro!.Index);
        // A state that stands for no skill gives null instead of failing.
        Assert.Null(skills.GetSkill(AIStateTypes.Evade));
        Assert.Equal(Lunge, skills.GetSkillByActiveSkilllType(ActiveSkillTypes.Skill01)!.Index);
        Assert.Null(skills.GetSkillByActiveSkilllType(ActiveSkillTypes.Skill05));
        Assert.Equal(Howl * 10 + 1, skills.GetSkillLevelDataBySkillIndex(Howl)!.Index);
        Assert.Equal(Lunge, skills.GetSkillByStateHashCode(AnimationController.GetHashCodeByAnimState(AnimState.Skill01))!.Index);
        Assert.Equal(Fury, skills.GetSkillByStateHashCode(AnimationController.GetHashCodeByAnimState(AnimState.SkillFury))!.Index);
    }

    [Fact]
    public void CooldownsStartReadyAndAreShortenedByTheCooldownRatio()
    {
        var skills = Wolf(cooltimeRatio: 0.25f);

        // A ratio of 0.25 takes a quarter off: 10 becomes 7.5 and Howl's 4 becomes 3. Slot 4 holds
        // no skill and has a length of 0.
        Assert.Equal(7.5f, skills.SkillCoolDownTimeMax[0]);
        Assert.Equal(3f, skills.SkillCoolDownTimeMax[1]);
        Assert.Equal(skills.SkillCoolDownTimeMax, skills.SkillCoolDownTimeCurrent);
        Assert.Equal(0f, skills.SkillCoolDownTimeMax[4]);
    }

    [Fact]
    public void OutsideTheBattleServerAUseRestartsItsSlotAtOnceAndAnAttackRestartsNothing()
    {
        var skills = Wolf();
        var started = new List<AIStateTypes>();
        skills.OnApplySkillCooldown += started.Add;

        skills.UseSkill(AIStateTypes.Attack);
        skills.UseSkill(AIStateTypes.Skill02);

        Assert.Equal([AIStateTypes.Skill02], started);
        Assert.Equal(0f, skills.SkillCoolDownTimeCurrent[1]);
        Assert.False(skills.IsServerResponseWaitSkill(Howl));
        // Eight steps of 0.5 fill the 4 seconds, and the ninth must leave the time at the maximum.
        foreach (float expected in new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4f })
        {
            skills.UpdateCoolTime(0.5f);
            Assert.Equal(expected, skills.SkillCoolDownTimeCurrent[1]);
        }
    }

    [Fact]
    public void InABattleServerFieldAUseWaitsForTheAnswerAndOnlySuccessStartsTheCooldown()
    {
        EnterScene(SceneData.SceneType.Field);
        var skills = Wolf();
        var started = new List<AIStateTypes>();
        skills.OnApplySkillCooldown += started.Add;
        int level = Howl * 10 + 1;

        skills.UseSkill(AIStateTypes.Skill02);
        // The second use falls while the first is still unanswered and is ignored; a uid of 2
        // below would mean that it had been sent.
        skills.UseSkill(AIStateTypes.Skill02);
        Assert.Equal(1u, skills.GetSkillUid_Current(level));
        Assert.True(skills.IsServerResponseWaitSkill(Howl));
        Assert.Empty(started);

        // An answer is matched by its uid, so 99 leaves the pending use of uid 1 alone.
        skills.OnRecvActorUseSkill(99, true);
        Assert.True(skills.IsServerResponseWaitSkill(Howl));

        // A refusal ends the wait but leaves the slot ready at 4 and raises no event, so the skill
        // can be used again straight away.
        skills.OnRecvActorUseSkill(1, false);
        Assert.False(skills.IsServerResponseWaitSkill(Howl));
        Assert.Equal(4f, skills.SkillCoolDownTimeCurrent[1]);
        Assert.Empty(started);

        skills.UseSkill(AIStateTypes.Skill02);
        skills.OnRecvActorUseSkill(skills.GetSkillUid_Current(level), true);
        Assert.Equal(0f, skills.SkillCoolDownTimeCurrent[1]);
        Assert.Equal([AIStateTypes.Skill02], started);
        // A level row that was never used reports 0, which is below the first uid given out.
        Assert.Equal(0u, skills.GetSkillUid_Current(Lunge * 10 + 1));
    }

    [Fact]
    public void UidsRunToOneThousandAndOneAndStartAgain()
    {
        var skills = Wolf();
        uint last = 0;
        // The 1001st call for row 10 returns 1001 and the next call, for row 11, returns 1. The
        // current uid is kept by row, so row 10 still reports 1001 afterwards.
        for (int use = 0; use < 1001; use++)
            last = skills.GetSkillUid_New(10);
        Assert.Equal(1001u, last);
        Assert.Equal(1u, skills.GetSkillUid_New(11));
        Assert.Equal(1001u, skills.GetSkillUid_Current(10));
        Assert.Equal(1u, skills.GetSkillUid_Current(11));
    }

    [Fact]
    public void AFuryInABattleServerFieldIsSentWithItsOwnLevelRowAndItsSuccessRestartsNoSlot()
    {
        EnterScene(SceneData.SceneType.Field);
        var skills = Wolf();
        skills.UseSkill(AIStateTypes.SkillFury);
        Assert.True(skills.IsServerResponseWaitSkill(Fury));

        // The fury's cooldown lies beyond every slot list: its success restarts nothing.
        var started = new List<AIStateTypes>();
        skills.OnApplySkillCooldown += started.Add;
        // The uid is looked up under 3001, Fury's own level row; a use recorded under another row
        // would leave the wait in place.
        skills.OnRecvActorUseSkill(skills.GetSkillUid_Current(Fury * 10 + 1), true);
        Assert.False(skills.IsServerResponseWaitSkill(Fury));
        Assert.Empty(started);
    }

    [Fact]
    public void APresetSkillGivenTwiceLeavesAGapAndASkillPlacedInASlotStartsItsCooldown()
    {
        // A repeated skill is left out of the second slot without moving the third one up, so 1002
        // stays at index 2 and its level row and cooldown keep the same index.
        var (skills, data) = Hero(data => data.SetSkillPresetSub(E_PRESET_TYPE.EXPLORATION, Preset((1001, 10011), (1001, 10011), (1002, 10021))));

        Assert.Equal([1001, null, 1002], skills.Skills.Select(s => s?.Index));
        Assert.Equal([10011, null, 10021], skills.SkillLevelDatas.Select(l => l?.Index));
        Assert.Equal(10f, skills.SkillCoolDownTimeCurrent[2]);

        // The same skill keeps its running time; a new one in a slot starts from 0; an emptied slot keeps its times.
        skills.SkillCoolDownTimeCurrent[0] = 3f;
        data.SetSkillPresetSub(E_PRESET_TYPE.EXPLORATION, Preset((1001, 10011), (1002, 10021), (0, 0)));
        // The list must be rebuilt before the cooldown lengths, which depend on the skill now in
        // each slot. The comparison goes slot by slot: 1002 was ready in slot 2 but is new to slot
        // 1, so it starts there from 0.
        skills.InitSkillList();
        skills.InitCoolTimeLength();
        Assert.Equal([1001, 1002, null], skills.Skills.Select(s => s?.Index));
        Assert.Equal(3f, skills.SkillCoolDownTimeCurrent[0]);
        Assert.Equal(0f, skills.SkillCoolDownTimeCurrent[1]);
        Assert.Equal(10f, skills.SkillCoolDownTimeCurrent[2]);
    }

    [Fact]
    public void SpecialisationCooldownsFollowTheServersExpiryAndStartAgainAfterARefresh()
    {
        var (skills, _) = Hero(data => data.SpecializeSkillInfo = [new SkillInfo { index = 1001, levelIndex = 10011 }, new SkillInfo { index = 1002, levelIndex = 10021 }]);
        Assert.Equal([10f, 10f], skills.SpecializeCoolDownTimeCurrent);

        const int now = 1_800_000_000;
        // The login time sets the server clock against which the expiry times below are measured.
        new SceneObject("Network").AddComponent<NetworkManager>().serverTime.SetLoginTime(now);
        // Expiring in 4 s of a 10 s cooldown: 6 s have passed; expiring beyond the full time or never set: ready.
        foreach (var (expire, elapsed) in new[] { (now + 4u, 6f), (now + 30u, 10f), (0u, 10f) })
        {
            // Elapsed time is the full cooldown less what remains: 10 − 4 = 6. With 30 seconds
            // remaining the result would be negative, and it is taken as ready instead. The second
            // entry has no expiry set, so its slot stays at 10 throughout.
            skills.SetSpecializeSkillCoolDownTime([new CoolTimeSkillInfo { cooldownExpire = (uint)expire }, new CoolTimeSkillInfo()]);
            Assert.Equal(elapsed, skills.SpecializeCoolDownTimeCurrent[0], 0.1f);
            Assert.Equal([10f, 10f], skills.SpecializeCoolDownTimeMax);
            Assert.Equal(10f, skills.SpecializeCoolDownTimeCurrent[1]);
        }

        // Unlike a preset slot that keeps its skill, both specialisation slots go back to 0 here,
        // even though their skills are the same.
        skills.InitCoolTimeLength();
        Assert.Equal([0f, 0f], skills.SpecializeCoolDownTimeCurrent);
        skills.ApplyCooldown(null, AIStateTypes.Specialize02);
        // Both times stood at 0, so one update of 2.5 brings both to 2.5, well short of 10.
        skills.UpdateCoolTime(2.5f);
        Assert.Equal([2.5f, 2.5f], skills.SpecializeCoolDownTimeCurrent);
    }

    private static (ActiveSkillController Skills, CharacterObjectData Data) Hero(Action<CharacterObjectData> setUp)
    {
        var hero = new SceneObject("Hero").AddComponent<CharacterObject>();
        var data = new CharacterObjectData { ID = 1000110 };
        hero.CharacterData = data;
        hero.InitData(data, false);
        // The callback runs between InitData and InitActiveSkill, so the presets or specialisation
        // skills it sets are there when the controller first reads its slots.
        setUp(data);
        var skills = new ActiveSkillController(new ControllerCollection(hero));
        skills.InitActiveSkill();
        return (skills, data);
    }

    /// <summary>
    /// Each pair is a skill index and its level row's index, in slot order; (0, 0) makes an empty
    /// slot.
    /// </summary>
    private static SkillPreset Preset(params (int Index, int Level)[] slots) =>
        new() { isUseSkillPreset = true, charSlotSkillArr = [.. slots.Select(s => new SkillInfo { index = s.Index, levelIndex = s.Level })] };
}
