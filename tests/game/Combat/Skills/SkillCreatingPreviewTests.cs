/*
 * Runs the character creation screen's skill controller on a model with a small animator made in
 * code. The constructor registers the model parts and loads the skill, class and status tables;
 * Staged then creates the character and lets it settle. Tests press buttons through OnInput and
 * advance the engine, since a press only shows in the AI state and animation after some frames.
 * Character list and tables are shared state, so both are handled on setup and again on disposal.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Ostrel.DataTypes;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Combat.Stats;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>
/// The creation screen's skill view model: without navigation it acts on a press whenever it stands idle and is not
/// already acting, the highest pressed skill wins, and a press during a skill is refused.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class SkillCreatingPreviewTests : EngineTest, IDisposable
{
    private const int Warrior = 1000110;

    private readonly TableFolder m_tables = new();

    public SkillCreatingPreviewTests()
    {
        ProjectLayers.Apply();
        CharacterModelKit.Register("Face_Test", "Hair_Test");
        // The model has to be registered before Staged creates a character, because its animator
        // comes from this base.
        BuiltInResources.Register(CharacterModelKit.Folder + "Base", StandingBase());
        CharacterManager.ClearCharacterList();
        StatusTemplates.Load();
        TableHelper.WriteBinary(new List<Skill> { new() { Index = 1011 }, new() { Index = 1012 }, new() { Index = 1013 } });
        // With no trigger rows the skills carry no functions, so what the tests see comes from the
        // controller and the animator alone.
        TableHelper.WriteBinary(new List<SkillTrigger>());
        TableHelper.WriteBinary(new List<SkillTriggerFunc>());
        TableHelper.WriteBinary(new List<SkillTriggerSound>());
        TableHelper.WriteBinary(new List<SkillTriggerEffect>());
        TableHelper.WriteBinary(new List<SkillLevelData>
        {
            new() { Index = 10111, SkillIndex = 1011, Level = 1 },
            new() { Index = 10121, SkillIndex = 1012, Level = 1 },
            new() { Index = 10131, SkillIndex = 1013, Level = 1 },
        });
        TableHelper.WriteBinary(new List<SkillPassive>());
        TableHelper.WriteBinary(new List<SkillPassiveLevelData>());
        // Each table is loaded only after its rows are written; the skill table needs all eight of
        // its lists in place first.
        SkillDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CharacterDataRecord> { CharacterModelKit.Row() });
        CharacterDataTable.instance.LoadPool();
        // Links the class at level 1 to the three skills, in the order of buttons 1 to 3.
        TableHelper.WriteBinary(new List<CharacterStatusData> { new() { Index = Warrior, Level = 1, Skill01 = 1011, Skill02 = 1012, Skill03 = 1013 } });
        CharacterStatusDataTable.instance.LoadPool();
    }

    /// <summary>
    /// Hides the base method. Since the class lists IDisposable again, the test runner's call
    /// through the interface lands here, so the base cleanup must be called explicitly, and comes
    /// last.
    /// </summary>
    public new void Dispose()
    {
        CharacterManager.ClearCharacterList();
        m_tables.Dispose();
        base.Dispose();
    }

    // Standing idle by default; each skill, fired by its trigger and number, plays a second and stands idle again.
    private static SceneObject StandingBase()
    {
        var controller = new AnimatorController("Creation");
        controller.AddParameter("Skill", AnimatorControllerParameterType.Trigger)
            .AddParameter("SkillValue", AnimatorControllerParameterType.Int)
            .AddParameter("StandIdle", AnimatorControllerParameterType.Bool);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        machine.AddState("StandIdle", new AnimationClip("StandIdle") { WrapMode = WrapMode.Loop, Length = 2f });
        // One state for each number from 1 to 4, although the class table only grants three
        // skills.
        for (int i = 1; i <= 4; i++)
        {
            machine.AddState($"Skill{i:00}", new AnimationClip($"Skill{i:00}") { Length = 1f })
                .AddTransition("StandIdle", hasExitTime: true).ExitTime = 0.9f;
            // The trigger alone isn't enough; the number must match too. With the trigger set and
            // SkillValue at 3, only Skill03 can be entered, from any state.
            machine.AddAnyStateTransition($"Skill{i:00}").AddCondition(AnimatorConditionMode.If, 0f, "Skill")
                .AddCondition(AnimatorConditionMode.Equals, i, "SkillValue");
        }
        machine.DefaultState = "StandIdle";
        // Runs after the states have been added, so the idle state gets the behaviour as well as
        // the skills.
        foreach (var state in machine.States)
            state.AddBehaviour<StateMachineController>();
        var model = SceneObject.CreateTemplate("Base");
        var hips = SceneObject.CreateTemplate("Hips");
        hips.Transform.SetParent(model.Transform, false);
        SceneObject.CreateTemplate("Spine").Transform.SetParent(hips.Transform, false);
        model.AddComponent<Animator>().RuntimeAnimatorController = controller;
        return model;
    }

    /// <summary>A class model as the lobby makes it: from the class row alone, with no server record of a character.</summary>
    private (CharacterObject Model, SkillCreatingPreviewController Ai) Staged()
    {
        var model = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.SkillAnimationView, true)!;
        // Half a second, about 15 frames, lets the new model reach its standing idle before a test
        // presses anything.
        Host.RunFor(0.5, 1 / 30.0);
        var ai = Assert.IsType<SkillCreatingPreviewController>(model.Controllers!.NController);
        return (model, ai);
    }

    /// <summary>
    /// Puts the buttons into one command, so they count as pressed at the same moment.
    /// </summary>
    private static GameCommand.Info Press(params GameCommand.Button[] buttons)
    {
        var command = new GameCommand.Info();
        foreach (var button in buttons)
            command.Add(button);
        return command;
    }

    /// <summary>
    /// Turns the animator's current state hash back into a named state, to compare what is really
    /// playing with what the AI believes.
    /// </summary>
    private static AnimState Playing(LivingObject model) =>
        AnimationController.GetAnimStateByHashCode(model.Controllers!.AnimationController!.CurrentStateHash);

    [Fact]
    public void WithoutNavigationAPressWhileStandingIdleActsAndTheHighestSkillPressedWins()
    {
        var (model, ai) = Staged();
        Assert.Null(ai.APINav);
        Assert.Equal(AIStateTypes.StandIdle, ai.m_aiState);
        Assert.True(ai.IsReadySkillPreview());
        Assert.True(ai.IsValidInput(), "no target is needed without navigation");

        ai.OnInput(Press(GameCommand.Button.Skill2, GameCommand.Button.Skill3));
        // 0.2 seconds is enough for the press to take effect and well inside the one second clip,
        // so the skill must still be playing.
        Host.RunFor(0.2, 1 / 30.0);

        Assert.Equal(AIStateTypes.Skill03, ai.m_aiState);
        Assert.Equal(AnimState.Skill03, Playing(model));
    }

    [Fact]
    public void APressDuringASkillIsRefusedAndOneBackAtRestIsTaken()
    {
        var (_, ai) = Staged();
        ai.OnInput(Press(GameCommand.Button.Skill1));
        Host.RunFor(0.2, 1 / 30.0);
        Assert.Equal(AIStateTypes.Skill01, ai.m_aiState);

        // Comes about 0.2 seconds into the first skill, before its way back to idle opens at 0.9.
        ai.OnInput(Press(GameCommand.Button.Skill2));
        Assert.False(ai.m_Skill2Start, "a press while the skill plays is not kept for later");
        var seen = new HashSet<AIStateTypes>();
        // Allows up to 60 frames, or two seconds, for a skill of about one. Each state passed
        // through is recorded, so even a single frame of the refused skill would be noticed. If
        // the limit runs out, the idle check below fails.
        for (int i = 0; i < 60 && ai.m_aiState != AIStateTypes.StandIdle; i++)
        {
            Host.Step(1 / 30.0);
            seen.Add(ai.m_aiState);
        }
        Assert.Equal(AIStateTypes.StandIdle, ai.m_aiState);
        Assert.DoesNotContain(AIStateTypes.Skill02, seen);
        // The acting flag is checked a little after the return to idle, not on the very frame of
        // it.
        Host.RunFor(0.2, 1 / 30.0);
        Assert.False(ai.m_attacking);

        // The same button that was refused before now works, so the refusal came from the running
        // skill and not from the button.
        ai.OnInput(Press(GameCommand.Button.Skill2));
        Host.RunFor(0.2, 1 / 30.0);
        Assert.Equal(AIStateTypes.Skill02, ai.m_aiState);
    }
}
