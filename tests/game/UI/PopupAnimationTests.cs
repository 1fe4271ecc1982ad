/*
 * Drives animated popups through opening and closing on simulated time, and checks their events,
 * end flags, visibility and lifetime. StepPopup builds a popup from step lists without the UI
 * manager, while SeqPopup registers a layout and has the manager create the popup, with a tween
 * from Fading. The tests call Open or Close, advance the Host by a little more or less than a
 * tween lasts, and then assert. The durations given to the builders and the waits in the tests
 * therefore have to change together.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI;

public class PopupAnimationTests : EngineTest
{
    private readonly UIManager m_ui;

    public PopupAnimationTests() => m_ui = UIRoot.Make();

    /// <summary>
    /// The contents are a child of their own, so scale, position and alpha are read there, while
    /// the root is the object that goes inactive after a close. The steps are filled in before
    /// UIPopupTween joins the root.
    /// </summary>
    private static UIPopupTween StepPopup(PopupTweenParam[] open, PopupTweenParam[] close)
    {
        var root = new SceneObject("Popup", typeof(RectTransform));
        var contents = new SceneObject("Contents", typeof(RectTransform), typeof(CanvasGroup));
        contents.Transform.SetParent(root.Transform, false);
        var steps = root.AddComponent<UIPopupTweenParam>();
        steps.Open = open;
        steps.Close = close;
        var popup = root.AddComponent<UIPopupTween>();
        popup.contents = (RectTransform)contents.Transform;
        return popup;
    }

    /// <summary>
    /// For an open, value is where the step starts, not where it ends: Grow with 0.8 reads 0.8
    /// right after Open and 1 when done.
    /// </summary>
    private static PopupTweenParam Step(PopupTweenType type, float value, float duration) =>
        new() { type = type, value = value, duration = duration };

    [Fact]
    public void StepsRunTogetherFromTheirStartValuesAndTheOpenEndComesOnceAtTheLongest()
    {
        // Side by side these steps end at 0.3 s; one after the other they would need 0.5 s, which
        // the 0.29 to 0.34 window below rules out.
        UIPopupTween popup = StepPopup([Step(PopupTweenType.Grow, 0.8f, 0.2f), Step(PopupTweenType.Fade, 0, 0.3f)], []);
        var opened = new List<float>();
        popup.OnOpenEvent += () => opened.Add(Time.GameTime);
        popup.Open();
        var group = popup.contents!.GetComponent<CanvasGroup>()!;
        // No time has run since Open, so the start values must be set within the call itself.
        Assert.Equal((0.8f, 0f), (popup.contents.LocalScale.X, group.Alpha));
        Host.RunFor(0.21);
        Assert.Equal(1f, popup.contents.LocalScale.X, 3);
        Assert.True(group.Alpha < 1);
        Host.RunFor(0.2);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Single(opened);
        Assert.InRange(opened[0], 0.29f, 0.34f);
        popup.Open();
        Host.RunFor(0.5);
        Assert.Single(opened);
    }

    [Fact]
    public void ACloseDuringTheOpenFinishesTheOpenFirstAndADelayedCloseWaits()
    {
        UIPopupTween popup = StepPopup([Step(PopupTweenType.MoveY, -50, 0.4f)], [Step(PopupTweenType.Fade, 0, 0.3f)]);
        var events = new List<string>();
        popup.OnOpenEvent += () => events.Add("open");
        popup.OnCloseEvent += () => events.Add("close");
        popup.Open();
        Host.RunFor(0.1);
        // The open is 0.1 s into its 0.4 s. Close jumps it to its end at once, so the open event
        // and the zero position are there before more time runs.
        popup.Close(0.5f);
        Assert.Equal(["open"], events);
        Assert.Equal(Vector2.Zero, popup.contents!.AnchoredPosition);
        // 0.45 s is still inside the 0.5 s delay, so the fade has not begun. The next 0.4 s makes
        // 0.85 s, past delay plus fade (0.8 s).
        Host.RunFor(0.45);
        Assert.Equal(1f, popup.contents.GetComponent<CanvasGroup>()!.Alpha, 2);
        Host.RunFor(0.4);
        Assert.Equal(["open", "close"], events);
        Assert.True(popup.CloseTweenEnd);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(popup.IsAlive());
    }

    [Fact]
    public void AStepPopupNeverOpenedIgnoresClose()
    {
        UIPopupTween popup = StepPopup([], [Step(PopupTweenType.Fade, 0, 0.3f)]);
        popup.Close();
        Assert.False(popup.Closed);
    }

    /// <summary>
    /// With Instant true the popup is deleted once its close has ended; a plain UIPopupTweenSeq is
    /// only deactivated and can open again.
    /// </summary>
    private sealed class OneShotPopup : UIPopupTweenSeq
    {
        public override bool Instant => true;
    }

    /// <summary>
    /// The 0.4 s waits in the tests rest on the default duration of 0.3 s; a longer one would leave
    /// tweens running at the asserts.
    /// </summary>
    private static TweenUI_CanvasAlpha Fading(SceneObject parent, float openDelay = 0, float duration = 0.3f)
    {
        var node = new SceneObject("Fade", typeof(RectTransform), typeof(CanvasGroup));
        node.Transform.SetParent(parent.Transform, false);
        var tween = node.AddComponent<TweenUI_CanvasAlpha>();
        tween.open = new TweenParam_Float(0) { duration = duration, delay = openDelay };
        tween.close = new TweenParam_Float(0) { duration = duration };
        tween.idle = new TweenParam_Float(0.5f) { duration = duration };
        return tween;
    }

    /// <summary>
    /// New gets only the type, so the layout must already be registered under that type's name. Two
    /// calls with the same T register the same path, which is why tests with two blurred popups use
    /// two types.
    /// </summary>
    private T SeqPopup<T>(bool blurred = false) where T : UIPopupTweenSeq
    {
        var layout = UIRoot.Layout<T>(typeof(T).Name);
        var sequence = layout.AddComponent<TweenUI_Sequence>();
        sequence.tweens = [Fading(layout)];
        var popup = layout.GetComponent<T>()!;
        if (blurred)
        {
            popup.backgroundType = UIPopupTweenSeq.BackGroundType.BluredScene;
            popup.backgroundImage = new SceneObject("Back", typeof(RectTransform)).AddComponent<RawImage>();
        }
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + typeof(T).Name, layout);
        return m_ui.New<T>()!;
    }

    [Fact]
    public void AOneShotPopupIsDeletedAfterItsCloseAndAKeptOneOpensAgain()
    {
        var oneShot = SeqPopup<OneShotPopup>();
        oneShot.Open();
        Host.RunFor(0.4);
        Assert.True(oneShot.OpenTweenEnd);
        oneShot.Close();
        Host.RunFor(0.4);
        Assert.False(oneShot.IsAlive());

        var kept = SeqPopup<UIPopupTweenSeq>();
        kept.Open();
        Host.RunFor(0.4);
        kept.Close();
        Host.RunFor(0.4);
        Assert.True(kept.IsAlive());
        Assert.False(kept.SceneObject.ActiveSelf);
        kept.Open();
        Assert.True(kept.SceneObject.ActiveSelf);
        Host.RunFor(0.4);
        Assert.True(kept.OpenTweenEnd);
    }

    [Fact]
    public void CloseImmediateEndsThePopupWithinTheCall()
    {
        var popup = SeqPopup<UIPopupTweenSeq>();
        popup.Open();
        // 0.1 s is inside the 0.3 s open, so the popup is closed while still opening. No time runs
        // after CloseImmediate, so the event must come from the call.
        Host.RunFor(0.1);
        bool closed = false;
        popup.OnCloseEvent += () => closed = true;
        popup.CloseImmediate();
        Assert.True(closed);
        Assert.True(popup.CloseTweenEnd);
    }

    [Fact]
    public void TheBlurredPictureGoesWithTheLastPopupThatAskedForIt()
    {
        new SceneObject("App").AddComponent<GameApp>().enableBlurBG = true;
        var first = SeqPopup<UIPopupTweenSeq>(blurred: true);
        var second = SeqPopup<OneShotPopup>(blurred: true);
        first.Open();
        second.Open();
        Assert.Equal(2, m_ui.BlurScreenShotRefCount);
        // The reference is given back when Close is called, not when its tween ends, as no time
        // runs in this test.
        first.Close();
        Assert.Equal(1, m_ui.BlurScreenShotRefCount);
        // A repeated Close must not release again, or the count would reach 0 while the second
        // popup still needs the picture.
        first.Close();
        Assert.Equal(1, m_ui.BlurScreenShotRefCount);
        second.Close();
        Assert.Equal(0, m_ui.BlurScreenShotRefCount);
    }

    [Fact]
    public void AFastCloseGivesTheBlurredPictureBackOnce()
    {
        new SceneObject("App").AddComponent<GameApp>().enableBlurBG = true;
        // This popup stays open and holds one reference throughout, so a double release by the
        // other would show as 0 instead of 1.
        var other = SeqPopup<OneShotPopup>(blurred: true);
        var popup = SeqPopup<UIPopupTweenSeq>(blurred: true);
        other.Open();
        popup.Open();
        Host.RunFor(0.4);
        popup.CloseWithoutDelay();
        popup.CloseWithoutDelay();
        Assert.Equal(1, m_ui.BlurScreenShotRefCount);
        Host.RunFor(0.4);
        Assert.True(popup.CloseTweenEnd);
        popup.Close();
        Assert.Equal(1, m_ui.BlurScreenShotRefCount);
    }

    [Fact]
    public void AReopenDuringTheCloseStartsNothingButPrepareInstantReopenPlaysTheOpenAgain()
    {
        var popup = SeqPopup<UIPopupTweenSeq>();
        popup.Open();
        Host.RunFor(0.4);
        popup.Close();
        Host.RunFor(0.1);
        // The close is 0.1 s into its 0.3 s. This Open does not stop it, so the popup still ends
        // up inactive.
        popup.Open();
        Host.RunFor(0.4);
        Assert.False(popup.SceneObject.ActiveSelf);

        popup.Open();
        Host.RunFor(0.4);
        int opens = 0;
        popup.OnOpenEvent += () => opens++;
        popup.PrepareInstantReopen();
        popup.Open();
        Host.RunFor(0.4);
        Assert.Equal(1, opens);
    }

    private sealed class AnimatedOneShot : UIPopupAnimate
    {
        public override bool Instant => true;
    }

    [Fact]
    public void AnAnimatorPopupShowsItsContentsReportsBothEndsAndAOneShotGoesAtItsCloseEnd()
    {
        var layout = UIRoot.Layout<AnimatedOneShot>(nameof(AnimatedOneShot));
        var contents = new SceneObject("Contents", typeof(RectTransform));
        contents.Transform.SetParent(layout.Transform, false);
        contents.SetActive(false);
        layout.GetComponent<AnimatedOneShot>()!.contents = contents;
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/" + nameof(AnimatedOneShot), layout);
        var popup = m_ui.New<AnimatedOneShot>()!;
        var events = new List<string>();
        popup.OnOpenEvent += () => events.Add("open");
        popup.OnCloseEvent += () => events.Add("close");
        popup.Open();
        Assert.True(popup.contents!.ActiveSelf);
        // The test itself calls OnOpen, and later OnClose, to report that an animation has ended;
        // Open and Close alone do not set the end flags checked here.
        popup.OnOpen();
        Assert.True(popup.OpenAnimEnd);
        popup.Close();
        popup.Close();
        Assert.True(popup.Closed);
        popup.OnClose();
        Assert.Equal(["open", "close"], events);
        Assert.False(popup.contents.ActiveSelf);
        Assert.True(popup.CloseAnimEnd);
        Host.StepFrames(1);
        Assert.False(popup.IsAlive());
    }
}
