/*
 * Builds and holds the controllers that make one actor work. Players, bots and monsters attach
 * their AI controller first, run Init for the common part and close with FinishAISetup; harvest
 * nodes, previews and background-loaded players build smaller sets of their own. Controllers are
 * given this collection and can reach each other through its properties, so the order of creation
 * decides what each one can find while it initialises. A property stays null when the actor's
 * set-up does not create that controller, and Update and Clear skip such gaps.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Physics;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The controllers of one actor. The kind's set-up creates the plain controllers, finds or adds the component
/// controllers on the actor's object and on its model, attaches the AI controller chosen by the kind or named by the
/// actor's table row, and wires them to each other. The actor's per-frame step and clear-down come through here.
/// </summary>
public class ControllerCollection
{
    /// <summary>
    /// Looked up relative to the actor's transform. An actor whose hierarchy does not match this
    /// path is treated by FindModel as having no model, and the animation event components then go
    /// onto the actor's own object.
    /// </summary>
    public const string MODEL_PATH = "Object/Model";

    public const string UNSPECIFIED_CHARACTER_TYPE = "not specified character type : ";

    /// <summary>
    /// {0} is the kind and is printed twice, {1} is the actor's name: "The bot 'A' has no bot data;
    /// it gets no controllers."
    /// </summary>
    public const string WRONG_DATA_LOG = "The {0} '{1}' has no {0} data; it gets no controllers.";

    public const string UNKNOWN_AI_CLASS_LOG = "No AI controller class named '{0}' for '{1}'.";

    private readonly LivingObject m_Owner;
    /// <summary>
    /// Created by Init_PlayerController alone, so it is null for bots, monsters and harvest nodes.
    /// </summary>
    private PotionController? m_PotionController;
    private DamageController? m_DamageController;
    private MovingController? m_MovingController;
    private HelpController? m_HelpController;
    private AnimationController? m_AnimationController;
    private ActiveSkillController? m_ActiveSkillController;
    private PassiveSkillController? m_PassiveSkillController;
    private NavigationController? m_NavigationController;
    private LivingObjectUtilityController? m_LivingObjectUtilityController;
    private AnimationEventController? m_AnimationEventController;
    private AnimationEventController_Effect? m_AnimationEventControllerEffect;
    private TraceController? m_TraceController;
    /// <summary>
    /// The actor's AI. It stays null for display-only actors, for a table row naming an unknown
    /// class and for a harvest node without a HarvestController, so readers must allow for null.
    /// </summary>
    private NController? m_NController;
    private AggroController? m_AggroController;
    private EffectController? m_EffectController;
    private ReturnController? m_ReturnController;
    private ReservationController? m_ReservationController;
    private StateController? m_StateController;
    private BattleStateController? m_BattleStateController;

    public ControllerCollection(LivingObject owner) => m_Owner = owner;

    public LivingObject Owner => m_Owner;
    public PotionController? PotionController => m_PotionController;
    public DamageController? DamageController => m_DamageController;
    public MovingController? MovingController => m_MovingController;
    public HelpController? HelpController => m_HelpController;
    public AnimationController? AnimationController => m_AnimationController;
    public ActiveSkillController? ActiveSkillController => m_ActiveSkillController;
    public PassiveSkillController? PassiveSkillController => m_PassiveSkillController;
    public NavigationController? NavigationController => m_NavigationController;
    public LivingObjectUtilityController? LivingObjectUtilityController => m_LivingObjectUtilityController;
    public AnimationEventController? AnimationEventController => m_AnimationEventController;
    public AnimationEventController_Effect? AnimationEventControllerEffect => m_AnimationEventControllerEffect;
    public TraceController? TraceController => m_TraceController;
    public NController? NController => m_NController;
    public AggroController? AggroController => m_AggroController;
    public EffectController? EffectController => m_EffectController;
    public ReturnController? ReturnController => m_ReturnController;
    public ReservationController? ReservationController => m_ReservationController;
    public StateController? StateController => m_StateController;
    public BattleStateController? BattleStateController => m_BattleStateController;

    /// <summary>The model under the actor, or the actor's own object when it has none.</summary>
    private SceneObject FindModel()
    {
        var model = m_Owner.Transform.Find(MODEL_PATH);
        return model.IsAlive() ? model.SceneObject : m_Owner.SceneObject;
    }

    private static T FindOrAdd<T>(SceneObject sceneObject) where T : Component
    {
        // Looking first lets a set-up reuse a component that the template or an earlier run
        // already placed on the object, instead of stacking a second one beside it.
        var found = sceneObject.GetComponent<T>();
        return found.IsAlive() ? found : sceneObject.AddComponent<T>();
    }

    private T AttachAI<T>() where T : NController => (T)AttachAI(typeof(T));

    private NController AttachAI(Type type)
    {
        // Adds a component on each call without looking for an existing one, and m_NController
        // then points to the newest. m_Owner is assigned only after AddComponent returns, so code
        // that runs while the component is being added cannot rely on it. The type must derive
        // from NController or the cast throws; names from table rows are checked for this by
        // AIControllerTypes.Find.
        var controller = (NController)m_Owner.SceneObject.AddComponent(type);
        m_NController = controller;
        controller.m_Owner = m_Owner;
        return controller;
    }

    /// <summary>The set-up shared by players, bots, monsters and skill-preview monsters.</summary>
    public void Init(bool isPreview)
    {
        var model = FindModel();
        // The plain controllers are all constructed before any Init call below, so each of those
        // calls can already find the others through this collection. The callers attach the AI
        // controller before coming here, which makes it available to these steps too.
        m_DamageController = new DamageController(this);
        m_ActiveSkillController = new ActiveSkillController(this);
        m_AnimationController = new AnimationController(this);
        m_PassiveSkillController = new PassiveSkillController(this);
        m_LivingObjectUtilityController = new LivingObjectUtilityController(this);
        m_AggroController = new AggroController(this);
        m_EffectController = new EffectController(this);
        m_ReservationController = new ReservationController(this);
        m_StateController = new StateController(this);
        m_BattleStateController = new BattleStateController(this);
        m_NavigationController = new NavigationController(this);

        m_HelpController = FindOrAdd<HelpController>(m_Owner.SceneObject);
        m_TraceController = FindOrAdd<TraceController>(model);
        m_MovingController = FindOrAdd<MovingController>(m_Owner.SceneObject);
        m_AnimationEventController = FindOrAdd<AnimationEventController>(model);
        m_AnimationEventControllerEffect = FindOrAdd<AnimationEventController_Effect>(model);

        // Added without looking for an existing receiver, unlike the controllers above, so this
        // method is meant to run once per model. A pooled monster goes through
        // Init_MonsterForReuse instead.
        var receiver = model.AddComponent<AnimationEventReceiver>();
        receiver.Parent = m_AnimationEventController;

        // True only for the SkillPreview character type; the skill-preview monster passes false
        // and gets the normal skill set-up. Skills are prepared before the animation controller in
        // both cases.
        if (isPreview)
            m_ActiveSkillController.InitPreviewActiveSkill();
        else
            m_ActiveSkillController.InitActiveSkill();
        m_AnimationController.InitController();
        m_AnimationController.InitAnimation(false);
        m_MovingController.Init(this);
        m_NavigationController.Init();
        m_AnimationEventController.Owner = m_Owner;
        m_AnimationEventControllerEffect.Owner = m_Owner;
        m_TraceController.Init(this);
        m_HelpController.Init(this);
    }

    /// <summary>The ending of every set-up with an AI controller: its data, then the navigation speed from the moving-speed status.</summary>
    private void FinishAISetup()
    {
        // Runs after the other controllers exist, so InitData can use them. Without an AI
        // controller this step is skipped, but the navigation speed is still set.
        m_NController?.InitData();
        SetNavigationSpeedFromStatus();
    }

    /// <summary>Sets the navigation speed to the actor's current moving-speed status.</summary>
    public void SetNavigationSpeedFromStatus()
    {
        // Without a navigation controller or living data the speed is left as it was. With data
        // but no moving-speed entry it becomes 0: a status of 4 gives SetSpeed(4), a missing one
        // SetSpeed(0).
        if (m_NavigationController is null || m_Owner.LivingData is not { } data)
            return;
        m_NavigationController.SetSpeed(data.StatusCurrent[StatusData.StatusTypes.MovingSpeed]?.Value ?? 0f);
    }

    /// <summary>The set-up of characters: the AI controller of the character type, the common set-up, potions and return.</summary>
    public void Init_PlayerController(CharacterTypes characterType)
    {
        // An unsupported type throws here, before anything has been attached or created, so the
        // actor is left untouched.
        Type aiType = characterType switch
        {
            CharacterTypes.Player => typeof(PlayerController),
            CharacterTypes.NetPlayer => typeof(NetPlayerController),
            CharacterTypes.ArenaEnemyBot => typeof(ArenaEnemyBotController),
            CharacterTypes.SkillPreview => typeof(SkillWikiPreviewController),
            CharacterTypes.TutorialPlayer => typeof(PlayerController_Tutorial),
            CharacterTypes.TutorialPlayerFriend => typeof(PlayerController_TutorialFriend),
            CharacterTypes.TutorialPlayerEnemy => typeof(PlayerController_TutorialEnemy),
            _ => throw new InvalidOperationException(UNSPECIFIED_CHARACTER_TYPE + characterType),
        };
        if (characterType == CharacterTypes.ArenaEnemyBot)
            m_Owner.SetLODCullOff();
        AttachAI(aiType);
        Init(characterType == CharacterTypes.SkillPreview);
        // These two are specific to characters and are added after the common set-up, yet before
        // FinishAISetup, so that the AI controller's InitData finds them in place.
        m_PotionController = new PotionController(this);
        m_ReturnController = new ReturnController(this);
        FinishAISetup();
    }

    /// <summary>The set-up of bots: the AI controller their table row names, then the common set-up.</summary>
    public void Init_BotController()
    {
        // With the wrong kind of data nothing is created at all: every controller property remains
        // as it was, which is null for a fresh actor.
        if (m_Owner.LivingData is not BotObjectData data)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, WRONG_DATA_LOG, "bot", m_Owner.Name));
            return;
        }
        AttachNamedAI(data.Record?.AIController ?? "");
        // Runs even when AttachNamedAI found no class. The bot then has its skills, animation and
        // movement controllers but no AI to drive them.
        Init(false);
        FinishAISetup();
    }

    /// <summary>The set-up of monsters, first made or taken from the pool: the AI controller their table row names.</summary>
    public void Init_MonsterController(bool isReused)
    {
        if (m_Owner.LivingData is not MonsterObjectData data)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, WRONG_DATA_LOG, "monster", m_Owner.Name));
            return;
        }
        var record = data.Record;
        var controller = AttachNamedAI(record?.AIScriptFile ?? "");
        // Subscribed before the rest of the set-up, so the monster also hears state changes raised
        // during it. Each run attaches a new controller, so each controller gets one subscription.
        if (controller is not null && m_Owner is MonsterObject monster)
            controller.AIStateChanged += monster.OnChangeMonsterState;
        // Pins the monster in place: the AI stops turning it, and physics can neither push nor
        // rotate it. The turn speed is cleared only for MonsterController classes, and a monster
        // without a PhysicsBody skips the second half. When no AI controller was attached, the
        // whole block is skipped.
        if (controller is not null && record is not null && record.HasProperty(MonsterDataRecord.MonsterProperty.MOVEHOLD))
        {
            if (controller is MonsterController monsterController)
                monsterController.LookAtSpeed = 0f;
            var body = m_Owner.GetComponent<PhysicsBody>();
            if (body.IsAlive())
            {
                body.IsKinematic = true;
                body.Constraints = BodyFreeze.FreezeAll;
            }
        }
        // Init would construct a second set of plain controllers and add another event receiver to
        // the model, so a monster from the pool only has its existing ones reset.
        if (isReused)
            Init_MonsterForReuse();
        else
            Init(false);
        FinishAISetup();
    }

    /// <summary>A pooled monster's existing controllers made ready again; only its AI controller is new.</summary>
    public void Init_MonsterForReuse()
    {
        // Each step tolerates a missing controller. Skills are prepared before the animation, as
        // in Init, while StartMoving belongs to this path alone. The speed set at the end is set
        // once more by FinishAISetup when Init_MonsterController is the caller, this time after
        // InitData.
        m_EffectController?.Init();
        if (m_MovingController.IsAlive())
        {
            m_MovingController.Init(this);
            m_MovingController.StartMoving();
        }
        m_ActiveSkillController?.InitActiveSkill();
        m_AnimationController?.InitAnimation(false);
        SetNavigationSpeedFromStatus();
    }

    public void Init_SkillPreviewMonsterController()
    {
        // The AI class is fixed in code here rather than read from the table row, so this set-up
        // does not depend on MonsterObjectData.
        var controller = AttachAI<SkillWikiPreviewController>();
        if (m_Owner is MonsterObject monster)
            controller.AIStateChanged += monster.OnChangeMonsterState;
        Init(false);
        FinishAISetup();
        // The model is looked up once more because Init does not hand back the one it used; a
        // model without an animator is left alone.
        var animator = FindModel().GetComponent<Animator>();
        if (animator.IsAlive())
            animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
    }

    /// <summary>A harvest node takes the harvest controller its model template carries.</summary>
    public void Init_HarvestController(bool isReused)
    {
        // The null test, not isReused, tells a first call from a later one: a node that already
        // has its controller only gets InitData again. If no HarvestController is found, the field
        // stays null, and the next call searches again and builds the two plain controllers anew.
        if (m_NController is null)
        {
            var controller = m_Owner.GetComponent<HarvestController>();
            if (controller.IsAlive())
            {
                m_NController = controller;
                controller.m_Owner = m_Owner;
            }
            m_LivingObjectUtilityController = new LivingObjectUtilityController(this);
            m_EffectController = new EffectController(this);
        }
        m_NController?.InitData();
    }

    /// <summary>The first stage for another player whose model loads in the background.</summary>
    public void Init_AsyncLoadCharacterController(CharacterTypes characterType)
    {
        if (characterType != CharacterTypes.NetPlayer)
            throw new InvalidOperationException(UNSPECIFIED_CHARACTER_TYPE + characterType);
        // Only what can exist without the model is prepared here. The components that belong on
        // the model, and the AI's InitData, wait for the second stage, so both stages are needed
        // before the AI is ready.
        AttachAI<NetPlayerController>();
        m_DamageController = new DamageController(this);
        m_MovingController = FindOrAdd<MovingController>(m_Owner.SceneObject);
        m_MovingController.Init(this);
        m_NavigationController = new NavigationController(this);
        m_ActiveSkillController = new ActiveSkillController(this);
        m_ActiveSkillController.InitActiveSkill();
        m_PassiveSkillController = new PassiveSkillController(this);
        m_LivingObjectUtilityController = new LivingObjectUtilityController(this);
        m_AggroController = new AggroController(this);
        m_EffectController = new EffectController(this);
        m_ReturnController = new ReturnController(this);
        m_StateController = new StateController(this);
        m_BattleStateController = new BattleStateController(this);
        m_AnimationController = new AnimationController(this);
        m_HelpController = m_Owner.SceneObject.AddComponent<HelpController>();
        m_HelpController.Init(this);
        SetNavigationSpeedFromStatus();
        m_NavigationController.Init();
    }

    /// <summary>The second stage, once the model and its animations have loaded.</summary>
    public void Init_AsyncLoadCharacterController_AfterAnimationLoad()
    {
        // The model must be in place by now. Called too early, FindModel would fall back to the
        // actor's own object and the event components would end up there.
        AttachModelEventComponents(FindModel());
        m_NController?.InitData();
    }

    private void AttachModelEventComponents(SceneObject model)
    {
        // The receiver passes to the event controller through Parent, so that controller has to
        // exist first. All three use FindOrAdd, which makes a repeated call on the same model
        // reuse them.
        m_AnimationEventController = FindOrAdd<AnimationEventController>(model);
        m_AnimationEventController.Owner = m_Owner;
        var receiver = FindOrAdd<AnimationEventReceiver>(model);
        receiver.Parent = m_AnimationEventController;
        m_AnimationEventControllerEffect = FindOrAdd<AnimationEventController_Effect>(model);
        m_AnimationEventControllerEffect.Owner = m_Owner;
    }

    /// <summary>Display-only characters and monsters of the lobby and the collection book: no AI controller.</summary>
    public void Init_Preview()
    {
        // InitAnimation receives true here and in Init_SkillAnimationView, false in the set-ups of
        // actors that fight. No moving, navigation or battle-state controller is created, so
        // Update does nothing for these actors.
        m_AnimationController = new AnimationController(this);
        m_ActiveSkillController = new ActiveSkillController(this);
        m_PassiveSkillController = new PassiveSkillController(this);
        m_AnimationController.InitController();
        m_AnimationController.InitAnimation(true);
        m_LivingObjectUtilityController = new LivingObjectUtilityController(this);
        AttachModelEventComponents(FindModel());
    }

    /// <summary>The skill animation view of character creation.</summary>
    public void Init_SkillAnimationView()
    {
        AttachAI<SkillCreatingPreviewController>();
        m_AnimationController = new AnimationController(this);
        m_LivingObjectUtilityController = new LivingObjectUtilityController(this);
        m_MovingController = FindOrAdd<MovingController>(m_Owner.SceneObject);
        m_MovingController.Init(this);
        m_ActiveSkillController = new ActiveSkillController(this);
        // This view has its own skill set-up in place of InitActiveSkill. FinishAISetup is not
        // called either: there is no navigation controller to give a speed, and InitData is not
        // run from here.
        m_ActiveSkillController.InitCreateCharacterActiveSkill();
        m_PassiveSkillController = new PassiveSkillController(this);
        m_EffectController = new EffectController(this);
        m_ReturnController = new ReturnController(this);
        m_AnimationController.InitController();
        m_AnimationController.InitAnimation(true);
        AttachModelEventComponents(FindModel());
        m_HelpController = m_Owner.SceneObject.AddComponent<HelpController>();
        m_HelpController.Init(this);
    }

    /// <summary>
    /// Adds the AI controller class that a table row names (namespace included, or the bare name of a class of the
    /// game), when it is one; a name of no AI controller class is logged and leaves the actor without AI.
    /// </summary>
    private NController? AttachNamedAI(string className)
    {
        var type = AIControllerTypes.Find(className);
        if (type is null)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, UNKNOWN_AI_CLASS_LOG, className, m_Owner.Name));
            return null;
        }
        return AttachAI(type);
    }

    /// <summary>
    /// Only the battle state is stepped from here; it exists after Init or the first
    /// background-loading stage, and the call does nothing for other actors.
    /// </summary>
    public void Update() => m_BattleStateController?.Update();

    /// <summary>
    /// Resets the controllers but keeps the references, so a pooled actor still has them when
    /// Init_MonsterForReuse makes them ready. Any of the four may be missing, depending on the kind
    /// of actor.
    /// </summary>
    public void Clear()
    {
        m_ReturnController?.Clear();
        m_EffectController?.Clear();
        m_StateController?.Clear();
        m_PotionController?.Clear();
    }
}
