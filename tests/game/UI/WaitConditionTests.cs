/*
 * Tests the wait conditions that a task can yield on until a UI, popup, distance or transition is
 * done. Most tests read keepWaiting directly, before and after the event that should end the wait,
 * while one runs a real task to check the frame in which it resumes. A destroyed target has to end
 * a wait, since the task would otherwise hang.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Ostrel.UI;

namespace Ostrel.Tests.UI;

public class WaitConditionTests : EngineTest
{
    private readonly UIManager m_ui;

    public WaitConditionTests() => m_ui = UIRoot.Make();

    private TestPopup NewUI() =>
        m_ui.CreateFromLayout("UI/Prefab/UI_Wait", "UI_Wait", UIRoot.Layout<TestPopup>("UI_Wait"))!.GetComponent<TestPopup>()!;

    [Fact]
    public void WaitForCloseUIEndsOnCloseHidingOrDestruction()
    {
        TestPopup open = NewUI();
        Assert.True(new WaitForCloseUI(open).keepWaiting);

        TestPopup hidden = NewUI();
        // Closing through the frame is tested apart from closing through the UI itself, as both
        // must end the wait.
        hidden.uiFrame!.Close();
        Assert.False(new WaitForCloseUI(hidden).keepWaiting);

        TestPopup closed = NewUI();
        var wait = new WaitForCloseUI(closed);
        closed.Close();
        Assert.True(closed.IsAlive(), "the node lives until the end of the frame");
        // The wait cannot rely on destruction alone: the node is still alive here, yet the close
        // has to count already.
        Assert.False(wait.keepWaiting);

        TestPopup destroyed = NewUI();
        var gone = new WaitForCloseUI(destroyed);
        EngineObject.DestroyImmediate(destroyed.SceneObject);
        Assert.False(gone.keepWaiting);
    }

    [Fact]
    public void ATaskResumesInTheFrameInWhichItsConditionEnds()
    {
        TestPopup ui = NewUI();
        int resumedAt = -1;
        int frame = 0;
        IEnumerator Flow()
        {
            yield return new WaitForCloseUI(ui);
            resumedAt = frame;
        }
        m_ui.StartTask(Flow());
        // The loop variable is shared with the task, which stores its value on resuming. The UI
        // closes before the second step, so resuming one frame late would store 3.
        for (frame = 1; frame <= 3; frame++)
        {
            if (frame == 2)
                ui.Close();
            Host.StepFrames(1);
        }
        Assert.Equal(2, resumedAt);
    }

    /// <summary>
    /// Waiting goes on only while the actor is nearer than the distance: 3 of 5 waits, while
    /// exactly 5 ends it. A distance of 0 ends at once.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(5f, 3f, true)]
    [InlineData(5f, 5f, false)]
    [InlineData(5f, 6f, false)]
    public void WaitForDistanceEndsAtTheDistanceOrFarther(float distance, float away, bool waiting)
    {
        TestPopup ui = NewUI();
        var actor = new SceneObject("Actor").AddComponent<Ostrel.Tests.Actors.TestActor>();
        actor.Transform.Position = new Vector3(away, 0, 0);
        Assert.Equal(waiting, new WaitForDistance(ui, actor, Vector3.Zero, distance).keepWaiting);
    }

    [Fact]
    public void WaitForDistanceEndsWhenTheUIOrTheActorIsGone()
    {
        TestPopup ui = NewUI();
        var actor = new SceneObject("Actor").AddComponent<Ostrel.Tests.Actors.TestActor>();
        var wait = new WaitForDistance(ui, actor, Vector3.Zero, 5);
        Assert.True(wait.keepWaiting);
        // The actor has not moved from the point measured against, so distance cannot end this
        // wait. Only the destruction can.
        EngineObject.DestroyImmediate(actor.SceneObject);
        Assert.False(wait.keepWaiting);
    }

    [Theory]
    [InlineData("animate")]
    [InlineData("tween")]
    [InlineData("sequence")]
    public void AWaitOnAPopupEndsWhenThePopupIsDestroyed(string kind)
    {
        var node = new SceneObject("Popup");
        CustomYieldInstruction wait = kind switch
        {
            "animate" => new WaitForClosePopup(node.AddComponent<UIPopupAnimate>()),
            "tween" => new WaitForClosePopupTween(node.AddComponent<UIPopupTween>()),
            _ => new WaitForClosePopupTweenSeq(node.AddComponent<UIPopupTweenSeq>()),
        };
        // The same wait object is read before and after the destruction, so it has to check its
        // target anew at each reading.
        Assert.True(wait.keepWaiting);
        EngineObject.DestroyImmediate(node);
        Assert.False(wait.keepWaiting);
    }

    [Fact]
    public void WaitsOnAnAbsentAnimatorEnd()
    {
        Assert.False(new WaitForTransition(null).keepWaiting);
        // An animator with nothing set up has no transition to wait for, so it ends the wait just
        // as null does.
        Assert.False(new WaitForTransition(new SceneObject("Idle").AddComponent<Hearth.Animation.Animator>()).keepWaiting);
    }
}
