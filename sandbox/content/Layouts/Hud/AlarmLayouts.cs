using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Combat;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The item notices under the top of the screen: the manager, which draws nothing itself, the single-item notice
/// (icon in its grade frame, name in the grade's colour, count) and the panel of thumbnails of a multi-item drop.
/// </summary>
public static class AlarmLayouts
{
    public static LayoutRecipe Manager { get; } = LayoutRecipe.Of("UI_AlarmManager", BuildManager, SampleManager) with { OverWorld = true };

    public static LayoutRecipe Single { get; } = LayoutRecipe.Of("UI_Alarm_GetItem", BuildSingle, SampleSingle) with { OverWorld = true };

    public static LayoutRecipe Multi { get; } = LayoutRecipe.Of("UI_Alarm_GetItem_TitleType", BuildMulti, SampleMulti) with { OverWorld = true };

    private const float SlotSize = 64;

    private static readonly Vector2 ManagerSize = new(520, 96);

    /// <summary>How far under the top of the screen the field and dungeon pages put the manager.</summary>
    public const float ManagerTop = 120;

    /// <summary>
    /// The single-item notice stands where the target frame does, right of the quest list and under the top right
    /// buttons' captions, and covers the frame for the moment it shows: centred under the manager it ran under the
    /// quest list's tab strip and over those captions, and the message ticker below leaves it no room.
    /// </summary>
    public const float SingleWidth = TargetStatusLayout.Width;

    private const float SingleHeight = 88;

    /// <summary>
    /// The multi-item notice takes the same place, its thumbnails in rows of <see cref="MultiColumns"/> under its title:
    /// wider, and centred under the manager, it covered the quest list's tabs and the captions of the top right buttons.
    /// </summary>
    private const int MultiColumns = 5;

    private const float MultiSlot = 56;
    private const float MultiTitle = 30;
    /// <summary>The place's height with one row; the panel grows by a row at a time.</summary>
    private const float MultiHeight = Theme.Space.XS + MultiTitle + Theme.Space.XS + MultiSlot + Theme.Space.M;

    /// <summary>
    /// The top left corner of the target frame's place, from the manager's top left corner, which lies half the
    /// manager's width left of the screen's middle.
    /// </summary>
    private static readonly Vector2 SlotFromManager = new(TargetStatusLayout.SlotLeft - (UIManager.WIDTH - ManagerSize.X) / 2,
        ManagerTop - TargetStatusLayout.SlotTop);

    /// <summary>The manager sits just under the top of the screen; the page moves it down to its place.</summary>
    private static SceneObject BuildManager()
    {
        var root = HudFrames.Pinned("UI_AlarmManager", new Vector2(0.5f, 1f), ManagerSize, typeof(UI_AlarmManager));
        // Above the target frame and the quest list, whichever came first.
        root.GetComponent<UIFrame>()!.sibilingOrder = 2;
        return root;
    }

    private static SceneObject BuildSingle()
    {
        var root = HudFrames.Pinned("UI_Alarm_GetItem", new Vector2(0f, 1f), new Vector2(SingleWidth, SingleHeight), typeof(UI_AlarmGetItem), typeof(UIPopupTweenParam));
        // Placed from the manager's top left corner, which lies half the manager's width left of the screen's middle.
        root.Rect().AnchoredPosition = SlotFromManager;
        var alarm = root.GetComponent<UI_AlarmGetItem>()!;
        var contents = Node("Contents", typeof(CanvasGroup));
        contents.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        contents.Transform.SetParent(root.Transform, worldPositionStays: false);
        contents.Rect().Stretch();
        alarm.contents = contents.Rect();
        var tweens = root.GetComponent<UIPopupTweenParam>()!;
        tweens.Open = [Step(PopupTweenType.Fade, 0, 0.2f), Step(PopupTweenType.MoveY, 24, 0.2f)];
        tweens.Close = [Step(PopupTweenType.Fade, 0, 0.25f), Step(PopupTweenType.MoveY, 24, 0.25f)];

        // A dark backing under the gold strip: the notice lies over the target frame, whose lines would show through.
        var back = Node("Back");
        Picture(back, UiSpriteCatalog.Panel, Theme.Panel.WithAlpha(0.92f));
        back.Transform.SetParent(contents.Transform, worldPositionStays: false);
        back.Rect().Stretch();

        var strip = Node("Strip");
        Picture(strip, UiSpriteCatalog.Header, Theme.GoldBright);
        strip.Transform.SetParent(contents.Transform, worldPositionStays: false);
        strip.Rect().Stretch();

        var icon = Node("ItemIcon", typeof(UI_ItemIcon));
        var itemIcon = icon.GetComponent<UI_ItemIcon>()!;
        itemIcon.m_imgGrade = Picture(icon, UiSpriteCatalog.Slot(1));
        itemIcon.m_imgIcon = IconIn(icon);
        icon.Transform.SetParent(contents.Transform, worldPositionStays: false);
        // The icon at the strip's left end, the name and the strength line filling the rest.
        const float iconX = (SlotSize - SingleWidth) / 2 + Theme.Space.S;
        const float textWidth = SingleWidth - SlotSize - 3 * Theme.Space.S;
        const float textX = iconX + (SlotSize + textWidth) / 2 + Theme.Space.S;
        icon.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(SlotSize, SlotSize), new Vector2(iconX, 0));
        alarm.m_itemIcon = itemIcon;

        alarm.m_itemNameText = Text(contents, "Name", Theme.FontSize.Body, TextAnchor.MiddleLeft, new Vector2(textWidth, 40), new Vector2(textX, 0));
        alarm.m_itemNameText.FontStyle = FontStyle.Bold;
        alarm.m_itemCountText = Text(contents, "Count", Theme.FontSize.Caption, TextAnchor.LowerRight, new Vector2(SlotSize - 6, SlotSize - 4), new Vector2(iconX, 0));
        alarm.m_itemStrong = Text(contents, "Strong", Theme.FontSize.Caption, TextAnchor.UpperLeft, new Vector2(textWidth, 22), new Vector2(textX, 30));
        alarm.m_itemStrong.Color = Theme.GoldBright;
        root.SetActive(false);
        return root;
    }

    /// <summary>The item's picture inside its grade frame.</summary>
    private static Image IconIn(SceneObject frame)
    {
        var node = Node("Icon");
        node.Transform.SetParent(frame.Transform, worldPositionStays: false);
        node.Rect().Stretch(6);
        // The notice's icon draws whatever sprite the shown item gives it, so it starts switched on.
        return Picture(node, "bag");
    }

    private static PopupTweenParam Step(PopupTweenType type, float value, float duration) =>
        new() { type = type, value = value, duration = duration, easeType = Ease.OutQuad };

    private static Label Text(SceneObject parent, string name, float size, TextAnchor anchor, Vector2 box, Vector2 offset)
    {
        var label = Label("", size, Theme.Text, anchor);
        label.HorizontalOverflow = LineWrap.Overflow;
        label.SceneObject.Name = name;
        label.SceneObject.AddComponent<Outline>();
        label.Transform.SetParent(parent.Transform, worldPositionStays: false);
        label.RectTransform.Pin(new Vector2(0.5f, 0.5f), box, offset);
        return label;
    }

    private static SceneObject BuildMulti()
    {
        var root = HudFrames.Pinned("UI_Alarm_GetItem_TitleType", new Vector2(0f, 1f), new Vector2(SingleWidth, MultiHeight),
            typeof(UI_AlarmGetItem_TitleType), typeof(Animator));
        root.Rect().AnchoredPosition = SlotFromManager;
        var view = root.GetComponent<UI_AlarmGetItem_TitleType>()!;
        // The panel grows down from the place's top edge to hold as many rows as the drop fills.
        var panel = Node("Panel", typeof(CanvasGroup), typeof(ColumnLayout), typeof(ContentFitter));
        Picture(panel, UiSpriteCatalog.Panel, Theme.Panel.WithAlpha(0.92f));
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        panel.Rect().Pin(new Vector2(0.5f, 1f), new Vector2(SingleWidth, MultiHeight));
        var column = panel.GetComponent<ColumnLayout>()!;
        column.Padding = new RectOffset(Theme.Space.S, Theme.Space.S, Theme.Space.XS, Theme.Space.M);
        column.Spacing = Theme.Space.XS;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        panel.GetComponent<ContentFitter>()!.VerticalFit = ContentFitter.FitMode.PreferredSize;

        var strip = Node("Strip", typeof(LayoutHint));
        strip.GetComponent<LayoutHint>()!.IgnoreLayout = true;
        Picture(strip, UiSpriteCatalog.Header, Theme.GoldBright);
        strip.Transform.SetParent(panel.Transform, worldPositionStays: false);
        strip.Rect().Stretch();

        var title = Label("아이템 획득", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
        title.SceneObject.Name = "Title";
        title.Transform.SetParent(panel.Transform, worldPositionStays: false);
        var titleSize = title.SceneObject.AddComponent<LayoutHint>();
        titleSize.MinHeight = titleSize.PreferredHeight = MultiTitle;
        titleSize.PreferredWidth = SingleWidth - 2 * Theme.Space.M;

        var grid = Node("Items", typeof(GridLayout));
        grid.Transform.SetParent(panel.Transform, worldPositionStays: false);
        var layout = grid.GetComponent<GridLayout>()!;
        layout.CellSize = new Vector2(MultiSlot, MultiSlot);
        layout.Spacing = new Vector2(Theme.Space.S, Theme.Space.S);
        layout.Constraint = GridLayout.ConstraintMode.FixedColumnCount;
        layout.ConstraintCount = MultiColumns;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        view.layoutGroup = layout;

        // The thumbnail refreshes the expression decorations under it, so the frame and the icon are of that family.
        var thumbnail = Node("Thumbnail", typeof(UI_ItemThumbnail), typeof(UI_ItemExpressionGrade));
        thumbnail.GetComponent<UI_ItemExpressionGrade>()!.m_imgItemGrade = Picture(thumbnail, UiSpriteCatalog.Slot(1));
        var icon = IconIn(thumbnail);
        icon.SceneObject.AddComponent<UI_ItemExpressionIcon>().m_uiItemIcon = icon;
        thumbnail.Transform.SetParent(grid.Transform, worldPositionStays: false);
        view.rewardItemProto = thumbnail.GetComponent<UI_ItemThumbnail>();

        var animator = root.GetComponent<Animator>()!;
        animator.RuntimeAnimatorController = ShowHide("UI_Alarm_GetItem_TitleType_Motion");
        view.animator = animator;
        root.SetActive(false);
        return root;
    }

    /// <summary>Shown while "Show" is set: the panel fades and grows in, and fades out ending in the event that hides the view.</summary>
    private static AnimatorController ShowHide(string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter(UI_AlarmGetItem_TitleType.SHOW_PARAMETER, AnimatorControllerParameterType.Bool);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var hidden = new AnimationClip("Hidden") { Length = 0.1f, WrapMode = WrapMode.Loop };
        hidden.SetCurve("Panel", typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 0)));
        machine.AddState("Hidden", hidden);
        machine.DefaultState = "Hidden";
        var show = new AnimationClip("Show") { Length = 0.25f };
        show.SetCurve("Panel", typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.25f, 1)));
        show.SetCurve("Panel", typeof(Transform), "localScale.x", new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.25f, 1)));
        show.SetCurve("Panel", typeof(Transform), "localScale.y", new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(0.25f, 1)));
        machine.AddState("Show", show);
        var hide = new AnimationClip("Hide") { Length = 0.3f };
        hide.SetCurve("Panel", typeof(CanvasGroup), "Alpha", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.3f, 0)));
        hide.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = nameof(UI_AlarmGetItem_TitleType.OnCloseEnd) });
        machine.AddState("Hide", hide);
        machine.Find("Hidden")!.AddTransition("Show").AddCondition(AnimatorConditionMode.If, 0, UI_AlarmGetItem_TitleType.SHOW_PARAMETER).Duration = 0;
        machine.Find("Hide")!.AddTransition("Show").AddCondition(AnimatorConditionMode.If, 0, UI_AlarmGetItem_TitleType.SHOW_PARAMETER).Duration = 0;
        machine.Find("Show")!.AddTransition("Hide").AddCondition(AnimatorConditionMode.IfNot, 0, UI_AlarmGetItem_TitleType.SHOW_PARAMETER).Duration = 0;
        return controller;
    }

    /// <summary>
    /// The gallery's manager as play shows it: it draws nothing itself, so it holds the single-item notice it opens
    /// as its child, at the notice's place from the manager's corner.
    /// </summary>
    private static void SampleManager(SceneObject copy)
    {
        var notice = BuildSingle();
        notice.Transform.SetParent(copy.Transform, worldPositionStays: false);
        SampleSingle(notice);
    }

    private static void SampleSingle(SceneObject copy)
    {
        copy.SetActive(true);
        var alarm = copy.GetComponent<UI_AlarmGetItem>()!;
        alarm.Enabled = false;
        alarm.m_itemNameText!.Text = "<color=#3cb4dcff>(늑대 소탕)</color> 늑대 가죽 (3/5)";
        alarm.m_itemCountText!.Text = "3";
        var icon = alarm.m_itemIcon!;
        icon.m_imgGrade!.Sprite = UiSprites.Find(UiSpriteCatalog.Slot(1));
        icon.m_imgIcon!.Sprite = UiSprites.Find("ICON_WOLF_PELT");
    }

    private static void SampleMulti(SceneObject copy)
    {
        copy.SetActive(true);
        var view = copy.GetComponent<UI_AlarmGetItem_TitleType>()!;
        view.Enabled = false;
        copy.GetComponent<Animator>()!.Enabled = false;
        var proto = view.rewardItemProto!;
        string[] icons = ["ICON_WOLF_PELT", "ICON_UPGRADE_STONE", "ICON_MAGIC_DUST", "ICON_SET_FOREST_21", "ICON_ARMOR_25"];
        ShowThumbnail(proto.SceneObject, 1, icons[0]);
        for (int grade = 2; grade <= icons.Length; grade++)
        {
            var copyItem = EngineObject.Instantiate(proto.SceneObject, proto.Transform.Parent, worldPositionStays: false);
            ShowThumbnail(copyItem, grade, icons[grade - 1]);
        }
    }

    private static void ShowThumbnail(SceneObject thumbnail, int grade, string icon)
    {
        thumbnail.GetComponent<Image>()!.Sprite = UiSprites.Find(UiSpriteCatalog.Slot(grade));
        var picture = thumbnail.GetComponentInChildren<UI_ItemExpressionIcon>(true)!.ItemIcon!;
        picture.Sprite = UiSprites.Find(icon);
    }
}
