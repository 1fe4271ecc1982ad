/*
 * Drives an AnimationController against a real Animator with a small hand-built state machine. The
 * constructor builds the actor's object tree and the controller but does not bind them; a test
 * calls InitController when it wants the animator found, and until then requests are ignored.
 * After binding, SetAnimState works by writing animator parameters, OnStateEnter records which
 * state was reached, and speed is the sum of two parts. Clip changes take two steps: they are
 * buffered from a container and then installed together by a flush.
 */
using Hearth;
using Hearth.Animation;

namespace Ostrel.Tests.Actors.Animation;

/// <summary>An actor's animation controller: binding, entering and clearing states, speed, state entries and clip overrides.</summary>
public sealed class AnimationControllerTests : EngineTest
{
    /// <summary>
    /// The actor, its animator and the controller under test belong together: the controller
    /// reaches the animator only through the owner's object tree.
    /// </summary>
    private readonly CharacterObject m_owner;
    private readonly Animator m_animator;
    private readonly AnimationController m_animation;

    /// <summary>
    /// Builds Hero &gt; Object &gt; Model, with Bone &gt; FX_hit and Weapon below the model.
    /// InitController is left out on purpose, since some tests check the unbound controller.
    /// </summary>
    public AnimationControllerTests()
    {
        m_owner = new SceneObject("Hero").AddComponent<CharacterObject>();
        var holder = Child(m_owner.SceneObject, "Object");
        var model = Child(holder, "Model");
        Child(Child(model, "Bone"), "FX_hit");
        Child(model, "Weapon");
        m_animator = model.AddComponent<Animator>();
        m_animator.RuntimeAnimatorController = Controller();
        m_animation = new AnimationController(new ControllerCollection(m_owner));
    }

    /// <summary>
    /// The link to the parent is what lets binding find the animator and helpers by walking down
    /// from the actor.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static AnimationClip Clip(string name, float length) =>
        new(name) { WrapMode = WrapMode.Loop, Length = length };

    // Idle, a bool state "Move", a picked "Skill07" and an "Attack", each telling the controller when it is entered.
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Hero");
        // Stun and Attack have parameters but no state of their own, so requesting them is visible
        // only in the parameters and never moves the machine.
        controller.AddParameter("Move", AnimatorControllerParameterType.Bool)
            .AddParameter("Stun", AnimatorControllerParameterType.Bool)
            .AddParameter("Skill", AnimatorControllerParameterType.Trigger)
            .AddParameter("Attack", AnimatorControllerParameterType.Trigger)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("AttackValue", AnimatorControllerParameterType.Int);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("Idle", Clip("Idle", 2f));
        machine.AddState("Move", Clip("Move", 1f));
        machine.AddState("Skill07", Clip("Skill07", 3f));
        // The Move bool stays true for as long as the state is wanted. Without this setting the
        // transition would fire again from Move itself and keep restarting the clip.
        machine.AddAnyStateTransition("Move").AddCondition(AnimatorConditionMode.If, 0f, "Move").CanTransitionToSelf = false;
        // Both conditions must hold: the trigger says that a skill was requested and the number
        // says which, so a trigger with another number does not enter Skill07.
        machine.AddAnyStateTransition("Skill07").AddCondition(AnimatorConditionMode.If, 0f, "Skill").AddCondition(AnimatorConditionMode.Equals, 7, "SkillValue");
        machine.DefaultState = "Idle";
        // Must come after the states are added, because the loop reaches only those that exist by
        // then.
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        return controller;
    }

    /// <summary>
    /// Items keep the order given, and a name may occur twice; the buffer tests depend on both.
    /// </summary>
    private AnimationClipContainer Container(params (string Name, AnimationClip Clip, bool OnlyLobby)[] items)
    {
        var container = new SceneObject("Clips").AddComponent<AnimationClipContainer>();
        foreach (var (name, clip, onlyLobby) in items)
            container.m_Items.m_InnerList.Add(new AnimationClipItem { Name = name, AnimationClip = clip, OnlyLobby = onlyLobby });
        return container;
    }

    [Fact]
    public void BeforeBindingNothingChangesAndSpeedReadsOne()
    {
        // Lets the animator enter Idle while the controller is still unbound, so the check on the
        // Idle hash below shows that this entry was not recorded.
        m_animator.Update(0f);
        m_animation.SetAnimState(AnimState.Move);
        m_animation.ForcePlay(AnimState.Skill07);
        m_animator.Update(0.1f);
        Assert.False(m_animator.GetBool("Move"));
        Assert.Equal(AnimState.None, m_animation.m_animState);
        Assert.Equal(1f, m_animation.Speed);
        Assert.False(m_animation.CheckCurrentAnim(Animator.StringToHash("Idle")));
        Assert.False(m_animation.GetCurrentAnimFlag());
    }

    [Fact]
    public void BindingFindsTheModelsAnimatorItsBoolsAndTheHelpersByName()
    {
        m_animation.InitController();
        Assert.Same(m_animator, m_animation.m_animator);
        // Only the bool parameters are listed, in the order they were added. Triggers and integers
        // are left out.
        Assert.Equal([Animator.StringToHash("Move"), Animator.StringToHash("Stun")], m_animation.m_animatorControllerParamList);
        Assert.Equal("FX_hit", m_animation.GetEffectHelper("FX_hit")!.Name);
        // FX_hit is found two levels below the model, but Weapon, though a child of the model,
        // does not count as an effect helper.
        Assert.Null(m_animation.GetEffectHelper("Weapon"));
        Assert.Same(m_animator, m_animation.GetAnimator("Hero"));
        Assert.Equal(AnimatorCullingMode.AlwaysAnimate, m_animator.CullingMode);
    }

    [Fact]
    public void AnInactiveActorDoesNotEvenRecordTheState()
    {
        m_animation.InitController();
        // Bound but inactive: the request is dropped before the state is stored, so m_animState
        // stays None and does not claim a state that was never played.
        m_owner.SceneObject.SetActive(false);
        m_animation.SetAnimState(AnimState.Move);
        Assert.Equal(AnimState.None, m_animation.m_animState);
    }

    [Fact]
    public void APickedSkillClearsTheBoolsAndReadsAsCurrentUntilItsNumberChanges()
    {
        m_animation.InitController();
        m_animation.SetAnimState(AnimState.Stun);
        Assert.True(m_animator.GetBool("Stun"));

        // The name splits into a trigger, "Skill", and a number, 7. The Stun bool is cleared first
        // so that it cannot compete with the skill.
        m_animation.SetAnimState(AnimState.Skill07);
        Assert.False(m_animator.GetBool("Stun"));
        Assert.Equal(7, m_animator.GetInteger("SkillValue"));
        // The animator has not been updated since the request, so the trigger is still waiting and
        // reads as true.
        Assert.True(m_animator.GetBool("Skill"));
        Assert.True(m_animation.GetCurrentAnimFlag());
        // The requested state is still Skill07, but the number no longer matches its 7, so the
        // flag reads false.
        m_animator.SetInteger("SkillValue", 2);
        Assert.False(m_animation.GetCurrentAnimFlag());

        m_animation.SetAnimState(AnimState.Move);
        // Clearing leaves a bool state alone: Move stays on. For Attack3, a picked state, it puts
        // the number back to 0 and resets the trigger.
        m_animation.ClearCurrentAnimFlag();
        Assert.True(m_animator.GetBool("Move"));
        m_animation.SetAnimState(AnimState.Attack3);
        Assert.Equal(3, m_animator.GetInteger("AttackValue"));
        m_animation.ClearCurrentAnimFlag();
        Assert.Equal(0, m_animator.GetInteger("AttackValue"));
        Assert.False(m_animator.GetBool("Attack"));
    }

    [Fact]
    public void AStateEntryIsRememberedOnceBound()
    {
        var entry = new AnimatorStateInfo(0, Animator.StringToHash("Move"), 0, 1f, 0f, 1f, 1f, true);
        // Before binding the entry is dropped and the hash stays at -1. The same entry is recorded
        // once the controller is bound.
        m_animation.OnStateEnter(m_animator, entry, 0);
        Assert.Equal(-1, m_animation.CurrentStateHash);
        m_animation.InitController();
        m_animation.OnStateEnter(m_animator, entry, 0);
        Assert.True(m_animation.CheckCurrentAnim(Animator.StringToHash("Move")));
        Assert.Equal(AnimState.Move, AnimationController.GetAnimStateByHashCode(m_animation.CurrentStateHash));
    }

    [Fact]
    public void StateNamesAndHashesLookEachOtherUp()
    {
        Assert.Equal(Animator.StringToHash("SpecialSkill02"), AnimationController.GetHashCodeByAnimState(AnimState.SpecialSkill02));
        // Unknown values do not throw: a state outside the enum gives hash 0, and a hash that
        // belongs to no state gives None.
        Assert.Equal(0, AnimationController.GetHashCodeByAnimState((AnimState)99));
        Assert.Equal(AnimState.None, AnimationController.GetAnimStateByHashCode(Animator.StringToHash("NoSuchState")));
        Assert.Equal("EmotionSelect01", AnimationController.GetAnimStateName(AnimState.EmotionSelect01));
        Assert.Equal(AnimState.MovieScene, AnimationController.GetAnimStateByName("MovieScene"));
    }

    [Fact]
    public void TheAnimatorRunsAtBaseSpeedPlusTheModifier()
    {
        m_animation.InitController();
        m_animation.SetBaseSpeed(1.5f);
        // The modifier is added, not multiplied: 1.5 + (-1) = 0.5. The animator and the controller
        // must report the same result.
        m_animation.SetModifySpeed(-1f);
        Assert.Equal(0.5f, m_animator.Speed, 5);
        Assert.Equal(0.5f, m_animation.Speed, 5);
    }

    [Fact]
    public void TheFirstFlushInstallsAnOverrideAndALaterOneKeepsEveryLayersStateAndTime()
    {
        m_animation.InitController();
        // Nothing is buffered, so the flush must leave the animator's own controller in place and
        // not install an empty override.
        m_animation.ChangeAnimationClip_Flush();
        Assert.IsNotType<AnimatorOverrideController>(m_animator.RuntimeAnimatorController);

        // Two items name the same state, and the flush must accept that. The installed clip
        // carries the state's name, "Move", and not that of its source clip.
        m_animation.ChangeAnimationClip_Buffer(Container(("Move", Clip("Run A", 1f), false), ("Move", Clip("Run B", 1f), false)), false);
        m_animation.ChangeAnimationClip_Flush();
        var overrides = Assert.IsType<AnimatorOverrideController>(m_animator.RuntimeAnimatorController);
        Assert.Equal("Move", overrides["Move"]!.Name);
        Assert.Equal(1f, overrides["Move"]!.Length);
        // Empties the buffer so that the next flush brings in only the Skill07 clip.
        m_animation.ClearBuffer();

        m_animation.SetAnimState(AnimState.Move);
        // Runs the Move clip for a while, so its time is no longer 0 and a restart caused by the
        // flush would be noticed.
        Host.StepFrames(20);
        var before = m_animator.GetCurrentAnimatorStateInfo(0);
        m_animation.ChangeAnimationClip_Buffer(Container(("Skill07", Clip("Whirl", 2.5f), false)), false);
        m_animation.ChangeAnimationClip_Flush();
        var after = m_animator.GetCurrentAnimatorStateInfo(0);
        // The second flush changes the clip inside the override already installed. State and time
        // are compared across it, because swapping a clip must not interrupt what is playing.
        Assert.Same(overrides, m_animator.RuntimeAnimatorController);
        Assert.Equal(before.ShortNameHash, after.ShortNameHash);
        Assert.Equal(before.NormalizedTime, after.NormalizedTime, 3);
        Assert.Equal(2.5f, overrides["Skill07"]!.Length);
    }

    [Fact]
    public void LobbyOnlyClipsAndItemsNamingNoStateAreSkippedUnlessLobbyClipsAreAllowed()
    {
        m_animation.InitController();
        // One item for each case: a lobby clip, an ordinary clip, and a name that matches no
        // state. The last is skipped whatever the flag says.
        var container = Container(("Move", Clip("Lobby walk", 1f), true), ("Skill07", Clip("Spin", 1f), false), ("NotAState", Clip("X", 1f), false));
        m_animation.ChangeAnimationClip_Buffer(container, false);
        Assert.Equal([AnimState.Skill07], m_animation.Buffer.Select(pair => pair.Key));
        // Clearing in between makes the second list show only what the second call buffered.
        m_animation.ClearBuffer();
        m_animation.ChangeAnimationClip_Buffer(container, true);
        Assert.Equal([AnimState.Move, AnimState.Skill07], m_animation.Buffer.Select(pair => pair.Key));
        // The buffer holds a copy of the clip, so a change made to the buffered one does not reach
        // the container's.
        Assert.NotSame(container.m_Items.Item(0).AnimationClip, m_animation.Buffer[0].Value);
    }
}
