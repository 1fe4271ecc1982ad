/*
 * Drives the intro player's controller by hand, writing its fields and calling one update at a
 * time, then reads back the AI state it lands in. ThePlayer builds the character, Arm gives it
 * usable actions, Animate gives it an animator, and Command stands for one reading of the pad.
 * Fields ending in Input hold what is pressed now, while those ending in Start hold an action
 * waiting to be carried out. Order matters in the set-up: where a frame is stepped, it comes
 * before the fields under test are written, so that frame's updates cannot disturb them.
 */
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;

namespace Ostrel.Tests.Content.Tutorial;

/// <summary>
/// The intro player's own controller: the pad's command, pending actions and when they go, dashing into a skill or
/// the basic attack, the combo following the animator, evasion out of a hit, the potion under manual control and
/// the AI timers.
/// </summary>
public sealed class TutorialPlayerControlTests : CharacterTest
{
    /// <summary>
    /// The order counts: position n must name the animator state that belongs to
    /// AIStateTypes.Attack + n, since the hold test walks both with one counter.
    /// </summary>
    private static readonly string[] s_combo = ["Attack", "Attack2", "Attack3", "Attack4"];

    /// <summary>
    /// IsType demands the exact type, so a character built with another controller, even a derived
    /// one, fails here and not halfway through a test.
    /// </summary>
    private static (CharacterObject Player, PlayerController_Tutorial Control) ThePlayer()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.TutorialPlayer, true)!;
        return (player, Assert.IsType<PlayerController_Tutorial>(player.Controllers!.NController));
    }

    /// <summary>A basic attack and four skills, all off cool time.</summary>
    private static void Arm(CharacterObject player)
    {
        var skills = player.Controllers!.ActiveSkillController!;
        skills.Attacks.Clear();
        skills.Attacks.Add(new Skill { Index = 1 });
        skills.Skills.Clear();
        // Slots 0 to 3 get indices 11 to 14, so none of them shares index 1 with the basic attack.
        for (int slot = 0; slot < 4; slot++)
            skills.Skills.Add(new Skill { Index = 11 + slot });
        skills.SkillCoolDownTimeMax.Clear();
    }

    private static GameCommand.Info Command(float horizontal, float vertical, params GameCommand.Button[] buttons)
    {
        var info = new GameCommand.Info { horizontalMove = horizontal, verticalMove = vertical };
        foreach (var button in buttons)
            info.Add(button);
        return info;
    }

    /// <summary>Gives the player an animator with the combo's states, its parameters and, when asked, the dash.</summary>
    private static Animator Animate(CharacterObject player, bool withDash)
    {
        var controller = new AnimatorController("Hero");
        controller.AddParameter("Attack", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Move", AnimatorControllerParameterType.Bool);
        controller.AddParameter("AttackValue", AnimatorControllerParameterType.Int);
        controller.AddParameter("DashTrigger", AnimatorControllerParameterType.Trigger);
        // The presence of this parameter is what sends a press through the dash. Left out, the
        // skill or attack starts directly.
        if (withDash)
            controller.AddParameter("Dash", AnimatorControllerParameterType.Bool);
        var states = controller.AddLayer("Base Layer").StateMachine;
        // The states carry the names in s_combo, so Play can put the animator on a chosen combo
        // step, with Idle as the way out of it.
        foreach (var name in (string[])["Idle", .. s_combo])
            states.AddState(name, new AnimationClip(name) { Length = 1f });
        var animator = new SceneObject("Model").AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        player.Controllers!.AnimationController!.m_animator = animator;
        return animator;
    }

    /// <summary>
    /// PvP turns a stick at 1 into a horizontal input of 0, while the buttons give the same results
    /// in both rows.
    /// </summary>
    [Theory]
    [InlineData(PlayerController_Tutorial.AutoType.None, 1f)]
    [InlineData(PlayerController_Tutorial.AutoType.PvP, 0f)]
    public void ACommandHoldsItsButtonsAndPendsOnlyWhatIsUsableAndInPvPTheAxesAreIgnored(PlayerController_Tutorial.AutoType auto, float horizontal)
    {
        var (player, control) = ThePlayer();
        control.m_autoType = auto;
        // One attack is added and nothing is put in the skill slots, which is why the Attack press
        // becomes pending while the Skill2 press is merely held.
        player.Controllers!.ActiveSkillController!.Attacks.Add(new Skill { Index = 1 });

        control.OnInput(Command(1f, -1f, GameCommand.Button.Attack, GameCommand.Button.Skill2, GameCommand.Button.Potion));

        Assert.Equal(horizontal, control.m_horizInput);
        Assert.True(control.m_SkillBaseInput && control.m_Skill2Input && control.m_potionInput);
        // The basic attack is there; the second skill slot and the potion are not.
        Assert.True(control.m_SkillBaseStart && control.m_manualButtonInput);
        Assert.False(control.m_Skill2Start || control.m_potionStart);
    }

    /// <summary>
    /// Both routes end in the pressed state, so the third value tells them apart: with a dash the
    /// pressed state is stored for the dash's end, without one the field stays at None.
    /// </summary>
    [Theory]
    [InlineData(true, AIStateTypes.Skill03, AIStateTypes.Skill03)]
    [InlineData(false, AIStateTypes.Skill03, AIStateTypes.None)]
    [InlineData(true, AIStateTypes.Attack, AIStateTypes.Attack)]
    [InlineData(false, AIStateTypes.Attack, AIStateTypes.None)]
    public void APressGoesThroughTheDashWhenOneIsThereAndEntersItsStateAsTheDashEnds(bool withDash, AIStateTypes pressed, AIStateTypes afterDash)
    {
        var (player, control) = ThePlayer();
        var animator = Animate(player, withDash);
        Host.StepFrames(1, 0.02);
        Arm(player);
        // Starts from a known None, so a state found here afterwards was stored by
        // CheckAttackInput.
        control.m_aiStateAfterDash = AIStateTypes.None;
        control.m_SkillBaseStart = true;
        if (pressed != AIStateTypes.Attack)
            control.m_Skill3Start = control.m_Skill1Start = true;

        Assert.True(control.CheckAttackInput());

        // The highest pending skill goes before the lower one and the basic attack; the basic attack dashes with its
        // trigger. With no foe in dash reach the dash ends at once in the stored state.
        Assert.Equal(pressed, control.m_aiState);
        Assert.Equal(afterDash, control.m_aiStateAfterDash);
        // A trigger reads as true until a transition consumes it, and no frame is stepped after
        // the press, so the value still shows whether the dash fired it. A skill press leaves it
        // false even with a dash.
        Assert.Equal(pressed == AIStateTypes.Attack && withDash, animator.GetBool(NameHash.Of("DashTrigger")));
    }

    [Fact]
    public void PendingActionsLiveThroughTheComboAndGoOnTheFirstOtherStateSpecialisationsWithThem()
    {
        var (player, control) = ThePlayer();
        void PendAll() => control.m_SkillBaseStart = control.m_Skill4Start = control.m_EvadeStart = control.m_Specialize1Start
            = control.m_Specialize2Start = control.m_manualButtonInput = control.m_SkillBaseReInput = true;

        PendAll();
        // The state being entered is passed before the one being left. Attack2 to Attack3 stays
        // inside the combo, so the pending actions are kept, yet m_SkillBaseReInput is cleared
        // even there, so each step needs its own repeat press.
        Assert.False(control.OnStateChanged(player, AIStateTypes.Attack3, AIStateTypes.Attack2));
        Assert.True(control.m_SkillBaseStart && control.m_Skill4Start && control.m_Specialize2Start);
        Assert.False(control.m_SkillBaseReInput);

        PendAll();
        // A queued state wins over the one passed in: the call is given Idle, returns true and
        // leaves the controller in Evade. The queue then goes back to None, so the same request
        // cannot be taken up twice.
        control.m_nextAIState = AIStateTypes.Evade;
        Assert.True(control.OnStateChanged(player, AIStateTypes.Idle, AIStateTypes.Attack3));
        Assert.False(control.m_SkillBaseStart || control.m_Skill4Start || control.m_EvadeStart || control.m_manualButtonInput
            || control.m_Specialize1Start || control.m_Specialize2Start);
        Assert.Equal(AIStateTypes.Evade, control.m_aiState);
        Assert.Equal(AIStateTypes.None, control.m_nextAIState);
    }

    [Fact]
    public void HoldingTheBasicAttackCarriesTheComboStepAndLettingGoEndsItInIdle()
    {
        var (player, control) = ThePlayer();
        var animator = Animate(player, withDash: false);
        Host.StepFrames(1, 0.02);
        // Puts the controller in the attack state directly, so no press or dash takes part and the
        // combo alone is under test.
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Attack, false, false);
        control.m_SkillBaseInput = true;

        for (int step = 1; step <= 4; step++)
        {
            // UpdateAttack follows the animator, so the state is played first. Pass 3 plays
            // Attack3 and expects AIStateTypes.Attack + 2 with an AttackValue of 3, which relies
            // on the four attack states being consecutive enum values.
            animator.Play(s_combo[step - 1]);
            control.UpdateAttack();
            Assert.Equal(AIStateTypes.Attack + (step - 1), control.m_aiState);
            Assert.Equal(step, animator.GetInteger(NameHash.Of("AttackValue")));
            Assert.False(control.m_isActionCancelable);
        }

        control.m_SkillBaseInput = false;
        animator.Play("Idle");
        control.UpdateAttack();
        Assert.Equal(AIStateTypes.Idle, control.m_aiState);
    }

    /// <summary>
    /// Both rows expect Skill02, which sets a pending skill apart from the stick: the stick has to
    /// wait for a cancelable action, a skill does not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APendingSkillBreaksTheComboWhetherOrNotTheActionIsCancelable(bool cancelable)
    {
        var (player, control) = ThePlayer();
        var animator = Animate(player, withDash: false);
        Host.StepFrames(1, 0.02);
        Arm(player);
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Attack, false, false);
        animator.Play("Attack");
        control.m_isActionCancelable = cancelable;
        control.m_Skill2Start = true;

        control.UpdateAttack();

        Assert.Equal(AIStateTypes.Skill02, control.m_aiState);
    }

    [Theory]
    [InlineData(false, AIStateTypes.Attack2)]
    [InlineData(true, AIStateTypes.Move)]
    public void TheStickBreaksTheComboOnlyWhenTheActionIsCancelable(bool cancelable, AIStateTypes expected)
    {
        var (player, control) = ThePlayer();
        var animator = Animate(player, withDash: false);
        Host.StepFrames(1, 0.02);
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Attack, false, false);
        animator.Play("Attack2");
        // This first update moves the controller from Attack to Attack2 to match the animator. It
        // also leaves the action not cancelable, so the row's flag has to be written after it.
        control.UpdateAttack();
        // The command carries the stick and no button, so staying in Attack2 in the first row is
        // not owed to a held attack.
        control.OnInput(Command(0f, 1f));
        control.m_isActionCancelable = cancelable;

        control.UpdateAttack();

        Assert.Equal(expected, control.m_aiState);
    }

    [Fact]
    public void AnEvasionPressedUnderAHitTurnsToThePadAndEvadesAtOnce()
    {
        var (player, control) = ThePlayer();
        Host.StepFrames(1, 0.02);
        control.OnInput(Command(1f, 0f));
        // The stick is read and processed before the hit state is set, because UpdateHitten is
        // afterwards called on its own.
        control.UpdateControl();
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Hitten, false, false);
        control.m_EvadeStart = true;

        control.UpdateHitten();

        Assert.Equal(AIStateTypes.Evade, control.m_aiState);
        // Full right on the stick, (1, 0), means a yaw of 90 degrees. Comparing to one decimal
        // place absorbs the float error of the rotation.
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void APendingPotionWaitsThroughAutoPlayAndIsUsedOnceManualControlReturns()
    {
        var (_, control) = ThePlayer();
        Host.StepFrames(1, 0.02);
        control.m_potionStart = true;
        control.m_autoType = PlayerController_Tutorial.AutoType.NearMonster;
        // The press must outlive this update; if auto play dropped it, the manual update below
        // would have nothing left to use.
        control.UpdateControl();
        Assert.True(control.m_potionStart);

        control.m_autoType = PlayerController_Tutorial.AutoType.None;
        control.UpdateControl();
        Assert.False(control.m_potionStart);
    }

    [Fact]
    public void StoppingTheAiLetsGoOfBothTimersAndStartingItTakesThemUpAndGoesIdle()
    {
        var (player, control) = ThePlayer();
        Host.StepFrames(1, 0.02);
        control.StopAIFunction();
        // IsInvoking asks by name for a scheduled call, so false for both means neither timer is
        // left to fire.
        Assert.False(control.IsInvoking(NController.STATE_TIMER) || control.IsInvoking(NController.TICK_5SEC_TIMER));

        // Moves off Idle first, so that ending in Idle below is the work of the start call and not
        // a leftover.
        player.Controllers!.LivingObjectUtilityController!.SetAiState(AIStateTypes.Move, false, false);
        control.StartAIFunctionImpl();

        Assert.True(control.IsInvoking(NController.STATE_TIMER) && control.IsInvoking(NController.TICK_5SEC_TIMER));
        Assert.Equal(AIStateTypes.Idle, control.m_aiState);
    }
}
