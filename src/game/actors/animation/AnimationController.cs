/*
 * Turns AnimState values into animator parameters for one actor and keeps track of both the state
 * last requested and the state last entered. The constructor builds the static name and hash
 * tables that instances share; InitController then finds the animator and attachment nodes under
 * the owner, and until it has succeeded the methods that drive the animator return without effect.
 * SetAnimState clears the bool flags, records m_animState and sets its parameters, and the
 * current-flag methods later read, set or clear the parameters of that recorded state. Speed is a
 * base plus a modifier, passed on to effects and camera.
 */
using System.Collections;
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// Drives one actor's animator: enters animation states through the parameters named after them, clears them, sets
/// the playback speed, remembers the state last entered, finds the effect attachment points of the model and
/// replaces state clips with the actor's skill and weapon clips, gathered in a buffer and applied in one flush.
/// </summary>
public partial class AnimationController
{
    public const string HELPER_PREFIX = "FX";

    /// <summary>
    /// Looked up below the owner's transform: the animator sits on this node, while the search for
    /// attachment nodes starts at OBJECT_NAME.
    /// </summary>
    public const string MODEL_PATH = "Object/Model";

    public const string OBJECT_NAME = "Object";

    public const string ANI_CLIP_CONTAINER_NULL_LOG = "ItemData.AniClipContainerName is null - index:";

    /// <summary>
    /// The member names double as the animator's trigger names, since BuildTables hashes them, so
    /// renaming one changes the parameter that is set.
    /// </summary>
    public enum AnimationTriggerTypes
    {
        MoveTrigger = 0,
        DashTrigger = 1,
        StandIdleTrigger = 2,
        ToSprintTrigger = 3,
        FuryTrigger = 4,
    }

    /// <summary>
    /// Filled once by BuildTables. AnimState.Count is left out, so lookups of it fall back to 0 or
    /// to its own text.
    /// </summary>
    private static readonly Dictionary<AnimState, int> m_animStateHashDic = [];
    private static readonly Dictionary<AnimState, int> m_hashCodeByAnimState = [];
    private static readonly Dictionary<AnimState, string> m_animStateStringDic = [];
    private static readonly Dictionary<string, AnimState> m_AnimStates = [];
    private static readonly Dictionary<int, AnimState> m_animStateDicByHashCode = [];
    private static readonly Dictionary<AnimationTriggerTypes, int> m_AnimationTriggerHash = [];
    private static readonly object s_tableLock = new();

    private readonly ControllerCollection m_Parent;
    /// <summary>
    /// Set once InitController has met a live owner, even if no animator was found; Bound tests for
    /// both.
    /// </summary>
    public bool m_InitController;
    public bool m_InitAnimation;
    private float m_baseSpeed = 1f;
    /// <summary>
    /// Added to the base speed, so 0 means no change.
    /// </summary>
    public float m_modifySpeed;
    /// <summary>
    /// Short name hash of the state last entered; -1 until OnStateEnter reports one.
    /// </summary>
    private int m_CurrentStateHash = -1;
    /// <summary>
    /// The state last asked for through SetAnimState, which may differ from the one the animator is
    /// in.
    /// </summary>
    public AnimState m_animState;
    public Animator? m_animator;
    /// <summary>
    /// Hashes of the bool parameters, kept as a list for clearing them in turn and as a set,
    /// m_AnimatorParameterList, for membership tests.
    /// </summary>
    public readonly List<int> m_animatorControllerParamList = [];
    private bool m_parametersRead;
    private readonly HashSet<int> m_AnimatorParameterList = [];
    private readonly Dictionary<string, Animator> m_AnimatorPool = [];
    private readonly Dictionary<string, Transform> m_HelperPool = [];
    private readonly List<KeyValuePair<AnimState, AnimationClip>> m_Buffer = [];

    public AnimationController(ControllerCollection parent)
    {
        m_Parent = parent;
        BuildTables();
    }

    public bool IsInitController => m_InitController;

    public Animator? Animator => m_animator;

    public int CurrentStateHash => m_CurrentStateHash;

    public IReadOnlyList<KeyValuePair<AnimState, AnimationClip>> Buffer => m_Buffer;

    public float BaseSpeed => m_baseSpeed;

    /// <summary>The animator's current speed; 1 before binding or without an animator.</summary>
    public float Speed => m_InitController && m_animator.IsAlive() ? m_animator!.Speed : 1f;

    private LivingObject? Owner => m_Parent.Owner;

    private static void BuildTables()
    {
        if (m_AnimStates.Count > 0)
            return;
        lock (s_tableLock)
        {
            // Asked again under the lock, since another thread may have built the tables while
            // this one waited.
            if (m_AnimStates.Count > 0)
                return;
            foreach (var state in Enum.GetValues<AnimState>())
            {
                if (state == AnimState.Count)
                    continue;
                var name = state.ToString();
                var hash = Animator.StringToHash(name);
                m_animStateHashDic[state] = hash;
                m_hashCodeByAnimState[state] = hash;
                m_animStateStringDic[state] = name;
                // If two names share a hash, the first state keeps it.
                m_animStateDicByHashCode.TryAdd(hash, state);
            }
            foreach (var trigger in Enum.GetValues<AnimationTriggerTypes>())
                m_AnimationTriggerHash[trigger] = Animator.StringToHash(trigger.ToString());
            // Filled last because its count marks the tables as built: the others are complete
            // before it gets its first entry.
            foreach (var state in Enum.GetValues<AnimState>())
            {
                if (state != AnimState.Count)
                    m_AnimStates[state.ToString()] = state;
            }
        }
    }

    /// <summary>
    /// Can be called until it succeeds: without a live owner it changes nothing, and after success
    /// it returns at once.
    /// </summary>
    public void InitController()
    {
        if (m_InitController)
            return;
        var owner = Owner;
        if (!owner.IsAlive())
            return;
        var model = owner!.Transform.Find(MODEL_PATH);
        m_animator = model.IsAlive() ? model!.SceneObject.GetComponent<Animator>() : null;
        if (m_animator.IsAlive())
        {
            ReadAnimatorParameters();
            m_animator!.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        }
        var holder = owner.Transform.Find(OBJECT_NAME);
        if (holder.IsAlive())
            CollectNodes(holder!);
        m_InitController = true;
    }

    /// <summary>
    /// Fills the lists of the animator's bool parameters once its controller is known; true when they are known.
    /// An animator whose controller has not arrived yet has no parameters, so it is read again on the next call.
    /// </summary>
    public bool ReadAnimatorParameters()
    {
        if (m_parametersRead)
            return true;
        if (!m_animator.IsAlive() || !m_animator!.HasController)
            return false;
        foreach (var parameter in m_animator.Parameters)
        {
            // Triggers and integers are left out, so ClearAllAnimFlag does not reset them.
            if (parameter.Type != AnimatorControllerParameterType.Bool)
                continue;
            m_animatorControllerParamList.Add(parameter.NameHash);
            m_AnimatorParameterList.Add(parameter.NameHash);
        }
        m_parametersRead = true;
        return true;
    }

    // Children before their parent, so that the deepest node of a name is met first.
    private void CollectNodes(Transform node)
    {
        for (int i = 0; i < node.ChildCount; i++)
            CollectNodes(node.GetChild(i));
        // A later node of the same name replaces an earlier one, so a parent takes the place of
        // its descendant.
        if (node.Name.StartsWith(HELPER_PREFIX, StringComparison.Ordinal))
            m_HelperPool[node.Name] = node;
        var animator = node.SceneObject.GetComponent<Animator>();
        if (animator.IsAlive() && animator!.RuntimeAnimatorController is { } controller)
            m_AnimatorPool[controller.Name] = animator;
    }

    public Animator? GetAnimator(string name) => m_AnimatorPool.TryGetValue(name, out var animator) ? animator : null;

    /// <summary>
    /// A helper that is no longer alive gives null, just like an unknown name.
    /// </summary>
    public Transform? GetEffectHelper(string name) => m_HelperPool.TryGetValue(name, out var helper) && helper.IsAlive() ? helper : null;

    /// <summary>
    /// Guards the calls on m_animator: InitController has succeeded, and an animator was found and
    /// is still alive.
    /// </summary>
    private bool Bound => m_InitController && m_animator.IsAlive();

    /// <summary>
    /// Ignored while the owner is inactive in the hierarchy; m_animState then keeps its earlier
    /// value.
    /// </summary>
    public void SetAnimState(AnimState state)
    {
        var owner = Owner;
        if (!Bound || !owner.IsAlive() || !owner!.SceneObject.ActiveInHierarchy)
            return;
        // Without this the bool of the previous state would stay on beside the new one.
        ClearAllAnimFlag();
        m_animState = state;
        var animator = m_animator!;
        switch (state)
        {
            // These set no parameter of their own; clearing the flags is all that happens for
            // them.
            case AnimState.None:
            case AnimState.Idle:
                break;
            case >= AnimState.Attack and <= AnimState.Attack4:
                animator.SetTrigger(AnimatorHash.Attack);
                // The number counts from 1, so Attack gives 1 and Attack4 gives 4; 0 is what the
                // clear methods write.
                animator.SetInteger(AnimatorHash.AttackValue, state - AnimState.Attack + 1);
                break;
            case >= AnimState.Skill01 and <= AnimState.Skill10:
                animator.SetTrigger(AnimatorHash.Skill);
                animator.SetInteger(AnimatorHash.SkillValue, state - AnimState.Skill01 + 1);
                break;
            case AnimState.SpecialSkill01:
            case AnimState.SpecialSkill02:
                animator.SetTrigger(AnimatorHash.SpecialSkill);
                animator.SetInteger(AnimatorHash.SpecialSkillValue, state - AnimState.SpecialSkill01 + 1);
                break;
            case AnimState.IntroSkill:
                animator.SetTrigger(AnimatorHash.IntroSkill);
                break;
            case AnimState.EmotionSelect01:
                animator.SetTrigger(AnimatorHash.EmotionSelect);
                break;
            case AnimState.EmotionSelect02:
                animator.SetTrigger(AnimatorHash.EmotionSelect02);
                break;
            case AnimState.SkillFury:
                animator.SetTrigger(AnimatorHash.SkillFury);
                break;
            default:
                // The remaining states are entered through a bool parameter with the state's own
                // name.
                animator.SetBool(GetAnimStateHash(state), true);
                break;
        }
    }

    /// <summary>
    /// Jumps straight to the state of that name without setting parameters for it. m_animState is
    /// not changed, so the current-flag methods still refer to the state set before.
    /// </summary>
    public void ForcePlay(AnimState state)
    {
        if (!Bound)
            return;
        ClearAllAnimFlag();
        m_animator!.Play(GetAnimStateHash(state));
    }

    public void SetAnimaionTrigger(AnimationTriggerTypes type)
    {
        if (!Bound)
            return;
        m_animator!.SetTrigger(m_AnimationTriggerHash[type]);
    }

    public void ClearAllAnimFlag()
    {
        if (!Bound || !m_animator!.IsInitialized)
            return;
        foreach (var hash in m_animatorControllerParamList)
            m_animator.SetBool(hash, false);
    }

    public void SetCurrentAnimFlag()
    {
        if (!Bound)
            return;
        var hash = GetAnimStateHash(m_animState);
        // Only a state with a bool of its own name can be switched on again; for others nothing
        // happens.
        if (m_AnimatorParameterList.Contains(hash))
            m_animator!.SetBool(hash, true);
    }

    public bool GetCurrentAnimFlag()
    {
        if (!Bound)
            return false;
        var animator = m_animator!;
        var state = m_animState;
        // Numbered states count as set while their integer still holds their number: Skill03 is on
        // at SkillValue 3 and off once that is cleared to 0. Other states need a bool of their
        // name, and without one the answer is false.
        return state switch
        {
            >= AnimState.Attack and <= AnimState.Attack4 => animator.GetInteger(AnimatorHash.AttackValue) == state - AnimState.Attack + 1,
            >= AnimState.Skill01 and <= AnimState.Skill10 => animator.GetInteger(AnimatorHash.SkillValue) == state - AnimState.Skill01 + 1,
            AnimState.SpecialSkill01 or AnimState.SpecialSkill02 =>
                animator.GetInteger(AnimatorHash.SpecialSkillValue) == state - AnimState.SpecialSkill01 + 1,
            _ => m_AnimatorParameterList.Contains(GetAnimStateHash(state)) && animator.GetBool(GetAnimStateHash(state)),
        };
    }

    /// <summary>
    /// Undoes the parameters of m_animState alone, while m_animState itself keeps its value. States
    /// without a case here are left as they are.
    /// </summary>
    public void ClearCurrentAnimFlag()
    {
        if (!Bound)
            return;
        var animator = m_animator!;
        switch (m_animState)
        {
            case >= AnimState.Attack and <= AnimState.Attack4:
                ClearAttackAnimFlag();
                break;
            case >= AnimState.Skill01 and <= AnimState.Skill10:
                // A trigger that no transition has used stays set, so it is reset together with
                // its number.
                animator.ResetTrigger(AnimatorHash.Skill);
                animator.SetInteger(AnimatorHash.SkillValue, 0);
                break;
            case AnimState.SpecialSkill01:
            case AnimState.SpecialSkill02:
                animator.ResetTrigger(AnimatorHash.SpecialSkill);
                animator.SetInteger(AnimatorHash.SpecialSkillValue, 0);
                break;
            case AnimState.Evade:
            case AnimState.Block:
            case AnimState.Parry:
            case AnimState.KnockBack:
            case AnimState.KnockDown:
                animator.SetBool(GetAnimStateHash(m_animState), false);
                break;
            case AnimState.SkillFury:
                animator.ResetTrigger(AnimatorHash.SkillFury);
                break;
        }
    }

    public void ClearSprintAnimFlag()
    {
        if (!Bound)
            return;
        m_animator!.SetBool(AnimatorHash.Sprint, false);
        m_animator.ResetTrigger(AnimatorHash.ToSprintTrigger);
    }

    public void ClearSkillAnimFlag()
    {
        if (!Bound)
            return;
        var animator = m_animator!;
        animator.ResetTrigger(AnimatorHash.Skill);
        animator.SetInteger(AnimatorHash.SkillValue, 0);
        animator.ResetTrigger(AnimatorHash.SpecialSkill);
        animator.SetInteger(AnimatorHash.SpecialSkillValue, 0);
        animator.ResetTrigger(AnimatorHash.SkillFury);
    }

    public void ClearAttackAnimFlag()
    {
        if (!Bound)
            return;
        m_animator!.ResetTrigger(AnimatorHash.Attack);
        m_animator.SetInteger(AnimatorHash.AttackValue, 0);
    }

    /// <summary>
    /// Compares with the short name hash from OnStateEnter, so pass a hash such as GetAnimStateHash
    /// returns.
    /// </summary>
    public bool CheckCurrentAnim(int stateHash) => m_InitController && stateHash == m_CurrentStateHash;

    public float GetCurrentClipLength() => Bound ? m_animator!.GetCurrentAnimatorStateInfo(0).Length : 0f;

    public int GetAnimStateHash(AnimState state)
    {
        BuildTables();
        return m_animStateHashDic.TryGetValue(state, out var hash) ? hash : 0;
    }

    public static int GetHashCodeByAnimState(AnimState state)
    {
        BuildTables();
        return m_hashCodeByAnimState.TryGetValue(state, out var hash) ? hash : 0;
    }

    public static string GetAnimStateName(AnimState state)
    {
        BuildTables();
        return m_animStateStringDic.TryGetValue(state, out var name) ? name : state.ToString();
    }

    /// <summary>
    /// None is the answer for a hash that belongs to no state, as well as for None's own hash.
    /// </summary>
    public static AnimState GetAnimStateByHashCode(int hash)
    {
        BuildTables();
        return m_animStateDicByHashCode.TryGetValue(hash, out var state) ? state : AnimState.None;
    }

    public static AnimState GetAnimStateByName(string name)
    {
        BuildTables();
        return m_AnimStates.TryGetValue(name, out var state) ? state : AnimState.None;
    }

    /// <summary>
    /// The layer is not looked at, so the state entered last on any layer is the one kept.
    /// </summary>
    public void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layer)
    {
        if (m_InitController)
            m_CurrentStateHash = stateInfo.ShortNameHash;
    }

    /// <summary>
    /// The value is kept even when not bound; the animator gets it at the next ApplySpeed after
    /// binding.
    /// </summary>
    public void SetBaseSpeed(float speed)
    {
        m_baseSpeed = speed;
        ApplySpeed();
    }

    public void SetModifySpeed(float speed)
    {
        m_modifySpeed = speed;
        ApplySpeed();
    }

    /// <summary>Sets the animator to base speed plus modifier; the actor's linked effects and, for the player, the camera's transformer follow.</summary>
    public void ApplySpeed()
    {
        if (!Bound)
            return;
        // Base 1 with modifier -0.3 plays at 0.7.
        m_animator!.Speed = m_baseSpeed + m_modifySpeed;
        m_Parent.EffectController?.ChangeAllSpeed(m_animator.Speed);
        var owner = Owner;
        if (owner.IsAlive() && ReferenceEquals(owner, CharacterManager.Player))
        {
            var camera = CameraController.instance;
            if (camera.IsAlive() && camera!.Transformer.IsAlive())
                camera.Transformer!.Speed = m_animator.Speed;
        }
    }
}
