/*
 * Exercises the tween components by running the host for set spans of time and reading the
 * position, scale, alpha or events that result. Tests build scene nodes by hand, set delays and
 * durations, start a tween and then step the host to a moment before, inside or after a phase. The
 * chosen times matter: changing a duration means recalculating the RunFor spans and the ranges
 * beside them. Several tests interrupt a running tween, to check that the new one takes over from
 * the current value and that the old one has no late effect.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Ostrel.Tests.UI;

public class TweenComponentTests : EngineTest
{
    /// <summary>
    /// The RectTransform goes first and the extra types next, so whatever T needs on its node is
    /// there before T itself is added.
    /// </summary>
    private static T Element<T>(string name, params Type[] more) where T : Component
    {
        var node = new SceneObject(name, [typeof(RectTransform), .. more]);
        return node.AddComponent<T>();
    }

    [Fact]
    public void ASequenceOpensEachPartAtItsDelayLeavesOutPartsWithoutDurationAndThenIdles()
    {
        var root = new SceneObject("Screen", typeof(RectTransform));
        var sequence = root.AddComponent<TweenUI_Sequence>();
        // The opens overlap: they run from 0 to 0.3 s, 0.2 to 0.5 s and 0.4 to 0.7 s, so the whole
        // open lasts 0.7 s.
        TweenUI_Move[] moves = [.. new[] { 0f, 0.2f, 0.4f }.Select(delay =>
        {
            var move = Element<TweenUI_Move>("Part");
            move.Transform.SetParent(root.Transform, false);
            move.open = new TweenParam_Vector2(new Vector2(0, -100)) { delay = delay, duration = 0.3f };
            move.idle = new TweenParam_Vector2(new Vector2(0, 10)) { duration = 0.5f };
            return move;
        })];
        // An open with an offset but no duration must be left out altogether. If it were applied,
        // this part would leave (7, 7) for its offset.
        var still = Element<TweenUI_Move>("Still");
        still.Transform.SetParent(root.Transform, false);
        still.open = new TweenParam_Vector2(new Vector2(0, -100));
        ((RectTransform)still.Transform).AnchoredPosition = new Vector2(7, 7);
        sequence.tweens = [.. moves, still];

        sequence.DOOpen();
        Host.RunFor(0.05);
        // The third part's delay lasts until 0.4 s, yet at 0.05 s it already stands at its start
        // offset. Otherwise it would show at rest and then jump.
        Assert.Equal(-100, ((RectTransform)moves[2].Transform).AnchoredPosition.Y);
        Host.RunFor(0.6);
        // At 0.65 s the third part is 0.25 s into its 0.3 s open, so it has not reached rest.
        Assert.True(((RectTransform)moves[2].Transform).AnchoredPosition.Y < 0);
        Host.RunFor(0.1);
        Assert.Equal(new Vector2(7, 7), ((RectTransform)still.Transform).AnchoredPosition);
        // At 0.75 s the opens are over, so what still plays is the idle, and that makes the
        // sequence endless.
        Assert.True(sequence.IsPlaying);
        Assert.True(sequence.Sequence!.IsEndless);
    }

    [Fact]
    public void ACloseDuringTheOpenStopsItWhereItIsAndClosesFromThere()
    {
        var root = new SceneObject("Screen", typeof(RectTransform));
        var sequence = root.AddComponent<TweenUI_Sequence>();
        var move = Element<TweenUI_Move>("Part");
        move.Transform.SetParent(root.Transform, false);
        // Linear easing makes the position predictable: half of the one-second open leaves Y near
        // -50, inside the range checked below.
        move.open = new TweenParam_Vector2(new Vector2(0, -100)) { duration = 1, ease = Ease.Linear };
        move.close = new TweenParam_Vector2(new Vector2(0, 100)) { duration = 1, ease = Ease.Linear };
        sequence.tweens = [move];
        var rect = (RectTransform)move.Transform;

        sequence.DOOpen();
        Host.RunFor(0.5);
        float halfway = rect.AnchoredPosition.Y;
        Assert.InRange(halfway, -60, -40);
        sequence.DOClose();
        // Starting the close must not move the part by itself. A jump to rest or to either offset
        // would show here, before any time has run.
        Assert.Equal(halfway, rect.AnchoredPosition.Y);
        Host.RunFor(0.5);
        // The close runs from about -50 to 100 in one second, so half a second later Y is near 25.
        Assert.InRange(rect.AnchoredPosition.Y, halfway + 1, 99);
        Host.RunFor(0.6);
        Assert.Equal(100, rect.AnchoredPosition.Y, 3);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void APlayersLengthCountsDelaysAndDurationsUnlessItIdlesForEver()
    {
        var alpha = Element<TweenUI_CanvasAlpha>("Alpha", typeof(CanvasGroup));
        // With Close after the open, the length is both delays plus both durations: 0.1 + 0.5 +
        // 0.2 + 0.5 = 1.3 s.
        alpha.open = new TweenParam_Float(0) { delay = 0.1f, duration = 0.5f };
        alpha.close = new TweenParam_Float(0) { delay = 0.2f, duration = 0.5f };
        var player = alpha.SceneObject.AddComponent<TweenUI_Player>();
        player.onOpenComplete = TweenUI_Player.OnOpenComplete.Close;
        Assert.Equal(1.3f, player.Length, 4);
        player.onOpenComplete = TweenUI_Player.OnOpenComplete.Idle;
        // An endless idle has no length to add up, so -1 marks it. Code that sums or compares
        // lengths must treat that value apart.
        Assert.Equal(-1, player.Length);
    }

    [Fact]
    public void AScaleOpensFromAFlatStartToItsRestingScale()
    {
        var scale = Element<TweenUI_Scale>("Scale");
        scale.open = new TweenParam_Float(0.5f) { duration = 0.2f };
        scale.DOOpen();
        // The starting scale has Z at 0, not 0.5, while the end is 1 on all three axes, so Z is
        // animated too.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), scale.Transform.LocalScale);
        Host.RunFor(0.3);
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
    }

    [Fact]
    public void AFlashWithoutOpenTimeShowsItsColourAtOnceThenFadesAndGoes()
    {
        var parent = new SceneObject("Layer", typeof(RectTransform));
        // The arguments 0 and 0.5 are the open and fade times. With no open time the full colour
        // must be there after one frame.
        TweenUIFader fader = TweenUIFader.Open(parent.Transform, Color.Red, 0, 0.5f);
        Host.StepFrames(1);
        Assert.Equal(Color.Red, fader.flashImage!.Color);
        Host.RunFor(0.3);
        Assert.InRange(fader.flashImage.Color.A, 0.05f, 0.95f);
        Host.RunFor(0.3);
        // The fade lasts 0.5 s and 0.6 s have run, so the fader must have destroyed itself.
        Assert.False(fader.IsAlive());

        TweenUIFader rising = TweenUIFader.Open(parent.Transform, Color.White, 0.3f, 0.3f);
        Host.StepFrames(1);
        // With an open time of 0.3 s the flash has to rise from transparent, so one frame in its
        // alpha is still low.
        Assert.True(rising.flashImage!.Color.A < 0.2f);
    }

    [Fact]
    public void ASliderShownDuringItsHideSlidesOnFromWhereItIs()
    {
        var mover = Element<RectTransformMover>("Panel");
        mover.m_Properties.m_PHide = new Vector3(-300, 0, 0);
        mover.m_Properties.m_PShow = new Vector3(0, 0, 0);
        ((RectTransform)mover.Transform).AnchoredPosition = Vector2.Zero;
        // The hide is cut off after 0.15 s, with the panel somewhere between its two places, and
        // the show has to continue from there.
        mover.Hide();
        Host.RunFor(0.15);
        float x = ((RectTransform)mover.Transform).AnchoredPosition.X;
        Assert.InRange(x, -299, -1);
        mover.Show();
        Host.RunFor(0.35);
        Assert.Equal(Vector2.Zero, ((RectTransform)mover.Transform).AnchoredPosition);
        // No active tween may remain. A hide left running beside the show would be counted here,
        // even if the position happened to be right.
        Assert.Equal(0, Tweens.ActiveCount());
    }

    /// <summary>
    /// Builds a slideshow whose slides fade in over the given seconds and then idle. The slide
    /// template has to be registered under SLIDE_TEMPLATE before the list is switched on, since the
    /// list makes its slides from it.
    /// </summary>
    private static TweenUI_PlayerList Slideshow(int images, float openSeconds)
    {
        var slide = SceneObject.CreateTemplate("Slide", typeof(RectTransform), typeof(Image), typeof(CanvasGroup),
            typeof(TweenUI_CanvasAlpha), typeof(TweenUI_Player));
        slide.GetComponent<TweenUI_CanvasAlpha>()!.open = new TweenParam_Float(0) { duration = openSeconds };
        slide.GetComponent<TweenUI_Player>()!.onOpenComplete = TweenUI_Player.OnOpenComplete.Idle;
        Hearth.Assets.BuiltInResources.Register(TweenUI_PlayerList.SLIDE_TEMPLATE, slide);
        var root = new SceneObject("Slides", typeof(RectTransform));
        // The node stays inactive until the images and the spacing are set, so the list finds them
        // when it is activated.
        root.SetActive(false);
        var list = root.AddComponent<TweenUI_PlayerList>();
        var texture = new CpuTexture(4, 4);
        list.Images = [.. Enumerable.Range(0, images).Select(i => new Sprite(texture, new Rect(0, 0, 4, 4), name: "slide" + i))];
        list.DeleySpace = 5;
        root.SetActive(true);
        return list;
    }

    [Fact]
    public void ASlideshowWrapsBothWaysAndCountsEachSlidesSecondsFromTheEndOfItsOpen()
    {
        TweenUI_PlayerList list = Slideshow(5, openSeconds: 1.5f);
        Assert.Equal(5, list.DisplayImageCount);
        Assert.Equal(["slide0", "slide4"], new[] { 0, 4 }.Select(i => list.Transform.GetChild(i).GetComponent<Image>()!.Sprite!.Name));
        var opened = new List<int>();
        list.OnPlayOpenEvent += opened.Add;
        // From index 0, going back wraps to 4, the last of five slides, and going forward from
        // there wraps to 0.
        list.PrevPlay();
        list.NextPlay();
        Assert.Equal([4, 0], opened);

        opened.Clear();
        list.Play();
        // The open ends at 1.5 s and zeroes the count taken at 1 s, so five whole seconds run out at 6 s, not 5.
        Host.RunFor(5.5);
        Assert.Equal([0], opened);
        // This brings the total to 6.1 s, just past the expected change at 6 s.
        Host.RunFor(0.6);
        Assert.Equal([0, 1], opened);
    }

    [Fact]
    public void ASlideshowWithoutImagesPlaysWithoutFailing()
    {
        TweenUI_PlayerList list = Slideshow(0, openSeconds: 0.2f);
        list.NextPlay();
        list.Play();
        // Six seconds exceed the 0.2 s open plus the five-second spacing, so the moment for a
        // slide change passes with an empty list. The index must stay 0.
        Host.RunFor(6);
        Assert.Equal(0, list.CurrentIndex);
    }

    [Fact]
    public void APositionTweenRestartsOnlyForADifferentEndPoint()
    {
        var node = new SceneObject("Panel", typeof(RectTransform));
        var tween = node.AddComponent<TweenPosition>();
        tween.m_refRectTrm = (RectTransform)node.Transform;
        tween.m_From = new Vector3(0, 0, 0);
        tween.m_To = new Vector3(100, 0, 0);
        Host.RunFor(0.5);
        float halfway = tween.m_refRectTrm.AnchoredPosition.X;
        // Assigning the end point it already has must leave the running tween alone, so code that
        // sets the same target repeatedly does not hold it at its start.
        tween.to = new Vector3(100, 0, 0);
        Assert.Equal(halfway, tween.m_refRectTrm.AnchoredPosition.X);
        tween.to = new Vector3(200, 0, 0);
        // A new end point starts again from m_From, whose X is 0, and does so within the
        // assignment, before another frame runs.
        Assert.Equal(0, tween.m_refRectTrm.AnchoredPosition.X);
    }

    [Fact]
    public void ARotationPlaysOnEveryEnablingOnlyWhenToldTo()
    {
        var node = new SceneObject("Spinner", typeof(RectTransform));
        var once = node.AddComponent<TweenRotate>();
        once.m_refRectTrm = (RectTransform)node.Transform;
        once.to = new Vector3(0, 0, 90);
        once.m_durationTime = 0.1f;
        Host.RunFor(0.2);
        Assert.Equal(90, once.m_refRectTrm.EulerAngles.Z, 1);
        // The angle is set back by hand, so a later 90 can only come from a new run and a 0 shows
        // that none took place.
        once.m_refRectTrm.EulerAngles = Vector3.Zero;
        node.SetActive(false);
        node.SetActive(true);
        Host.RunFor(0.2);
        Assert.Equal(0, once.m_refRectTrm.EulerAngles.Z, 1);
        once.PlayOnEnable = true;
        node.SetActive(false);
        node.SetActive(true);
        Host.RunFor(0.2);
        Assert.Equal(90, once.m_refRectTrm.EulerAngles.Z, 1);
    }

    [Fact]
    public void AnEndlessBackAndForthTweenKeepsSwinging()
    {
        var node = new SceneObject("Glow", typeof(RectTransform), typeof(CanvasGroup));
        var fade = node.AddComponent<TweenCanvasAlpha>();
        fade.m_canvasGroup = node.GetComponent<CanvasGroup>();
        fade.m_loopCount = -1;
        fade.m_loopType = LoopType.Yoyo;
        // Switching the node off and on runs its enabling with the loop count and loop type
        // already in place.
        node.SetActive(false);
        node.SetActive(true);
        Host.RunFor(10.5);
        // With legs of one second, 10.5 s falls midway through a leg and 11.5 s midway through the
        // next, which runs the other way. Alpha is near one half at both moments.
        Assert.InRange(fade.m_canvasGroup!.Alpha, 0.4f, 0.6f);
        Host.RunFor(1);
        Assert.InRange(fade.m_canvasGroup.Alpha, 0.4f, 0.6f);
        Assert.True(Tweens.IsTweening(fade.m_canvasGroup));
    }

    [Fact]
    public void AnEndlessFadeSwitchedOffStopsAtItsEndValueAndStaysThere()
    {
        var node = new SceneObject("Alert", typeof(RectTransform), typeof(CanvasGroup));
        var fade = node.AddComponent<TweenCanvasAlpha>();
        // The component is disabled while its fields are filled in, so the fade begins with the
        // complete settings when it is enabled again.
        fade.Enabled = false;
        fade.m_canvasGroup = node.GetComponent<CanvasGroup>();
        fade.from = 0.3f;
        fade.m_durationTime = 0.5f;
        fade.m_loopCount = -1;
        fade.m_loopType = LoopType.Yoyo;
        fade.Enabled = true;
        Host.RunFor(0.6);
        // At 0.6 s the first 0.5 s leg is over and the fade is 0.1 s into its way back, so alpha
        // lies strictly between 0.3 and 1.
        Assert.InRange(fade.m_canvasGroup!.Alpha, 0.31f, 0.99f);

        fade.Enabled = false;
        // Disabling must put alpha at the end value at once. Stopping where it was could leave the
        // node half transparent.
        Assert.Equal(1f, fade.m_canvasGroup.Alpha);
        Host.RunFor(0.7);
        Assert.Equal(1f, fade.m_canvasGroup.Alpha);
        Assert.False(Tweens.IsTweening(fade.m_canvasGroup));
    }

    [Fact]
    public void APulsePlayedAgainDuringItsFadeOutIsNotHiddenByThatFade()
    {
        var node = new SceneObject("Warning", typeof(RectTransform), typeof(CanvasGroup));
        var pulse = node.AddComponent<TweenUIImageFader>();
        pulse.Initialize();
        pulse.OpenParam = new TweenParam_Vector2(new Vector2(0, 1)) { duration = 0.2f };
        pulse.CloseParam = new TweenParam_Vector2 { duration = 0.3f };
        pulse.Play();
        // The 0.2 s rise is over and the 0.3 s fade-out is 0.1 s old, so the second Play
        // interrupts it.
        Host.RunFor(0.3);
        pulse.Play();
        Host.RunFor(0.25);
        // The first fade-out would have ended at 0.5 s and hidden the node. It is now 0.55 s, so a
        // node still active proves that the old ending was cancelled.
        Assert.True(node.ActiveSelf);
        Assert.InRange(pulse.canvasGroup!.Alpha, 0.5f, 1f);
        Host.RunFor(0.5);
        // The second pulse lasts 0.2 + 0.3 = 0.5 s, and 0.75 s have passed since it began, so its
        // own ending has hidden the node.
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void AGroupOfEndlessPlayersWaitsOnlyItsOffsetACycle()
    {
        var root = new SceneObject("Group", typeof(RectTransform));
        root.SetActive(false);
        for (int i = 0; i < 2; i++)
        {
            var part = Element<TweenUI_CanvasAlpha>("Part", typeof(CanvasGroup));
            part.Transform.SetParent(root.Transform, false);
            // These players keep their default settings. Being endless, they have no length to
            // contribute, which leaves the group only its offset to wait for.
            part.SceneObject.AddComponent<TweenUI_Player>();
        }
        var group = root.AddComponent<TweenUI_PlayerGroup>();
        group.loop = false;
        group.lengthOffset = 0.5f;
        root.SetActive(true);
        var ends = new List<float>();
        group.OnCompleteEvent += () => ends.Add(Time.GameTime);
        group.Play();
        Host.RunFor(2);
        Assert.Single(ends);
        // The end is recorded as absolute game time, so the range holds only if the clock has not
        // run before Play. The 0.5 s offset alone decides the moment.
        Assert.InRange(ends[0], 0.45f, 0.6f);
    }
}
