/*
 * Drives the sample character's state machine through its parameters and checks the state it
 * stands in, the clip events it fired and the angles of its bones. The constructor packs the built
 * controller into an archive and loads it back, so the tests run on the loaded copy, wrapped in an
 * override controller whose clip slots they can refill. Time moves on only through Update, in one
 * large step or in frame-sized ones through Run, and Current is read afterwards. Steps sits on the
 * animator's object and counts the clips' events.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Ostrel.Content.Clips;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The sample character's state machine answers the game's animation states as the actors drive them.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class CharacterAnimatorTests : IDisposable
{
    private readonly Animator m_animator;
    private readonly Steps m_steps;

    public CharacterAnimatorTests()
    {
        Engine.Reset();
        var archive = Archive.Open(new ArchiveBuilder("character-animator").Add("character", CharacterAnimator.Build()).Build(), "character-animator.archive");
        var controller = archive.LoadAsset<AnimatorController>("character")!;
        m_animator = CharacterRig.Create("Model", new AnimatorOverrideController(controller));
        m_steps = m_animator.SceneObject.AddComponent<Steps>();
        // A step of zero seconds evaluates the machine once without moving time on, before a test
        // sets its first parameter.
        m_animator.Update(0f);
    }

    public void Dispose()
    {
        // Open archives and the engine's world are static and would outlive this instance. xUnit
        // makes a new instance for each case, which builds its own archive and rig.
        Archive.UnloadAll(true);
        Engine.Reset();
    }

    private int Current => m_animator.GetCurrentAnimatorStateInfo(0).ShortNameHash;

    [Fact]
    public void A_state_bool_walks_the_legs_with_step_events_and_clearing_it_returns_to_idle()
    {
        m_animator.SetBool("Move", true);
        // Sixty steps of 1/60 s make one second of moving, within which the left and right step
        // events together must number two to four.
        for (var i = 0; i < 60; i++)
            m_animator.Update(1f / 60f);
        Assert.Equal(Animator.StringToHash("Move"), Current);
        Assert.InRange(m_steps.Count, 2, 4);
        var leg = m_animator.Transform.Find(CharacterClips.Bone("Hips/LegL"))!;
        Assert.NotEqual(0f, leg.LocalEulerAngles.X);

        m_animator.SetBool("Move", false);
        m_animator.Update(0.5f);
        Assert.Equal(Animator.StringToHash("Idle"), Current);
    }

    [Theory]
    [InlineData("Attack", "AttackValue", 3, "Attack3")]
    [InlineData("Skill", "SkillValue", 7, "Skill07")]
    [InlineData("SpecialSkill", "SpecialSkillValue", 2, "SpecialSkill02")]
    public void A_trigger_with_its_number_plays_that_action_from_any_state_and_then_idles(string trigger, string number, int value, string state)
    {
        // The number is set before the update that sees the trigger, because the two together
        // choose the state: Attack with AttackValue 3 leads to Attack3.
        m_animator.SetInteger(number, value);
        m_animator.SetTrigger(trigger);
        // A step of 0.01 s starts the transition without finishing it, so its name can still be
        // read. The trigger has been used up by then and reads false.
        m_animator.Update(0.01f);
        Assert.True(m_animator.GetAnimatorTransitionInfo(0).IsName($"AnyState -> {state}"));
        Assert.False(m_animator.GetBool(trigger));
        m_animator.Update(0.2f);
        Assert.Equal(Animator.StringToHash(state), Current);
        Assert.True(m_animator.GetCurrentAnimatorStateInfo(0).IsTag(trigger));
        // Three seconds outlast the action in a single step, and even so its check event must have
        // arrived exactly once.
        m_animator.Update(3f);
        Assert.Equal(1, m_steps.Checks);
        Assert.Equal(Animator.StringToHash("Idle"), Current);
    }

    [Fact]
    public void A_cutscenes_clip_in_the_movie_scene_slot_plays_while_its_bool_is_set_and_idle_follows()
    {
        var overrides = (AnimatorOverrideController)m_animator.RuntimeAnimatorController!;
        // The slot is addressed by the name of the clip it replaces and filled before the bool is
        // set, so the state starts on the salute. The steps of 0.01 s and 0.7 s then land about
        // half way through its 1.4 s.
        overrides["MovieScene"] = CharacterClips.Salute("Player_Salute", 1.4f);
        m_animator.SetBool("MovieScene", true);
        m_animator.Update(0.01f);
        m_animator.Update(0.7f);
        Assert.Equal(Animator.StringToHash("MovieScene"), Current);
        var spine = m_animator.Transform.Find(CharacterClips.Bone(CharacterClips.Spine))!;
        Assert.True(spine.LocalEulerAngles.X is > 10f and < 90f, $"half way through the salute the chest is not bowed ({spine.LocalEulerAngles})");

        m_animator.SetBool("MovieScene", false);
        m_animator.Update(0.5f);
        Assert.Equal(Animator.StringToHash("Idle"), Current);
    }

    [Fact]
    public void A_weapon_clip_replaces_the_attack_slot_while_it_plays()
    {
        var overrides = (AnimatorOverrideController)m_animator.RuntimeAnimatorController!;
        m_animator.SetInteger("AttackValue", 1);
        m_animator.SetTrigger("Attack");
        m_animator.Update(0.2f);
        // The slot changes while the attack is already playing. The zero step lets the animator
        // take up the new clip without moving time on, so the state must stay Attack while its
        // length becomes 2 s.
        overrides["Attack"] = CharacterClips.Strike("Attack", 2f, 160f).Copy("Attack");
        m_animator.Update(0f);
        Assert.Equal(2f, m_animator.GetCurrentAnimatorStateInfo(0).Length);
        Assert.Equal(Animator.StringToHash("Attack"), Current);
    }

    /// <summary>
    /// Steps in whole frames, so a time between two frames is rounded up: Run(0.01f) still advances
    /// 1/60 s. Small steps let the machine pass through short states one after another, as it would
    /// in play.
    /// </summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            m_animator.Update(1f / 60f);
    }

    private static int Hash(string name) => Animator.StringToHash(name);

    [Fact]
    public void Standing_idle_is_reached_through_its_settling_clip_and_a_lobby_emotion_plays_whole_before_standing_again()
    {
        Assert.Contains(m_animator.RuntimeAnimatorController!.AnimationClips, c => c.Name == CharacterAnimator.ToStandIdle);
        m_animator.SetBool("StandIdle", true);
        // The settling clip must still be playing 0.3 s after the request and be over by 0.8 s.
        Run(0.3f);
        Assert.Equal(Hash(CharacterAnimator.ToStandIdle), Current);
        Run(0.5f);
        Assert.Equal(Hash("StandIdle"), Current);

        // The emotion is not cut short by the stand-idle bool that stays set.
        m_animator.SetTrigger("EmotionSelect02");
        Run(1.2f);
        Assert.Equal(Hash("EmotionSelect02"), Current);
        Run(1.5f);
        // Either state is accepted 2.7 s after the trigger, because the way back may lead through
        // the settling clip again.
        Assert.True(Current == Hash("StandIdle") || Current == Hash(CharacterAnimator.ToStandIdle), "back towards standing idle");

        m_animator.SetBool("StandIdle", false);
        Run(1f);
        Assert.Equal(Hash("Idle"), Current);

        // The trigger alone settles the character and, without the bool, leaves it idle.
        m_animator.SetTrigger("StandIdleTrigger");
        Run(0.2f);
        Assert.Equal(Hash(CharacterAnimator.ToStandIdle), Current);
        Run(0.6f);
        Assert.Equal(Hash("Idle"), Current);
    }

    [Theory]
    [InlineData("EmotionRandom", "EmotionRandomValue", 1, "EmotionRandom01")]
    [InlineData("EmotionTop", "EmotionTopValue", 1, "EmotionTop01")]
    [InlineData("EmotionMiddle", "EmotionMiddleValue", 2, "EmotionMiddle02")]
    public void A_touch_emotion_plays_the_variant_of_its_number(string trigger, string number, int value, string state)
    {
        // A second of standing idle takes the character past its settling clip, so the touch
        // emotion starts from StandIdle and has that state to return to.
        m_animator.SetBool("StandIdle", true);
        Run(1f);
        m_animator.SetInteger(number, value);
        m_animator.SetTrigger(trigger);
        Run(0.2f);
        Assert.Equal(Hash(state), Current);
        Run(3f);
        Assert.Equal(Hash("StandIdle"), Current);
    }

    [Fact]
    public void The_neck_layer_turns_the_head_by_its_floats_only_as_far_as_its_weight()
    {
        var head = m_animator.Transform.Find(CharacterClips.Bone(CharacterClips.Head))!;
        var spine = m_animator.Transform.Find(CharacterClips.Bone(CharacterClips.Spine))!;
        Assert.Equal("Neck", m_animator.GetLayerName(1));
        // The float is set while the layer still has no weight, so the head must not turn yet.
        m_animator.SetFloat("NeckHorizontal", 1f);
        Run(0.1f);
        Assert.Equal(0f, head.LocalEulerAngles.Y, 0.01f);

        m_animator.SetLayerWeight(1, 1f);
        Run(0.1f);
        // At full weight a horizontal value of 1 turns the head 40 degrees about Y, and below a
        // vertical value of -1 turns it 25 degrees about X. The spine stays at 0, which shows that
        // the turn comes from the head's own bone.
        Assert.Equal(40f, head.LocalEulerAngles.Y, 0.5f);
        Assert.Equal(0f, spine.LocalEulerAngles.Y, 0.5f);

        m_animator.SetFloat("NeckHorizontal", 0f);
        m_animator.SetFloat("NeckVertical", -1f);
        Run(0.1f);
        Assert.Equal(25f, head.LocalEulerAngles.X, 0.5f);
    }

    private sealed class Steps : Behaviour
    {
        public int Count { get; private set; }

        public int Checks { get; private set; }

        public void OnStepL() => Count++;

        public void OnStepR() => Count++;

        public void OnAttackCheck() => Checks++;
    }

    [Theory]
    [InlineData("EmotionSelect02", "EmotionSelect02")]
    [InlineData("EmotionSelect", "EmotionSelect01")]
    [InlineData("IntroSkill", "IntroSkill")]
    public void A_move_asked_for_in_the_frame_of_a_stand_idle_request_plays_once_the_character_has_settled(string trigger, string state)
    {
        // A freshly staged lobby model gets both before its first update: the stand-idle request, then its emotion.
        m_animator.SetTrigger("StandIdleTrigger");
        m_animator.SetBool("StandIdle", true);
        m_animator.SetTrigger(trigger);
        float played = 0f;
        // Runs 240 frames, or 4 s, and adds a frame's time whenever the move is the current state.
        // A move cut off after a few frames would stay under the 0.8 s asked for below.
        for (var i = 0; i < 240; i++)
        {
            m_animator.Update(1f / 60f);
            if (m_animator.GetCurrentAnimatorStateInfo(0).IsName(state))
                played += 1f / 60f;
        }
        Assert.True(played > 0.8f, $"{state} played {played:0.00} s");
        Assert.True(m_animator.GetCurrentAnimatorStateInfo(0).IsName(CharacterAnimator.StandIdle));
    }
}
