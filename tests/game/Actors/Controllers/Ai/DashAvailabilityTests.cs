/*
 * Builds a small hero hierarchy by hand, so that each test decides when the animator receives its
 * controller. SetUp then initialises the actor as a NetPlayer and returns its AI controller, whose
 * IsDashAvailable is checked. xUnit creates the class anew for each case, so the owner and
 * animator are not shared between cases.
 */
using Hearth;
using Hearth.Animation;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Actors.Controllers.Ai;

/// <summary>Whether an actor may dash follows its animator's "Dash" parameter, even when the animator gets its controller late.</summary>
public sealed class DashAvailabilityTests : EngineTest
{
    private readonly CharacterObject m_owner;
    private readonly Animator m_animator;

    public DashAvailabilityTests()
    {
        // The sprint table is written empty before the actor is set up.
        TableHelper.WriteBinary(new List<SprintData>());
        m_owner = new SceneObject("Hero").AddComponent<CharacterObject>();
        var holder = Child(m_owner.SceneObject, "Object");
        var model = Child(holder, "Model");
        m_animator = model.AddComponent<Animator>();
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// The two variants differ only in the "Dash" parameter, so nothing else can explain a
    /// different answer.
    /// </summary>
    private static AnimatorController Controller(bool withDash)
    {
        var controller = new AnimatorController("Hero");
        controller.AddParameter("Move", AnimatorControllerParameterType.Bool);
        if (withDash)
            controller.AddParameter("Dash", AnimatorControllerParameterType.Bool);
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", new AnimationClip("Idle") { Length = 1f });
        return controller;
    }

    private NController SetUp()
    {
        m_owner.InitComponent_Player(CharacterTypes.NetPlayer);
        return m_owner.Controllers!.NController!;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnimatorReadyAtSetUpDecidesDash(bool withDash, bool expected)
    {
        m_animator.RuntimeAnimatorController = Controller(withDash);
        Assert.Equal(expected, SetUp().IsDashAvailable);
    }

    [Fact]
    public void AnimatorThatGetsItsControllerAfterSetUpStillDashes()
    {
        var ai = SetUp();
        // This early false must not stick: the same property has to answer true once the animator
        // has its controller.
        Assert.False(ai.IsDashAvailable);
        m_animator.RuntimeAnimatorController = Controller(withDash: true);
        Assert.True(ai.IsDashAvailable);
        Assert.True(ai.m_isDashAvailable);
    }
}
