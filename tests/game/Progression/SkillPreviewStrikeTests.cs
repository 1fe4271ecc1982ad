/*
 * Stages the skill preview from tables and hand-made models and follows a slot press to its blow.
 * The constructor registers templates and loads the tables, and OpenPreview then creates the
 * dressing model, the lobby with its places and last the view, and lets a second pass. From there
 * a test presses a slot on the view, steps the host by thirtieths of a second, and reads the
 * preview controllers, the animator state and the damage events. The actors are reached through
 * the shared WikiModelInfo, and the table pools and the character list are shared state too, which
 * is why the class runs in the table collection.
 */
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Physics;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Combat.Stats;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.Progression;

/// <summary>
/// The collection book's skill preview staged in a small lobby: the view builds the attacker from the dressing model
/// and the training monster, a pressed slot makes the attacker play that slot's skill, and the monster stands where
/// the strikes' searches find it.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class SkillPreviewStrikeTests : EngineTest, IDisposable
{
    /// <summary>
    /// The class index ties the rows together: the wiki skills, the sword's user and the status row
    /// carry it.
    /// </summary>
    private const int Warrior = 1000110;
    private const int Sword = 100001;
    private const string DummyPrefab = "Dummy_Test";

    /// <summary>
    /// The two places lie 2.8 m apart along X, inside the 300 cm reach given to each skill below.
    /// The strike test measures the shove against that distance.
    /// </summary>
    private static readonly Vector3 AttackerPlace = new(-1.4f, 0.45f, 0f);
    private static readonly Vector3 MonsterPlace = new(1.4f, 0.45f, 0f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists before the first
    /// table is written.
    /// </summary>
    private readonly TableFolder m_tables = new();

    public SkillPreviewStrikeTests()
    {
        // Layers, templates and a cleared character list come first, then the tables. Each
        // LoadPool follows the writes it depends on, so a new row belongs above the matching load.
        ProjectLayers.Apply();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        BuiltInResources.Register(CharacterModelKit.Folder + "Base", CharacterBase());
        BuiltInResources.Register(LivingObjectAppearance.MONSTER_PREFAB_PATH + DummyPrefab, MonsterTemplate());
        CharacterManager.ClearCharacterList();
        StatusTemplates.Load();
        TableHelper.WriteBinary(new List<Skill>
        {
            new() { Index = 1001, Name = "베기" },
            new() { Index = 1011, Name = "돌진 베기" },
            new() { Index = 1012, Name = "회오리 베기" },
            new() { Index = 1013, Name = "대지 가르기" },
        });
        // The whirl picks its target at the first event and strikes everything within 3 m, 1 m ahead, at the second.
        TableHelper.WriteBinary(new List<SkillTrigger>
        {
            new() { SkillID = 1012, TriggerIndex = 1, TriggerTime = 0.3f, TriggerName = "OnAttackCheck" },
            new() { SkillID = 1012, TriggerIndex = 2, TriggerTime = 0.5f, TriggerName = "OnCustomTrigger" },
        });
        TableHelper.WriteBinary(new List<SkillTriggerFunc>
        {
            new() { SkillID = 1012, TriggerIndex = 1, FuncIndex = 1, FuncName = "FindTarget" },
            new()
            {
                SkillID = 1012, TriggerIndex = 2, FuncIndex = 1, FuncName = "SendDamageToInRadius",
                ParameterString = "{offset:0,0,1},{damageRadius:3},{damageRatio:1},{impactType:1},{impactPower:2}",
            },
        });
        // The empty tables give the skills no sounds, effects or passives, which leaves the two
        // triggers of the whirl as the rows that act.
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        // Each index is the skill's index times ten plus the level: skill 1012 at level 1 is
        // 10121.
        TableHelper.WriteBinary(new List<SkillLevelData>
        {
            new() { Index = 10011, SkillIndex = 1001, Level = 1, DistanceCm = 300, Damage = 100 },
            new() { Index = 10111, SkillIndex = 1011, Level = 1, DistanceCm = 300, Damage = 150 },
            new() { Index = 10121, SkillIndex = 1012, Level = 1, DistanceCm = 300, Damage = 210 },
            new() { Index = 10131, SkillIndex = 1013, Level = 1, DistanceCm = 300, Damage = 260 },
        });
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        SkillDataTable.instance.LoadPool();
        // These three skills fill slots 2 to 4, after the attack and the first skill that come
        // from the sword. Slot 3 is therefore skill 1012, the whirl.
        TableHelper.WriteBinary(new List<WikiSkillData> { new() { Index = Warrior, SkillIndex1 = 1011, SkillIndex2 = 1012, SkillIndex3 = 1013 } });
        TableHelper.WriteBinary(new List<ItemData>
        {
            new()
            {
                Index = Sword, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON, refUsingCharacterClassIndex = Warrior,
                refSkillIndexAttack1 = 1001, refSkillIndex1 = 1011, AniClipContainerName = "AniClip_Test",
            },
        });
        ItemDataTable.instance.LoadPool();
        var row = CharacterModelKit.Row();
        // The class row names the sword as its preview weapon, and through it the attacker gets
        // attack 1001 and the animation container.
        row.RefPreviewItemIndexWeapon = Sword;
        TableHelper.WriteBinary(new List<CharacterDataRecord> { row });
        CharacterDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CharacterStatusData>
        {
            new() { Index = Warrior, Level = 1, StatusAttack = 61, StatusDefence = 35, StatusHP = 1220, StatusAccuracyRate = 10000 },
        });
        CharacterStatusDataTable.instance.LoadPool();
        // The prefab name must match the path registered above, and the 5000 health is the figure
        // the strike test subtracts the damage from.
        TableHelper.WriteBinary(new List<MonsterDataRecord>
        {
            new() { Index = WikiModelMonster.DUMMY_MONSTER_INDEX, Name = "수련장 해골", PrefabFileName = DummyPrefab, Type = E_MOB_TYPE.MONSTER, Scale = 1f, HP = 5000 },
        });
        new SceneObject("GameApp").AddComponent<MonsterManager>();
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method. The base clean-up therefore has to be called by hand, and it comes last.
    /// </summary>
    public new void Dispose()
    {
        CharacterManager.ClearCharacterList();
        m_tables.Dispose();
        base.Dispose();
    }

    // Idle by default, the attack and four skills fired by their trigger and number, each state reporting its entry.
    private static AnimatorController Controller(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("Attack", AnimatorControllerParameterType.Trigger)
            .AddParameter("Skill", AnimatorControllerParameterType.Trigger)
            .AddParameter("AttackValue", AnimatorControllerParameterType.Int)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", new AnimationClip("Idle") { WrapMode = WrapMode.Loop, Length = 2f });
        // Adds a state that is entered from anywhere when its trigger fires and its number
        // matches, and that goes back to Idle at 0.9 of its one-second clip. Both conditions are
        // needed: the four skills share the Skill trigger and differ by SkillValue alone.
        void Picked(string state, string trigger, string number, int value)
        {
            var clip = new AnimationClip(state) { Length = 1f };
            // The clip events bear the same names as the trigger rows of the skill table,
            // OnAttackCheck before OnCustomTrigger.
            clip.AddEvent(new AnimationEvent(0.45f, "OnAttackCheck"));
            clip.AddEvent(new AnimationEvent(0.5f, "OnCustomTrigger"));
            machine.AddState(state, clip).AddTransition("Idle", hasExitTime: true).ExitTime = 0.9f;
            machine.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger).AddCondition(AnimatorConditionMode.Equals, value, number);
        }
        Picked("Attack", "Attack", "AttackValue", 1);
        for (int i = 1; i <= 4; i++)
            Picked($"Skill{i:00}", "Skill", "SkillValue", i);
        machine.DefaultState = "Idle";
        // Runs after the last state is added, because a state added later would get no behaviour
        // and would not report its entry.
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        return controller;
    }

    private static SceneObject CharacterBase()
    {
        // A three-level skeleton, Base, Hips and Spine, with the animator on the root.
        var model = SceneObject.CreateTemplate("Base");
        var hips = SceneObject.CreateTemplate("Hips");
        hips.Transform.SetParent(model.Transform, false);
        SceneObject.CreateTemplate("Spine").Transform.SetParent(hips.Transform, false);
        model.AddComponent<Animator>().RuntimeAnimatorController = Controller("Character");
        return model;
    }

    private static SceneObject MonsterTemplate()
    {
        var root = SceneObject.CreateTemplate(DummyPrefab);
        // The collider sits on the root, while the animator belongs to the model two levels below
        // it.
        root.AddComponent<CapsuleCollider>().Height = 1.7f;
        var holder = SceneObject.CreateTemplate("Object");
        holder.Transform.SetParent(root.Transform, false);
        var model = SceneObject.CreateTemplate("Model");
        model.Transform.SetParent(holder.Transform, false);
        model.AddComponent<Animator>().RuntimeAnimatorController = Controller("Monster");
        return root;
    }

    private static Transform Place(string name, Vector3 position)
    {
        var place = new SceneObject(name).Transform;
        place.Position = position;
        return place;
    }

    /// <summary>The dressing model in the lobby, then the skill view started on it; both actors have stood a second.</summary>
    private UI_PictorialBook_SkillView OpenPreview()
    {
        // The model is dressed from the first class row, the one the constructor wrote, and has to
        // exist before the view is added, since the view starts its preview from it.
        var models = UserDataStorage.WikiModelInfo.Value!;
        var classRow = CharacterDataTable.instance.GetAll()[0];
        models.CreateWikiModel(classRow, new WikiModelEquipInfo(classRow));
        var lobby = new SceneObject(Main_Lobby.OBJECT_NAME).AddComponent<Main_Lobby>()!;
        lobby.m_Properties.m_CameraContainer = new SceneObject("Rig").Transform;
        // One place for each actor is enough: the lists are filled with the attacker's and the
        // monster's positions, and the preview camera gets its own.
        lobby.m_Locations.m_WikiLocations.m_CharacterLocations.Add(Place("WikiCharacter0", AttackerPlace));
        lobby.m_Locations.m_WikiLocations.m_MonsterLocations.Add(Place("WikiMonster0", MonsterPlace));
        lobby.m_Locations.m_WikiLocations.m_SkillPreviewCamera = Place("WikiSkillCamera", new Vector3(0f, 2f, -6f));
        var view = new SceneObject("UI_PictorialBook_SkillView", typeof(Hearth.UI.RectTransform)).AddComponent<UI_PictorialBook_SkillView>();
        // Thirty steps of a thirtieth make the second in which both actors settle; the slot tests
        // depend on it, as a press is taken when both are ready.
        for (int i = 0; i < 30; i++)
            Host.Step(1 / 30.0);
        return view;
    }

    /// <summary>
    /// Translates the animator's current state hash back into the enum, so a test can compare it
    /// with the state it expects.
    /// </summary>
    private static AnimState Playing(LivingObject actor) =>
        AnimationController.GetAnimStateByHashCode(actor.Controllers!.AnimationController!.CurrentStateHash);

    /// <summary>
    /// Slot 0 is the weapon attack and slot n above it is skill state n, for the AI and the
    /// animator alike.
    /// </summary>
    public static TheoryData<int, AIStateTypes, AnimState> Slots => new()
    {
        { 0, AIStateTypes.Attack, AnimState.Attack },
        { 1, AIStateTypes.Skill01, AnimState.Skill01 },
        { 2, AIStateTypes.Skill02, AnimState.Skill02 },
        { 3, AIStateTypes.Skill03, AnimState.Skill03 },
        { 4, AIStateTypes.Skill04, AnimState.Skill04 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void APressedSlotMakesTheAttackerPlayTheSkillTheSlotShows(int slot, AIStateTypes state, AnimState animation)
    {
        var view = OpenPreview();
        var models = UserDataStorage.WikiModelInfo.Value!;
        var attacker = models.SkillModel!.CharacterObject!;
        var ai = models.SkillModel.PreviewController!;
        Assert.True(ai.IsValidInput(), "both actors stand ready on their places");

        view.OnSkillSlotClick(slot);
        // Two frames let the AI state and the animator both follow the press before they are
        // compared.
        Host.Step(1 / 30.0);
        Host.Step(1 / 30.0);
        Assert.Equal(state, ai.m_aiState);
        Assert.Equal(animation, Playing(attacker));
        // The expected skill is read from the view's own slot list, so the check is that the
        // attacker plays what the slot shows, whatever index that is.
        Assert.Equal(view.GetSlotSkillIndices()[slot], attacker.Controllers!.ActiveSkillController!.SkillCurrent!.Index);
        // While it plays, a second press is refused and the monster waits.
        Assert.False(ai.IsValidInput());
        Assert.Equal(AIStateTypes.Idle, models.MonsterModel!.PreviewController!.m_aiState);
    }

    [Fact]
    public void TheTrainingMonsterStandsWhereTheAttackersStrikesSearch()
    {
        OpenPreview();
        var models = UserDataStorage.WikiModelInfo.Value!;
        var attacker = models.SkillModel!.CharacterObject!;
        var monster = models.MonsterModel!.LivingObject!;
        Assert.Equal(ProjectLayers.Monster, monster.SceneObject.Layer);
        // The centre lies 1 m from the attacker towards the monster, at X -0.4. The monster at 1.4
        // is 1.8 m away, well inside the 3 m radius, the same reach as the whirl.
        var struck = attacker.Controllers!.LivingObjectUtilityController!.FindLivingObjectsInSphere_Basic(AttackerPlace + Vector3.UnitX, 3f, true);
        Assert.Contains(monster, struck ?? []);
    }

    [Fact]
    public void TheWhirlOfTheFourthSlotStrikesTheMonsterWhichIsShovedAndComesBackToItsPlace()
    {
        var view = OpenPreview();
        var models = UserDataStorage.WikiModelInfo.Value!;
        var attacker = models.SkillModel!.CharacterObject!;
        var monster = models.MonsterModel!.LivingObject!;
        var struck = new List<(LivingObject Target, float Damage)>();
        // Subscribed before the press, so that the list holds every blow of the skill.
        attacker.Controllers!.DamageController!.OnAttackEvent += (_, target, damage) => struck.Add((target, damage));

        view.OnSkillSlotClick(3);
        // Twenty frames are about 0.67 seconds: past the strike event at 0.5 and short of the end
        // of the one-second clip.
        for (int i = 0; i < 20; i++)
            Host.Step(1 / 30.0);
        // One blow is expected: the first event picks a target and the second alone deals damage.
        var (target, damage) = Assert.Single(struck);
        Assert.Same(monster, target);
        Assert.True(damage > 0f);
        // The health lost must equal the damage reported, so the event and the monster's data
        // cannot drift apart.
        Assert.Equal(5000f - damage, monster.LivingData!.Health.Value);
        Assert.True(Vector3.Distance(monster.Transform.Position, AttackerPlace) > Vector3.Distance(MonsterPlace, AttackerPlace),
            "the blow pushes the monster away from the attacker");

        // Both go back to rest on their places, and the next press is taken.
        var ai = models.SkillModel.PreviewController!;
        // Waits at most 90 frames, three seconds, and stops as soon as both actors are ready. The
        // check after the loop tells a late recovery from none.
        for (int i = 0; i < 90 && !ai.IsValidInput(); i++)
            Host.Step(1 / 30.0);
        Assert.True(ai.IsValidInput(), "both actors ready again");
        Assert.True(Vector3.Distance(monster.Transform.Position, MonsterPlace) < 0.5f);
        view.OnSkillSlotClick(3);
        Host.Step(1 / 30.0);
        // One frame is enough here, because the AI state is checked and not the animator.
        Assert.Equal(AIStateTypes.Skill03, ai.m_aiState);
    }
}
