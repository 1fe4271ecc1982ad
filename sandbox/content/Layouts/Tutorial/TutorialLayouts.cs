/*
 * Builds the tutorial's three screens as recipes, each pairing a build method that creates the
 * scene nodes with a sample method that fills a finished copy. The build methods store the nodes
 * they make in the screen component's fields, and the sample methods find that component on the
 * copy and work through those fields, so a field left unset in a build breaks its sample. Parts
 * that depend on the tutorial step start hidden, with no size or without a picture of their own.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.DataTypes;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Tutorial;

/// <summary>
/// The tutorial's screens: the input-mask overlay over the whole screen, the reward list of a finished tutorial, and
/// the notice of a newly opened feature.
/// </summary>
public static class TutorialLayouts
{
    public static LayoutRecipe InputMask { get; } = LayoutRecipe.Of("UI_InputMask", BuildInputMask, SampleInputMask);

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of("UI_Tutorial_Reward", BuildReward, SampleReward);

    public static LayoutRecipe ContentsOpen { get; } = LayoutRecipe.Of("UI_ContentsOpen_Message", BuildContentsOpen, SampleContentsOpen) with
        { OverWorld = true };

    public const float DescriptionWidth = 500;
    public const float DescriptionHeight = 96;

    /// <summary>The guide's portrait at the box's left, inside its own frame.</summary>
    public const float PortraitSize = 72;

    /// <summary>
    /// The finger or arrow: smaller than the icon buttons it points at, so that under a button over a row of captioned
    /// tools it fits the gap between two of them instead of lying over their captions.
    /// </summary>
    public const float IndicatorSize = 48;

    private static SceneObject BuildInputMask()
    {
        // The callback fills the mask's fields and returns the rect of the full-screen area that
        // holds the mask's parts. Those parts are added in order from darkening to skip buttons,
        // and the area is the common parent that their lower-left coordinates are measured from.
        var root = Overlay<UI_InputMask>(UIFrame.Layer.Tutorial, mask =>
        {
            var area = Node("MaskArea");
            area.Rect().Stretch();
            mask.m_MyRectTransform = area.Rect();
            mask.m_ImageMaskEmpty = Shade(area, "MaskEmpty");
            // Unlike the four strips, this shade covers the whole area, so it needs no placing
            // when there is no hole to leave open.
            mask.m_ImageMaskEmpty.RectTransform.Stretch();
            mask.m_ImageMaskTop = Strip(area, "MaskTop");
            mask.m_ImageMaskBottom = Strip(area, "MaskBottom");
            mask.m_ImageMaskLeft = Strip(area, "MaskLeft");
            mask.m_ImageMaskRight = Strip(area, "MaskRight");

            // The hole starts with zero size and a fully transparent colour. Its two cut-out
            // shapes and its touch area are stretched children, so sizing or moving the hole
            // carries them all along, and hiding it hides them too.
            var hole = Placed(area, "MaskCenter", UiSpriteCatalog.Scrim, new Vector2(0.5f, 0.5f), Vector2.Zero);
            hole.Color = new Color(0, 0, 0, 0);
            mask.m_ImageMaskCenter = hole;
            mask.m_ImageMaskElipse = Inside(hole, "CutOutEllipse", "mask_ellipse");
            mask.m_ImageMaskRectangle = Inside(hole, "CutOutRectangle", "mask_rect");
            // Unlike the cut-out shapes, this node is left active, so it comes and goes with the
            // hole alone.
            var touch = Node("HoleTouch", typeof(SimpleRayCastTarget));
            touch.Transform.SetParent(hole.Transform, worldPositionStays: false);
            touch.Rect().Stretch();
            mask.m_AreaMaskCenter = touch.GetComponent<SimpleRayCastTarget>()!;

            // One image serves both hole shapes: it starts with the rectangular sprite, and the
            // mask keeps both sprites so it can swap them to match.
            mask.m_ImageHot = Placed(area, "Hot", "hot_rect", new Vector2(0.5f, 0.5f), Vector2.Zero);
            mask.m_SpriteElipseHot = UiSprites.Find("hot_ellipse");
            mask.m_SpriteRectangleHot = UiSprites.Find("hot_rect");

            var indicator = Placed(area, "Indicator", "finger", new Vector2(0.5f, 0.5f), new Vector2(IndicatorSize, IndicatorSize));
            // The tween moves the indicator's own rect back and forth. Only its pace and looping
            // are set here; its end points are not, since they depend on where the indicator is
            // placed.
            var bob = indicator.SceneObject.AddComponent<TweenPosition>();
            bob.m_refRectTrm = indicator.RectTransform;
            bob.m_durationTime = 0.5f;
            bob.m_loopCount = -1;
            bob.m_loopType = LoopType.Yoyo;
            bob.m_easeType = Ease.InOutSine;
            mask.m_ImageIndicator = indicator;
            mask.m_SpriteFinger = UiSprites.Find("finger");
            mask.m_SpriteArrow = UiSprites.Find("arrow_down");

            var box = Placed(area, "Description", UiSpriteCatalog.Popup, new Vector2(0.5f, 0.5f), new Vector2(DescriptionWidth, DescriptionHeight));
            mask.m_ImageDescriptionBack = box;
            var frame = Node("PortraitFrame");
            frame.Transform.SetParent(box.Transform, worldPositionStays: false);
            // The frame is 72 + 8 = 80 units square, and the portrait's inset of 4 on each side
            // brings it back to 72. In a box 96 high that leaves 8 units above and below the
            // frame.
            frame.Rect().Pin(new Vector2(0, 0.5f), new Vector2(PortraitSize + Theme.Space.S, PortraitSize + Theme.Space.S), new Vector2(Theme.Space.L, 0));
            Picture(frame, UiSpriteCatalog.SlotEmpty);
            var portrait = Node("Portrait");
            portrait.Transform.SetParent(frame.Transform, worldPositionStays: false);
            portrait.Rect().Stretch(Theme.Space.XS);
            mask.m_ImageDescriptionNpc = Picture(portrait, UiSpriteCatalog.SlotEmpty);
            var text = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft);
            text.HorizontalOverflow = LineWrap.Wrap;
            text.SceneObject.Name = "Text";
            text.Transform.SetParent(box.Transform, worldPositionStays: false);
            var textRect = (RectTransform)text.Transform;
            // Stretch ties the text to the box's edges; the two offsets below then replace its
            // even inset on all four sides.
            textRect.Stretch(Theme.Space.L);
            // The left inset is 16 + 72 + 8 + 16 = 112: the frame ends at 96 and a gap of 16
            // follows. With 24 on the right, a box 500 wide leaves 364 units for the text, which
            // wraps within that.
            textRect.OffsetMin = new Vector2(Theme.Space.L + PortraitSize + Theme.Space.S + Theme.Space.L, Theme.Space.M);
            textRect.OffsetMax = new Vector2(-Theme.Space.XL, -Theme.Space.M);
            mask.m_TextDescription = text;

            // The line has its pivot at the lower left and no size yet. The four sprites below
            // cover the diagonal directions it can run in.
            mask.m_ImageLine = Placed(area, "Line", "line_up_right", Vector2.Zero, Vector2.Zero);
            mask.m_ImageLineTopLeft = UiSprites.Find("line_up_left");
            mask.m_ImageLineTopRight = UiSprites.Find("line_up_right");
            mask.m_ImageLineBottomLeft = UiSprites.Find("line_down_left");
            mask.m_ImageLineBottomRight = UiSprites.Find("line_down_right");

            // Each corner vector is both the anchor of its button and the input from which Skip
            // works out the inward offset. All four start hidden.
            mask.m_ButtonSkipLT = Skip(area, "SkipLT", new Vector2(0, 1), mask);
            mask.m_ButtonSkipLB = Skip(area, "SkipLB", new Vector2(0, 0), mask);
            mask.m_ButtonSkipRT = Skip(area, "SkipRT", new Vector2(1, 1), mask);
            mask.m_ButtonSkipRB = Skip(area, "SkipRB", new Vector2(1, 0), mask);
            return area.Rect();
        });
        return root;
    }

    /// <summary>The darkening, hidden until a row shows it; it takes the touches it covers.</summary>
    private static Image Shade(SceneObject parent, string name)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var image = Picture(node, UiSpriteCatalog.Scrim, Theme.Backdrop);
        image.RaycastTarget = true;
        node.SetActive(false);
        return image;
    }

    /// <summary>A darkening strip placed by its lower-left corner.</summary>
    private static Image Strip(SceneObject parent, string name)
    {
        var image = Shade(parent, name);
        // With both anchors on one point, SizeDelta is the strip's real size, and with a zero
        // pivot its position is its lower-left corner. Spreading the anchors would make the size
        // relative to the parent.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.Pivot = Vector2.Zero;
        return image;
    }

    /// <summary>An element placed from the lower-left corner of the overlay by its pivot, hidden at first.</summary>
    private static Image Placed(SceneObject parent, string name, string sprite, Vector2 pivot, Vector2 size)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = node.Rect();
        // Anchors on a single point keep the given size absolute. Elements passed a zero size stay
        // invisible, even when active, until something sizes them.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        var image = Picture(node, sprite);
        node.SetActive(false);
        return image;
    }

    /// <summary>
    /// Adds a shape that fills the hole and follows its size. It starts inactive on its own
    /// account, so both the hole and the shape must be active before it shows.
    /// </summary>
    private static Image Inside(Image hole, string name, string sprite)
    {
        var node = Node(name);
        node.Transform.SetParent(hole.Transform, worldPositionStays: false);
        node.Rect().Stretch();
        var image = Picture(node, sprite);
        node.SetActive(false);
        return image;
    }

    /// <summary>
    /// Makes one skip button for a corner given as 0 or 1 on each axis, and keeps it inactive.
    /// </summary>
    private static Button Skip(SceneObject parent, string name, Vector2 corner, UI_InputMask mask)
    {
        var button = Button("건너뛰기").Named(name);
        // The root is taken before the button gets its parent, so that whatever the kit wrapped
        // around the button moves and hides with it. After SetParent, Root would lead to the top
        // of the overlay instead.
        var node = (RectTransform)button.Transform.Root;
        node.SetParent(parent.Transform, worldPositionStays: false);
        // The left-top button hangs under a page's top bar, so that it never lies over the page's back button and title.
        var top = corner.X < 0.5f ? -(Theme.Size.TopBar + Theme.Space.M) : -Theme.Space.XL;
        // Offsets point inward from the corner: left top gives (24, -84), from 72 + 12; right top
        // (-24, -24); left bottom (24, 24); right bottom (-24, 24).
        var offset = new Vector2(corner.X < 0.5f ? Theme.Space.XL : -Theme.Space.XL, corner.Y < 0.5f ? Theme.Space.XL : top);
        node.Pin(corner, new Vector2(160, Theme.Size.ButtonHeight), offset);
        node.SceneObject.SetActive(false);
        _ = mask;
        return button;
    }

    /// <summary>The tutorial step the sample plays: the bag's automatic equipping.</summary>
    private const int AutoEquipStep = 1;

    /// <summary>
    /// The mask as the tutorial lays it over the bag: the character screen under it, and the step's own rows from the
    /// sample tables, which cut the hole round the automatic-equip button and place the arrow and the guide's words.
    /// The mask keeps running, so that it lays them out again once the screen has its size, as it does in play.
    /// </summary>
    private static void SampleInputMask(SceneObject copy)
    {
        var mask = copy.GetComponent<UI_InputMask>()!;
        var template = ItemScreens.CharacterInfoLayout.Recipe.Build();
        // The page is a copy of a freshly built template placed under the mask's root. The
        // template is destroyed at once so that it does not linger in the scene, and the sample
        // data goes into the copy.
        var page = EngineObject.Instantiate(template, copy.Transform, worldPositionStays: false);
        EngineObject.DestroyImmediate(template);
        // First among its siblings, the page is drawn before the mask and so lies beneath it.
        page.Transform.SetSiblingIndex(0);
        ItemScreens.CharacterInfoLayout.Recipe.Sample(page);
        // The layout is forced only after the page is filled and before the mask is shown, so that
        // the button the hole surrounds already has a place.
        LayoutPass.ForceRebuildLayoutImmediate(copy.Rect());
        // Keeps every row of the step in table order; if the table has none, the mask is given an
        // empty list.
        mask.ShowMask([.. TableHelper.ReadBinary<TutorialEventInputMaskData>().Where(row => row.Index == AutoEquipStep)]);
    }

    /// <summary>
    /// The assignments inside the arguments store each control in the component's field and pass
    /// the same control on to the layout, so the fields are set while the column is being built.
    /// </summary>
    private static SceneObject BuildReward() =>
        Popup<UI_Tutorial_Reward>(width: 600, reward => Column(Theme.Space.L,
            Title("튜토리얼 보상"),
            Row(reward.m_ListViewReward = RewardPieces.WelledGrid(columns: 5, rowsShown: 1).Named("Rewards")),
            reward.m_TextMessage = Paragraph("주요 보상은 우편함으로 보냈습니다.").Named("MailNote"),
            Row(reward.m_ButtonOk = PrimaryButton("확인").Named("RewardOk"))));

    private static void SampleReward(SceneObject copy)
    {
        var reward = copy.GetComponent<UI_Tutorial_Reward>()!;
        // Switched off before the list is filled, as the title sample does with its popup, so that
        // the screen's own start does not work on sample content.
        reward.Enabled = false;
        RewardSamples.Fill(reward.m_ListViewReward!, 2);
    }

    /// <summary>
    /// Builds the notice as a card that starts fully transparent and lets touches through to
    /// whatever lies below, even while it is visible.
    /// </summary>
    private static SceneObject BuildContentsOpen()
    {
        var root = Overlay<UI_ContentsOpen_Message>(UIFrame.Layer.Tutorial, message =>
        {
            var node = Node("ContentsOpen", typeof(CanvasGroup));
            var group = node.GetComponent<CanvasGroup>()!;
            group.BlocksRaycasts = false;
            group.Alpha = 0;
            message.m_CanvasGroup = group;
            node.Rect().Pin(new Vector2(0.5f, 0.72f), new Vector2(620, 150));
            var back = Picture(node, UiSpriteCatalog.Panel);
            _ = back;
            var big = Node("IconBig");
            big.Transform.SetParent(node.Transform, worldPositionStays: false);
            big.Rect().Pin(new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(Theme.Space.L, 0));
            message.m_ImageIconBigContainer = big;
            message.m_ImageIconBig = Medallion(big, 20);
            var small = Node("IconSmall");
            small.Transform.SetParent(node.Transform, worldPositionStays: false);
            // The small plate takes the big one's place. The extra 24 is half of 112 - 64, so both
            // are centred on the same point, 72 units from the card's left edge. It starts hidden,
            // leaving the big one showing.
            small.Rect().Pin(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(Theme.Space.L + 24, 0));
            message.m_ImageIconSmallContainer = small;
            message.m_ImageIconSmall = Medallion(small, 12);
            small.SetActive(false);
            var texts = Column(Theme.Space.S,
                message.m_TextTitle = Title().Named("Title"),
                message.m_TextDescription = Paragraph("", TextAnchor.MiddleLeft).Named("Description"));
            var rect = (RectTransform)texts.Transform.Root;
            rect.SetParent(node.Transform, worldPositionStays: false);
            rect.Stretch(Theme.Space.L);
            // The left inset is 112 + 2 * 16 = 144: the big plate ends at 128 and a gap of 16
            // follows. In a card 620 wide the texts get 620 - 144 - 16 = 460 units.
            rect.OffsetMin = new Vector2(112 + 2 * Theme.Space.L, Theme.Space.L);
            return node.Rect();
        });
        // The frame sits on the overlay's root, which is only in hand here once Overlay has
        // returned, so this field is set after the callback and not in it.
        root.GetComponent<UI_ContentsOpen_Message>()!.m_UiFrame = root.GetComponent<UIFrame>();
        return root;
    }

    /// <summary>The feature's icon on a round gold-rimmed plate, inset by <paramref name="inset"/>.</summary>
    private static Image Medallion(SceneObject container, float inset)
    {
        // The plate is drawn on the container and the icon on a child above it. The icon is what
        // is returned, so a caller can change its sprite without touching the rim. An inset of 20
        // leaves 72 of the big plate's 112 units, and 12 leaves 40 of the small one's 64.
        Picture(container, UiSpriteCatalog.IconButtonFrame);
        var icon = Node("Icon");
        icon.Transform.SetParent(container.Transform, worldPositionStays: false);
        icon.Rect().Stretch(inset);
        var image = Picture(icon, UiSpriteCatalog.SlotEmpty);
        image.PreserveAspect = true;
        return image;
    }

    private static void SampleContentsOpen(SceneObject copy)
    {
        var message = copy.GetComponent<UI_ContentsOpen_Message>()!;
        // The build leaves the card at alpha 0, so without this line the sample would be blank.
        message.m_CanvasGroup!.Alpha = 1;
        message.m_TextTitle!.Text = "자동 장착 열림";
        message.m_TextDescription!.Text = "가방 속 더 좋은 장비를 한 번에 착용할 수 있습니다.";
        message.m_ImageIconBig!.Sprite = UiSprites.Find("shield");
    }
}
