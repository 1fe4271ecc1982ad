using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>
/// The two place notices: the banner naming the area the player walks into, with its state in brackets, and the
/// notice naming a field map that has opened. Both stand in the top band of the HUD, between the player's frame and
/// the top right buttons at their widest, where the sky is: lower, in the target frame's column, they stood over the
/// character's head for their seconds, and wider they lay over the quest list. They take no touches. They are gadgets
/// of the field: every popup draws over them, and a page over the whole screen hides them with the world.
/// </summary>
public static class AreaNoticeLayouts
{
    public static LayoutRecipe GameStart { get; } = LayoutRecipe.Of("UI_GameStart", BuildGameStart, SampleGameStart) with { OverWorld = true };

    public static LayoutRecipe GameAreaOpen { get; } = LayoutRecipe.Of("UI_GameAreaOpen", BuildGameAreaOpen, SampleGameAreaOpen) with
        { OverWorld = true };

    private const float Width = Hud.PlayButtonSystemLayout.TopRightLeft - Combat.BattleStatusLayout.PlayerFrameRight - 2 * Theme.Space.S;

    /// <summary>
    /// Short enough to end above a dungeon's timer, which stands at the top centre from 76 units down; the two lines'
    /// boxes lie a unit apart within it.
    /// </summary>
    private const float Height = 58;

    /// <summary>The top left corner, from the screen's: a gap right of the player's frame, as high as the frame.</summary>
    private static readonly Vector2 Place = new(Combat.BattleStatusLayout.PlayerFrameRight + Theme.Space.S, -Theme.Space.L);

    private static SceneObject BuildGameStart()
    {
        var root = Overlay<UI_GameStart>(UIFrame.SubLayer.GADGET, banner =>
        {
            var frame = Plate("Frame", new Vector2(Width, Height));
            banner.m_areaName = Text(frame, "AreaName", Theme.FontSize.Heading, new Vector2(0, 12));
            banner.m_areaState = Text(frame, "AreaState", Theme.FontSize.Caption, new Vector2(0, -17));
            return frame.Rect();
        });
        return root.Animated();
    }

    private static SceneObject BuildGameAreaOpen()
    {
        var root = Overlay<UI_GameAreaOpen>(UIFrame.SubLayer.GADGET, notice =>
        {
            var frame = Plate("Contents", new Vector2(Width, Height));
            frame.AddComponent<CanvasGroup>();
            // The caption's line sits wholly above the map name's.
            var caption = Text(frame, "Caption", Theme.FontSize.Caption, new Vector2(0, 17));
            caption.Text = "새로운 지역이 열렸습니다";
            caption.Color = Theme.GoldBright;
            notice.mapName = Text(frame, "MapName", Theme.FontSize.Heading, new Vector2(0, -12));
            notice.contents = frame;
            return frame.Rect();
        });
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = ShowHide("UI_GameAreaOpen_Motion");
        var notice = root.GetComponent<UI_GameAreaOpen>()!;
        notice.animator = animator;
        notice.contents!.SetActive(false);
        return root;
    }

    private static SceneObject Plate(string name, Vector2 size)
    {
        var frame = Node(name);
        // The dark band of the field's other notices between gold hairlines, rather than a plate that reads as a button.
        var band = Picture(frame, UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.85f));
        frame.Rect().Pin(new Vector2(0f, 1f), size, Place);
        Hairlines(band, size.X - 40);
        return frame;
    }

    private static Label Text(SceneObject parent, string name, float size, Vector2 offset)
    {
        var label = Label("", size, Theme.Text, TextAnchor.MiddleCenter);
        label.SceneObject.Name = name;
        label.RaycastTarget = false;
        // A long name shrinks to the plate rather than running past its edges.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)Theme.FontSize.Caption - 4;
        label.ResizeTextMaxSize = (int)size;
        label.SceneObject.AddComponent<Outline>();
        label.Transform.SetParent(parent.Transform, worldPositionStays: false);
        label.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(Width - 2 * Theme.Space.M, size + Theme.Space.S), offset);
        return label;
    }

    /// <summary>Shown while "Show" is set: fades and grows in, ending in the open event, and fades out ending in the close event.</summary>
    internal static AnimatorController ShowHide(string name, string path = "Contents")
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(UIPopupAnimate.SHOW_PARAMETER, AnimatorControllerParameterType.Bool);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var hidden = new AnimationClip("Hidden") { Length = 0.1f, WrapMode = WrapMode.Loop };
        hidden.SetCurve(path, typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 0)));
        machine.AddState("Hidden", hidden);
        machine.DefaultState = "Hidden";
        var show = new AnimationClip("Show") { Length = 0.3f };
        show.SetCurve(path, typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.3f, 1)));
        show.SetCurve(path, typeof(Transform), "localScale.x", new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.3f, 1)));
        show.SetCurve(path, typeof(Transform), "localScale.y", new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.3f, 1)));
        show.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = nameof(UIPopupAnimate.OnOpen) });
        machine.AddState("Show", show);
        var hide = new AnimationClip("Hide") { Length = 0.3f };
        hide.SetCurve(path, typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.3f, 0)));
        hide.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = nameof(UIPopupAnimate.OnClose) });
        machine.AddState("Hide", hide);
        machine.Find("Hidden")!.AddTransition("Show").AddCondition(AnimatorConditionMode.If, 0, UIPopupAnimate.SHOW_PARAMETER).Duration = 0;
        machine.Find("Hide")!.AddTransition("Show").AddCondition(AnimatorConditionMode.If, 0, UIPopupAnimate.SHOW_PARAMETER).Duration = 0;
        machine.Find("Show")!.AddTransition("Hide").AddCondition(AnimatorConditionMode.IfNot, 0, UIPopupAnimate.SHOW_PARAMETER).Duration = 0;
        return controller;
    }

    private static void SampleGameStart(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_GameStart>()!;
        banner.m_areaName!.Text = "바람언덕 늑대 들판";
        banner.m_areaName.Color = Theme.Area.EnemyBattle;
        banner.m_areaState!.Text = "[전투지역]";
        banner.m_areaState.Color = Theme.Area.EnemyBattle;
    }

    private static void SampleGameAreaOpen(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_GameAreaOpen>()!;
        notice.contents!.SetActive(true);
        copy.GetComponent<Animator>()!.Enabled = false;
        notice.mapName!.Text = "세레인 초원";
    }
}
