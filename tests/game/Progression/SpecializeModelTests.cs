/*
 * Plays the server's side of the specialisation packets and checks the model that results. The
 * constructor loads status and specialisation rows, and Enter selects the warrior at a level and
 * hands the list packet to PacketFlow_Specialize, which fills the model. Tests then send requests
 * through the manager or the skill page, look at the packet lock to see whether one went out, and
 * feed answers back by calling the receive methods. Model, locks and buy callbacks are static and
 * shared, so Enter has to run before a test reads or changes the model.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Combat.Skills;
using Share;

namespace Ostrel.Tests.Progression;

/// <summary>
/// A warrior's three tiers (30, 40, 50), each with an attack and a defence specialisation; the attack ones of tiers
/// 30 and 50 and the defence one of tier 40 bring active skills. Level 30 opens one slot, level 40 two.
/// </summary>
[Collection(Data.TableCollection.Name)]
public sealed class SpecializeModelTests : SkillModelFixture
{
    /// <summary>
    /// Skill 0 marks a passive entry, which needs no slot. The position in the list is the order in
    /// which the model returns its entries.
    /// </summary>
    private static readonly (int Index, SpecializeCategory Category, int Level, int Skill)[] Rows =
    [
        (1, SpecializeCategory.Attack, 30, 1031), (2, SpecializeCategory.Defence, 30, 0),
        (3, SpecializeCategory.Attack, 40, 0), (4, SpecializeCategory.Defence, 40, 1032),
        (5, SpecializeCategory.Attack, 50, 1033), (6, SpecializeCategory.Defence, 50, 0),
    ];

    private readonly SpecializeManager m_manager;

    public SpecializeModelTests()
    {
        // A level's row gives the number of open slots; level 1 names none and so has 0.
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            new() { Index = (int)Warrior, Level = 1 },
            new() { Index = (int)Warrior, Level = 30, SpecializeActiveSkillSlotCount = 1 },
            new() { Index = (int)Warrior, Level = 40, SpecializeActiveSkillSlotCount = 2 },
            new() { Index = (int)Warrior, Level = 50, SpecializeActiveSkillSlotCount = 2 },
        });
        CharacterStatusDataTable.instance.LoadPool();
        m_manager = new SceneObject("Specialize").AddComponent<SpecializeManager>();
        // The active skill is given as a skill level index, the skill times ten plus level 1, so
        // 1031 becomes 10311. A passive entry keeps 0.
        SpecializeDataTable.instance.Load([.. Rows.Select(row => new SpecializeData
        {
            Index = row.Index, CharacterIndex = (int)Warrior, Category = row.Category, LevelLimit = row.Level,
            ActiveSkillLevelIndex = row.Skill == 0 ? 0 : row.Skill * 10 + 1, CashCost = 300,
        })]);
        UserDataStorage.CharacterSelectInfo.Value.SelectCharacter((int)Warrior);
        UserDataStorage.AccountInfo.Value.SelectedCharacter = new CharacterInfo { CharacterNumber = CharNo };
        // The locks belong to the packet types, so one left closed by an earlier test would make
        // the first request here look refused.
        Unlock();
    }

    /// <summary>
    /// Read from the storage on each use, so a test sees the current model and not a copy taken
    /// earlier.
    /// </summary>
    private static SpecializeInformation Model => UserDataStorage.SpecializeInfo.Value;

    private static void Unlock()
    {
        PacketLock<CS_SpecializeActive>.Unlock();
        PacketLock<CS_SpecializeBuy>.Unlock();
    }

    /// <summary>
    /// The category is cast straight to the wire's sequence, so both enums must agree in their
    /// numbers. Slots count from 1 on the wire, and 0 means none was given.
    /// </summary>
    private static Share.SpecializeInfo Wire(SpecializeCategory category, int level, byte slot = 0) =>
        new() { seq = (E_SPECIALIZE_SEQ)category, level = level, slot = slot };

    /// <summary>Enters at the level with these bought and the exploration preset active.</summary>
    private static void Enter(int level, Share.SpecializeInfo[] bought, params Share.SpecializeInfo[] active)
    {
        // The level has to be set before the list arrives, as the locks are worked out from it.
        // The three presets are sent together, and the second and third stay empty.
        Select(level, 0, 0);
        PacketFlow_Specialize.Recv_SC_SpecializeList(new SC_SpecializeList
        {
            charNo = CharNo,
            buyCount = (byte)bought.Length,
            buyList = bought,
            presetActiveCount = [(byte)active.Length, 0, 0],
            presetData = [active, [], []],
        });
    }

    private static readonly Share.SpecializeInfo[] AllBought =
        [.. Rows.Select(row => Wire(row.Category, row.Level))];

    [Fact]
    public void The_list_builds_tiers_in_table_order_locks_by_level_and_fills_the_slots()
    {
        Enter(40, AllBought, Wire(SpecializeCategory.Attack, 30, 2), Wire(SpecializeCategory.Defence, 40, 1), Wire(SpecializeCategory.Attack, 30, 1));
        Assert.Equal([30, 40, 50], Model.GetAllLevel());
        // Level 40 reaches tiers 30 and 40, so the two entries of tier 50 are the locked ones.
        Assert.Equal([false, false, false, false, true, true], Model.GetAllInfo().Select(info => info.Locked));
        // The first record of a key wins: tier 30's attack sits in slot 2.
        Assert.Same(Model.Get(1), Model.ActiveSpecializeSkill[1]);
        Assert.Same(Model.Get(4), Model.ActiveSpecializeSkill[0]);
        // The entries with an active skill, in table order; the three passive ones are left out.
        Assert.Equal([1, 4, 5], Model.SpecializeSkill.Select(info => info.Data.Index));
        Assert.Equal(2, Model.GetHaveCount(30));
        // Level 40 opens two slots and both are taken, so the count is 0 and the search for a free
        // one gives -1.
        Assert.Equal(0, Model.GetEmptySlotCount());
        Assert.Equal(-1, Model.GetEmptySlotIndex());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -1)]
    public void A_slot_outside_the_pad_is_shown_first_or_fills_none(byte slot, int expectedElement)
    {
        Enter(40, AllBought, Wire(SpecializeCategory.Attack, 30, slot));
        // The entry counts as activated in both cases. Slot 0 places it in the first element,
        // while slot 3 places it nowhere and IndexOf gives -1.
        Assert.True(Model.Get(1)!.Activated);
        Assert.Equal(expectedElement, Array.IndexOf(Model.ActiveSpecializeSkill, Model.Get(1)));
    }

    [Fact]
    public void Activating_leaves_the_flags_to_the_answer_and_a_refusal_keeps_them()
    {
        // Tier 30 starts out held by its passive defence entry, which the attack entry of the same
        // tier is to replace.
        Enter(40, AllBought, Wire(SpecializeCategory.Defence, 30));
        var attack = Model.Get(1)!;
        Assert.True(m_manager.SpecializeActive(E_PRESET_TYPE.EXPLORATION, attack, autoSlot: true));
        Assert.True(PacketLock<CS_SpecializeActive>.IsLock);
        Assert.False(attack.Activated);
        Assert.True(Model.Get(2)!.Activated);

        // A refusal opens the lock again and changes no flag.
        PacketFlow_Specialize.Recv_SC_SpecializeActive(new SC_SpecializeActive { eResult = E_RESULT.FAILED_INVALID_PARAMETERS, charNo = CharNo });
        Assert.False(PacketLock<CS_SpecializeActive>.IsLock);
        Assert.False(attack.Activated);
        Assert.True(Model.Get(2)!.Activated);

        // The answer carries the whole active list of the preset. The defence entry is not in it
        // and so goes off, though no packet names it.
        PacketFlow_Specialize.Recv_SC_SpecializeActive(new SC_SpecializeActive
        {
            eResult = E_RESULT.SUCCESSED, charNo = CharNo, presetActiveCount = 1, presetData = [Wire(SpecializeCategory.Attack, 30, 1)],
        });
        Assert.True(attack.Activated);
        Assert.False(Model.Get(2)!.Activated);
        Assert.Same(attack, Model.ActiveSpecializeSkill[0]);
    }

    [Fact]
    public void A_request_while_one_is_out_changes_nothing()
    {
        Enter(40, AllBought);
        m_manager.SpecializeActive(E_PRESET_TYPE.EXPLORATION, Model.Get(2)!, autoSlot: true);
        // The first request still holds the lock, so this one is turned away. With no answer
        // received, neither entry is active.
        m_manager.SpecializeActive(E_PRESET_TYPE.EXPLORATION, Model.Get(1)!, autoSlot: true);
        Assert.All(Model.GetAllInfo(), info => Assert.False(info.Activated));
    }

    [Fact]
    public void The_open_slots_bound_active_skills_but_never_passive_ones()
    {
        // Level 30 opens one slot, and tier 40's skill sits in it. Tier 30's attack would need a
        // second one and is refused before a request goes out, while the passive defence entry
        // needs none.
        Enter(30, AllBought, Wire(SpecializeCategory.Defence, 40, 1));
        var attack = Model.Get(1)!;
        Assert.False(Model.CanActive(attack));
        Assert.False(m_manager.SpecializeActive(E_PRESET_TYPE.EXPLORATION, attack, autoSlot: true));
        Assert.False(PacketLock<CS_SpecializeActive>.IsLock);
        Assert.True(Model.CanActive(Model.Get(2)!));
        // Tier 40's active skill may be replaced by its own tier's other entry.
        Assert.True(Model.CanActive(Model.Get(3)!));
    }

    [Fact]
    public void Auto_slot_takes_the_slot_another_tier_leaves_free()
    {
        Enter(40, AllBought, Wire(SpecializeCategory.Defence, 40, 1));
        var attack = Model.Get(1)!;
        Assert.True(m_manager.SpecializeActive(E_PRESET_TYPE.EXPLORATION, attack, autoSlot: true));
        // Slot 1 belongs to tier 40, so slot 2 is chosen. The number is set with the request,
        // before an answer, unlike the Activated flag.
        Assert.Equal(2, attack.Slot);
    }

    [Fact]
    public void Buy_callbacks_run_once_on_success_and_are_dropped_by_a_refusal()
    {
        Enter(30, []);
        // The total tells the cases apart: 10 means the refused callback was dropped and the
        // second ran once. Keeping the first would give 11, and running the second for both
        // successes would give 20.
        int runs = 0;
        PacketFlow_Specialize.OnSpecializeBuy += () => runs++;
        PacketFlow_Specialize.Recv_SC_SpecializeBuy(new SC_SpecializeBuy { eResult = E_RESULT.FAILED_NOT_ENOUGH_CASH, charNo = CharNo });
        PacketFlow_Specialize.OnSpecializeBuy += () => runs += 10;
        var bought = Wire(SpecializeCategory.Attack, 30);
        PacketFlow_Specialize.Recv_SC_SpecializeBuy(new SC_SpecializeBuy { eResult = E_RESULT.SUCCESSED, charNo = CharNo, specializeInfo = bought, remainCharCash = 70 });
        PacketFlow_Specialize.Recv_SC_SpecializeBuy(new SC_SpecializeBuy { eResult = E_RESULT.SUCCESSED, charNo = CharNo, specializeInfo = bought, remainCharCash = 70 });
        Assert.Equal(10, runs);
        Assert.True(Model.Get(1)!.Owned);
        Assert.False(Model.Get(2)!.Owned);
    }

    [Theory]
    [InlineData("5,90", 5f, 90f)]
    [InlineData("5", 10f, 180f)]
    [InlineData("1,2,3", 10f, 180f)]
    [InlineData("x,90", 10f, 180f)]
    [InlineData("-3,400", 0f, 180f)]
    [InlineData("", 10f, 180f)]
    public void Link_distance_reads_radius_and_angle_or_keeps_the_defaults(string cell, float radius, float angle)
    {
        // A cell needs exactly two numbers, or radius and angle both keep their defaults: "x,90"
        // gives 10 and 180, not 90. Numbers out of range are clamped, so "-3,400" becomes 0 and
        // 180.
        var row = new SpecializeData { LinkDistance = cell, LinkCategory = "3/0/a/7", Category = SpecializeCategory.Defence, LevelLimit = 40 };
        row.Derive();
        Assert.Equal((radius, angle), (row.LinkDistanceRadius, row.LinkDistanceAngle));
        // Zero and text that is no number are skipped, so "3/0/a/7" leaves 3 and 7.
        Assert.Equal([3, 7], row.LinkCategories);
        // The key holds the category in the low byte and the level above it: 2 for defence plus 40
        // times 256 is 10242.
        Assert.Equal(2 | (40 << 8), row.Key);
    }

    [Fact]
    public void A_slot_pressed_for_a_waiting_specialisation_replaces_its_tier_rival_in_one_request()
    {
        // Tier 50 with an active skill in both categories, so that the occupant and the newcomer share a tier.
        SpecializeDataTable.instance.Load([.. Rows.Select(row => new SpecializeData
        {
            Index = row.Index, CharacterIndex = (int)Warrior, Category = row.Category, LevelLimit = row.Level,
            ActiveSkillLevelIndex = row.Index == 6 ? 10341 : row.Skill == 0 ? 0 : row.Skill * 10 + 1, CashCost = 300,
        })]);
        var page = new SceneObject("Page").AddComponent<Ostrel.UI.UI_SkillSelectPage_Specialize>();
        Enter(50, AllBought, Wire(SpecializeCategory.Attack, 50, 1));
        var attack = Model.Get(5)!;
        var defence = Model.Get(6)!;

        // The body press picks the waiting entry by its skill level index, and the slot press then
        // names element 0, which is wire slot 1.
        page.SkillBody_Click(10341);
        page.SkillSlot_Click(0);
        Assert.True(PacketLock<CS_SpecializeActive>.IsLock);
        // The newcomer already carries the slot it asked for, while the exchange itself waits for
        // the answer.
        Assert.Equal(1, defence.Slot);
        PacketFlow_Specialize.Recv_SC_SpecializeActive(new SC_SpecializeActive
        {
            eResult = E_RESULT.SUCCESSED, charNo = CharNo, presetActiveCount = 1, presetData = [Wire(SpecializeCategory.Defence, 50, 1)],
        });
        Assert.False(PacketLock<CS_SpecializeActive>.IsLock, "the answer leaves no second request behind it");
        Assert.Same(defence, Model.ActiveSpecializeSkill[0]);
        Assert.False(attack.Activated);

        // While another request is out the press sends nothing, and the occupant keeps its slot.
        PacketLock<CS_SpecializeActive>.Lock();
        page.SkillBody_Click(10331);
        page.SkillSlot_Click(0);
        Assert.True(defence.Activated);
        Assert.Same(defence, Model.ActiveSpecializeSkill[0]);
        // The lock was taken by hand and no answer will come to open it.
        Unlock();
    }

    [Fact]
    public void A_registration_waiting_on_its_tier_is_dropped_when_the_release_is_refused()
    {
        var page = new SceneObject("Page").AddComponent<Ostrel.UI.UI_SkillSelectPage_Specialize>();
        Enter(40, AllBought, Wire(SpecializeCategory.Defence, 30));
        // Tier 30 is held by its passive entry, so the press asks for that entry's release and
        // keeps the registration of 10311 waiting.
        page.SkillRegist_Click(10311);
        Assert.True(PacketLock<CS_SpecializeActive>.IsLock, "the tier's passive entry is released first");
        PacketFlow_Specialize.Recv_SC_SpecializeActive(new SC_SpecializeActive { eResult = E_RESULT.FAILED_INVALID_PARAMETERS, charNo = CharNo });
        // Another request's answer, with the tier still held by its passive entry.
        PacketFlow_Specialize.Recv_SC_SpecializeActive(new SC_SpecializeActive
        {
            eResult = E_RESULT.SUCCESSED, charNo = CharNo, presetActiveCount = 1, presetData = [Wire(SpecializeCategory.Defence, 30)],
        });
        // A registration still waiting would be sent on this success and close the lock again, so
        // an open lock shows that the refusal discarded it.
        Assert.False(PacketLock<CS_SpecializeActive>.IsLock, "a later answer runs no registration left from the refused release");
    }
}
