/*
 * Draws a tutorial step from a list of rows and decides which touches get past it. ShowMask stores
 * the rows, and Update re-applies them through UpdateView each frame, which places the hole,
 * pointer, text and skip buttons and settles m_TouchType. The pointer handlers read m_TouchType to
 * choose when a touch counts, look up the control behind the hole, forward the event to it and
 * call Close. The skip buttons and the back button go through a message box instead, and m_asking
 * holds back touches while it is open. Close sets m_closed, which ends updates and input, then
 * raises OnClosed before asking UIManager to delete the frame. UI_InputMaskTarget components
 * supply the names by which rows find elements on screen.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Hearth.UI.Drawing;
using Ostrel.DataTypes;
using static Ostrel.DataTypes.TutorialEventInputMaskData;

namespace Ostrel;

/// <summary>
/// The tutorial's overlay: it darkens all but one hole, points at it, explains it, offers a skip, and lets through
/// only the touches its rows allow. When the expected touch has happened, or the player ends the tutorial, it raises
/// <see cref="OnClosed"/> and deletes itself.
/// </summary>
public class UI_InputMask : UIBase, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Rows are written for a layout this many units high.</summary>
    public const int DESIGN_HEIGHT = 720;

    public const string SKIP_TITLE = "확인";
    public const string SKIP_MESSAGE = "정말 튜토리얼을 종료하시겠습니까?";

    /// <summary>Where an element lands whose target is not on screen.</summary>
    public const int OFF_SCREEN = -1000;

    /// <summary>
    /// The overlay's own list, applied in order, so a later row overrides an earlier one that
    /// writes the same element. While it is empty, Update does nothing.
    /// </summary>
    [NotAuthored] public List<TutorialEventInputMaskData> m_InputMaskDatas = [];
    public RectTransform? m_MyRectTransform;
    public Image? m_ImageMaskElipse;
    public Image? m_ImageMaskRectangle;
    public Image? m_ImageMaskCenter;
    /// <summary>
    /// The touch tests measure the hole by this element, yet no method here moves it. It has to
    /// follow m_ImageMaskCenter through its place in the scene, or the touchable area and the drawn
    /// hole would differ.
    /// </summary>
    public SimpleRayCastTarget? m_AreaMaskCenter;
    public Image? m_ImageMaskEmpty;
    public Image? m_ImageMaskTop;
    public Image? m_ImageMaskBottom;
    public Image? m_ImageMaskLeft;
    public Image? m_ImageMaskRight;
    public Image? m_ImageHot;
    public Sprite? m_SpriteElipseHot;
    public Sprite? m_SpriteRectangleHot;
    public Image? m_ImageIndicator;
    public Sprite? m_SpriteFinger;
    public Sprite? m_SpriteArrow;
    public Image? m_ImageDescriptionBack;
    public Image? m_ImageDescriptionNpc;
    public Label? m_TextDescription;
    public Image? m_ImageLine;
    public Sprite? m_ImageLineTopLeft;
    public Sprite? m_ImageLineTopRight;
    public Sprite? m_ImageLineBottomLeft;
    public Sprite? m_ImageLineBottomRight;
    public Button? m_ButtonSkipLT;
    public Button? m_ButtonSkipLB;
    public Button? m_ButtonSkipRT;
    public Button? m_ButtonSkipRB;
    /// <summary>
    /// Derived from the rows by UpdateView, so a value set from outside lasts only until a row
    /// writes it again.
    /// </summary>
    [NotAuthored] public TutorialEventInputMaskTouchTypes m_TouchType = TutorialEventInputMaskTouchTypes.Entire;
    /// <summary>
    /// Reused buffer for FindBackLayersButton, which clears it before each raycast; its contents
    /// mean nothing between calls.
    /// </summary>
    [NotAuthored] public List<RaycastResult> uiRaycastResultCache = [];

    /// <summary>
    /// Set once by Close and not reset, so OnClosed is raised at most once and late touches or
    /// frames before deletion have no effect.
    /// </summary>
    [NotAuthored] private bool m_closed;
    /// <summary>
    /// True from the moment the skip question opens until it closes. Meanwhile touches on the
    /// overlay are ignored and a second question can't open.
    /// </summary>
    [NotAuthored] private bool m_asking;

    /// <summary>
    /// Starts with an empty handler, so Close can raise it without a null check.
    /// </summary>
    public event Action<ClosedEventArgs> OnClosed = static _ => { };

    public class ClosedEventArgs : EventArgs
    {
        /// <summary>
        /// True when the player confirmed the skip question, false when the step ended through a
        /// touch.
        /// </summary>
        public bool Cancel { get; set; }
    }

    /// <summary>A rectangle by its centre, full size and half size.</summary>
    public readonly record struct Rect6(float X, float Y, float W, float H, float W2, float H2)
    {
        /// <summary>
        /// Leaves out the half sizes. The invariant culture keeps the decimal mark a point, so it
        /// can't be confused with the separating commas.
        /// </summary>
        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3}", X, Y, W, H);
    }

    /// <summary>
    /// Entries may be null or destroyed, so callers test each one.
    /// </summary>
    private IEnumerable<Button?> SkipButtons => [m_ButtonSkipLT, m_ButtonSkipLB, m_ButtonSkipRT, m_ButtonSkipRB];

    protected override void Start()
    {
        foreach (var button in SkipButtons)
            if (button.IsAlive())
                button!.OnClick.AddListener(btnSkip_Click);
    }

    /// <summary>
    /// Clears the buttons' whole listener lists, including handlers that other code added.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var button in SkipButtons)
            if (button.IsAlive())
                button!.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Repeats the layout each frame so that the hole and its pointers follow targets that move,
    /// appear or vanish, and changes of the overlay's size.
    /// </summary>
    protected override void Update()
    {
        if (m_InputMaskDatas.Count > 0 && !m_closed)
            UpdateView();
    }

    /// <summary>
    /// Copies the list, so later additions or removals by the caller don't reach the overlay. The
    /// touch type must be reset here because ApplyHole doesn't write Entire; without it, the
    /// previous step's restriction would carry over.
    /// </summary>
    public void ShowMask(List<TutorialEventInputMaskData> inputMaskDatas)
    {
        m_InputMaskDatas = [.. inputMaskDatas];
        m_TouchType = TutorialEventInputMaskTouchTypes.Entire;
        UpdateView();
    }

    private Vector2 Size => m_MyRectTransform.IsAlive() ? m_MyRectTransform!.Rect.Size : Vector2.Zero;

    /// <summary>y of a row in the overlay's units, by its anchor.</summary>
    public static int AnchoredY(int value2, TutorialEventInputMaskAnchorTypes anchor, float height) => anchor switch
    {
        TutorialEventInputMaskAnchorTypes.None => (int)(value2 * height / DESIGN_HEIGHT),
        TutorialEventInputMaskAnchorTypes.Top => (int)(height - (DESIGN_HEIGHT - value2)),
        _ => value2,
    };

    public void UpdateView()
    {
        var size = Size;
        float w = size.X, h = size.Y;
        foreach (var row in m_InputMaskDatas)
        {
            int x = row.Value1;
            // For a Value2 of 360 on an overlay 1080 high, anchor None scales it to 540, Top keeps
            // its distance of 360 from the upper edge and gives 720, and other anchors leave 360.
            int y = AnchoredY(row.Value2, row.Anchor, h);
            switch (row.Type)
            {
                case TutorialEventInputMaskTypes.MaskEmtpy:
                    Show(m_ImageMaskEmpty);
                    // Row order matters here: this drops a restriction set by an earlier hole row,
                    // while a hole row that comes later can set one again.
                    m_TouchType = TutorialEventInputMaskTouchTypes.Entire;
                    break;
                case TutorialEventInputMaskTypes.MaskElipse:
                case TutorialEventInputMaskTypes.MaskRectangle:
                    ApplyHole(row, x, y, w, h);
                    break;
                case TutorialEventInputMaskTypes.IndicatorFinger:
                case TutorialEventInputMaskTypes.IndicatorArrow:
                    ApplyIndicator(row, x, y, w, h);
                    break;
                case TutorialEventInputMaskTypes.IndicatorElipse:
                case TutorialEventInputMaskTypes.IndicatorRectangle:
                    // Without a target the row gives centre and size itself. Halving and doubling
                    // whole numbers makes the size even, so 75 becomes 74. The half sizes stay 0
                    // because Place reads only centre and full size.
                    var hot = string.IsNullOrEmpty(row.Target)
                        ? new Rect6(x, y, row.Value3 / 2 * 2, row.Value4 / 2 * 2, 0, 0)
                        : GetInputMaskTargetRect(row, w, h);
                    if (m_ImageHot.IsAlive())
                        m_ImageHot!.Sprite = row.Type == TutorialEventInputMaskTypes.IndicatorElipse ? m_SpriteElipseHot : m_SpriteRectangleHot;
                    Place(m_ImageHot, hot.X, hot.Y, hot.W, hot.H);
                    break;
                case TutorialEventInputMaskTypes.DescriptionBox:
                    ApplyDescription(row, x, y, w, h);
                    break;
                case TutorialEventInputMaskTypes.DescriptionLine:
                    ApplyLine(row, h);
                    break;
                case TutorialEventInputMaskTypes.SkipButton:
                    // Value1 picks the corner, 1 to 4, and any other number hides all four
                    // buttons. Without such a row the buttons keep the state they had.
                    SetShown(m_ButtonSkipLT, row.Value1 == 1);
                    SetShown(m_ButtonSkipLB, row.Value1 == 2);
                    SetShown(m_ButtonSkipRT, row.Value1 == 3);
                    SetShown(m_ButtonSkipRB, row.Value1 == 4);
                    break;
            }
        }
    }

    private void ApplyHole(TutorialEventInputMaskData row, int x, int y, float w, float h)
    {
        float cx, cy, hw, hh;
        if (string.IsNullOrEmpty(row.Target))
        {
            cx = x;
            cy = y;
            // Integer halves: a width of 101 gives 50, and so a hole 100 wide.
            hw = row.Value3 / 2;
            hh = row.Value4 / 2;
        }
        else
        {
            var target = GetInputMaskTargetRect(row, w, h);
            (cx, cy, hw, hh) = (target.X, target.Y, target.W2, target.H2);
        }
        var cutOut = row.Type == TutorialEventInputMaskTypes.MaskElipse ? m_ImageMaskElipse : m_ImageMaskRectangle;
        Show(cutOut);
        Place(m_ImageMaskCenter, cx, cy, 2 * hw, 2 * hh);
        // Four bands surround the hole without overlap. On 1280 by 720, a 200 by 100 hole centred
        // at 640,360 leaves top and bottom bands 310 high and side bands 540 wide and 100 high. If
        // the target is missing, the centre is -1000,-1000 with no size: the top band then starts
        // at -1000 with a height of 1720 and covers the whole screen, while the others shrink to
        // nothing.
        PlaceCorner(m_ImageMaskTop, 0, cy + hh, w, h - (cy + hh));
        PlaceCorner(m_ImageMaskBottom, 0, 0, w, cy - hh);
        PlaceCorner(m_ImageMaskLeft, 0, cy - hh, cx - hw, 2 * hh);
        PlaceCorner(m_ImageMaskRight, cx + hw, cy - hh, w - (cx + hw), 2 * hh);
        // Entire counts as "not stated", so a hole row carrying it leaves a restriction from an
        // earlier row in force.
        if (row.TouchType != TutorialEventInputMaskTouchTypes.Entire)
            m_TouchType = row.TouchType;
    }

    private void ApplyIndicator(TutorialEventInputMaskData row, int x, int y, float w, float h)
    {
        if (!m_ImageIndicator.IsAlive())
            return;
        var finger = row.Type == TutorialEventInputMaskTypes.IndicatorFinger;
        float px = x, py = y;
        if (!string.IsNullOrEmpty(row.Target))
        {
            var target = GetInputMaskTargetRect(row, w, h);
            // Half the pointer's own height is added so that its edge meets the target's edge.
            // With a target at 300, half height 40 and a pointer 60 high, the finger sits below at
            // 230 and the arrow above at 370.
            var own = m_ImageIndicator!.RectTransform.Rect.Height;
            px = (int)target.X;
            py = (int)(finger ? target.Y - target.H2 - own / 2 : target.Y + target.H2 + own / 2);
        }
        m_ImageIndicator!.Sprite = finger ? m_SpriteFinger : m_SpriteArrow;
        Show(m_ImageIndicator);
        m_ImageIndicator.RectTransform.AnchoredPosition = new Vector2(px, py);
        var bob = m_ImageIndicator.GetComponent<TweenPosition>();
        if (bob.IsAlive())
        {
            // The tween swings 10 units either way around the position. Both ends are rewritten on
            // each pass, or the movement would stay where the target used to be.
            var from = new Vector3(px, py - 10, 0);
            var to = new Vector3(px, py + 10, 0);
            bob!.from = from;
            bob.to = to;
        }
    }

    private void ApplyDescription(TutorialEventInputMaskData row, int x, int y, float w, float h)
    {
        if (!m_ImageDescriptionBack.IsAlive())
            return;
        float bx = x, by = y;
        if (!string.IsNullOrEmpty(row.Target))
        {
            var target = GetInputMaskTargetRect(row, w, h);
            var box = m_ImageDescriptionBack!.RectTransform.Rect.Size;
            // Half the target plus half the box puts the two edge to edge: a half width of 50 and
            // a box 200 wide give an offset of 150. Value1 then picks the side: 1 to 4 are upper
            // left, upper right, lower left and lower right, 5 to 8 are left, right, above and
            // below, and other values centre the box on the target.
            var ox = (int)(target.W2 + box.X / 2);
            var oy = (int)(target.H2 + box.Y / 2);
            int tx = (int)target.X, ty = (int)target.Y;
            (bx, by) = row.Value1 switch
            {
                1 => (tx - ox, ty + oy),
                2 => (tx + ox, ty + oy),
                3 => (tx - ox, ty - oy),
                4 => (tx + ox, ty - oy),
                5 => (tx - ox, ty),
                6 => (tx + ox, ty),
                7 => (tx, ty + oy),
                8 => (tx, ty - oy),
                _ => (tx, ty),
            };
        }
        Show(m_ImageDescriptionBack);
        m_ImageDescriptionBack!.RectTransform.AnchoredPosition = new Vector2(bx, by);
        if (m_ImageDescriptionNpc.IsAlive() && GameResourceManager.instance.IsAlive())
            m_ImageDescriptionNpc!.Sprite = GameResourceManager.instance.GetSpriteFromPool(row.DescriptionNpc, m_ImageDescriptionNpc.SceneObject);
        if (m_TextDescription.IsAlive())
            m_TextDescription!.Text = row.DescriptionText;
    }

    private void ApplyLine(TutorialEventInputMaskData row, float h)
    {
        if (!m_ImageLine.IsAlive())
            return;
        // The line runs from Value1,Value2 to Value3,Value4, in either direction, so the minimum
        // and the absolute difference yield its box. From 300,400 to 100,250 the box starts at 100
        // and 250 before anchoring, measures 200 by 150, and takes the bottom-left sprite, since
        // the end lies lower and further left.
        var left = Math.Min(row.Value1, row.Value3);
        var bottom = AnchoredY(Math.Min(row.Value2, row.Value4), row.Anchor, h);
        var width = Math.Abs(row.Value1 - row.Value3);
        var height = Math.Abs(row.Value2 - row.Value4);
        var leftward = row.Value3 < row.Value1;
        m_ImageLine!.Sprite = row.Value4 < row.Value2
            ? leftward ? m_ImageLineBottomLeft : m_ImageLineBottomRight
            : leftward ? m_ImageLineTopLeft : m_ImageLineTopRight;
        PlaceCorner(m_ImageLine, left, bottom, width, height);
    }

    /// <summary>
    /// Can turn an element on but not off; just the skip buttons, through SetShown, are also
    /// hidden. The state is checked first because this runs for each row on each frame.
    /// </summary>
    private static void Show(Graphic? graphic)
    {
        if (graphic.IsAlive() && !graphic!.SceneObject.ActiveSelf)
            graphic.SceneObject.SetActive(true);
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button.IsAlive() && button!.SceneObject.ActiveSelf != shown)
            button.SceneObject.SetActive(shown);
    }

    /// <summary>Shows an element placed by its centre.</summary>
    private static void Place(Graphic? graphic, float cx, float cy, float width, float height)
    {
        if (!graphic.IsAlive())
            return;
        Show(graphic);
        graphic!.RectTransform.AnchoredPosition = new Vector2(cx, cy);
        // Sizes are clamped because a hole that reaches past the screen's edge gives a negative
        // size for the band on that side.
        graphic.RectTransform.SizeDelta = new Vector2(Math.Max(0, width), Math.Max(0, height));
    }

    /// <summary>Shows an element placed by its bottom-left corner.</summary>
    private static void PlaceCorner(Graphic? graphic, float x, float y, float width, float height) => Place(graphic, x, y, width, height);

    /// <summary>The rectangle of the row's target nearest the top-left of all that carry its name; far off screen when none is shown.</summary>
    public Rect6 GetInputMaskTargetRect(TutorialEventInputMaskData data, float screenWidth, float screenHeight)
    {
        var candidates = new List<Rect6>();
        // Hidden or disabled markers are passed over, so the same name may sit on several screens
        // and the visible one is used.
        foreach (var marker in SceneObject.FindComponents<UI_InputMaskTarget>())
            if (marker.IsActiveAndEnabled && marker.m_TargetName == data.Target && marker.SceneObject.GetComponent<RectTransform>() is { } rect)
                candidates.Add(GetInputMaskTargetRect(data, rect, screenWidth, screenHeight));
        if (candidates.Count == 0)
            return new Rect6(OFF_SCREEN, OFF_SCREEN, 0, 0, 0, 0);
        // Top and left come from all candidates together and may belong to different ones. With A
        // at left 100, top 500 and B at left 140, top 700, the reference corner is 100,700; the
        // squared distances are 40000 for A and 1600 for B, so B wins. On a tie the earlier
        // candidate stays.
        var top = candidates.Max(static c => c.Y + c.H2);
        var left = candidates.Min(static c => c.X - c.W2);
        var best = candidates[0];
        var bestDistance = float.MaxValue;
        foreach (var c in candidates)
        {
            var dx = c.X - c.W2 - left;
            var dy = c.Y + c.H2 - top;
            var distance = dx * dx + dy * dy;
            if (distance < bestDistance)
            {
                best = c;
                bestDistance = distance;
            }
        }
        return best;
    }

    public Rect6 GetInputMaskTargetRect(TutorialEventInputMaskData data, RectTransform targetRectTransform, float screenWidth, float screenHeight)
    {
        var (cx, cy, w, h) = ScreenRectIn(targetRectTransform, screenWidth, screenHeight);
        // In a description row Value1 is the code for the box's side, not an offset, so it must
        // not shift the target.
        var x = (int)cx + (data.Type == TutorialEventInputMaskTypes.DescriptionBox ? 0 : data.Value1);
        var y = (int)cy + data.Value2;
        // Value3 and Value4 enlarge the target by half on each side, and negative values shrink
        // it. A target 101 wide with Value3 of 20 gives 50.5 + 10, cut to 60, so the full width is
        // 120.
        var w2 = (int)(w / 2 + data.Value3 / 2);
        var h2 = (int)(h / 2 + data.Value4 / 2);
        return new Rect6(x, y, 2 * w2, 2 * h2, w2, h2);
    }

    /// <summary>An element's rectangle in the overlay's units, origin bottom-left: centre and size.</summary>
    private (float Cx, float Cy, float W, float H) ScreenRectIn(RectTransform target, float width, float height)
    {
        Span<Vector2> mine = stackalloc Vector2[4];
        Span<Vector2> theirs = stackalloc Vector2[4];
        if (!m_MyRectTransform.IsAlive())
            return (OFF_SCREEN, OFF_SCREEN, 0, 0);
        // Overlay and target may lie on different canvases, so each is projected with its own
        // canvas's camera before the two are compared.
        var camera = EventCamera(m_MyRectTransform!.GetComponentInParent<Canvas>());
        UIGeometry.ScreenCorners(m_MyRectTransform, camera, mine);
        UIGeometry.ScreenCorners(target, EventCamera(target.GetComponentInParent<Canvas>()), theirs);
        // Corners 0 and 2 are opposite ones, lower left and upper right. An overlay without area,
        // as before its first layout, would cause a division by zero below.
        var mineSize = mine[2] - mine[0];
        if (mineSize.X <= 0 || mineSize.Y <= 0)
            return (OFF_SCREEN, OFF_SCREEN, 0, 0);
        // Converts screen distances into overlay units. If 1280 by 720 units cover 2560 by 1440 on
        // screen, a corner 200,100 from the overlay's own corner becomes 100,50.
        var scale = new Vector2(width / mineSize.X, height / mineSize.Y);
        var min = (theirs[0] - mine[0]) * scale;
        var max = (theirs[2] - mine[0]) * scale;
        return ((min.X + max.X) / 2, (min.Y + max.Y) / 2, max.X - min.X, max.Y - min.Y);
    }

    private static IUICamera? EventCamera(Canvas? canvas) => canvas.IsAlive() ? canvas!.EventCamera : null;

    /// <summary>
    /// Tests where the press began, not where the pointer is now, so sliding into the hole before
    /// letting go doesn't count. The match is by object name.
    /// </summary>
    private bool PressedOnHole(PointerEventData eventData) =>
        m_AreaMaskCenter.IsAlive() && eventData.PointerPressRaycast.SceneObject is { } hit && hit.IsAlive() && hit.Name == m_AreaMaskCenter!.SceneObject.Name;

    /// <summary>The control in the hole that a touch may reach: the front-most clickable element under the pointer that overlaps the hole.</summary>
    public SceneObject? GetUnMaskedButton(PointerEventData eventData)
    {
        var button = FindBackLayersButton(eventData);
        // Only the one control that FindBackLayersButton returns is tested. If it misses the hole
        // the result is null, and controls further back are not tried.
        return button.IsAlive() && m_AreaMaskCenter.IsAlive() && Overlaps(button!, m_AreaMaskCenter!.SceneObject) ? button : null;
    }

    public SceneObject? FindBackLayersButton(PointerEventData eventData)
    {
        var system = Hearth.UI.EventSystem.Current;
        if (!system.IsAlive())
            return null;
        uiRaycastResultCache.Clear();
        system!.RaycastAll(eventData, uiRaycastResultCache);
        foreach (var hit in uiRaycastResultCache)
        {
            var handler = EventDispatch.GetEventHandler<IPointerClickHandler>(hit.SceneObject);
            // The overlay handles clicks itself and lies in front, so handlers under its transform
            // are skipped to reach the screen behind it.
            if (handler.IsAlive() && !handler!.Transform.IsChildOf(Transform))
                return handler;
        }
        return null;
    }

    /// <summary>Every clickable element below the screens' root whose rectangle overlaps the hole, from the last found to the first.</summary>
    public List<SceneObject> GetUnMaskedObject(PointerEventData eventData)
    {
        var found = FindBackLayersObject();
        var result = new List<SceneObject>();
        if (!m_AreaMaskCenter.IsAlive())
            return result;
        // Walks backwards so that elements found later in the hierarchy come first in the result.
        for (var i = found.Count - 1; i >= 0; i--)
            if (Overlaps(found[i], m_AreaMaskCenter!.SceneObject))
                result.Add(found[i]);
        return result;
    }

    public List<SceneObject> FindBackLayersObject()
    {
        var ui = UIManager.instance;
        var result = new List<SceneObject>();
        if (!ui.IsAlive())
            return result;
        Graphic?[] own = [m_ImageMaskElipse, m_ImageMaskRectangle, m_ImageMaskTop, m_ImageMaskBottom, m_ImageMaskLeft, m_ImageMaskRight];
        foreach (var rect in ui!.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false))
        {
            var obj = rect.SceneObject;
            // Leaves out the overlay and its mask images, which would otherwise be listed as
            // controls behind themselves.
            if (obj == SceneObject || own.Any(g => g.IsAlive() && g!.SceneObject == obj) || !EventDispatch.CanHandle<IPointerClickHandler>(obj))
                continue;
            result.Add(obj);
        }
        return result;
    }

    private static bool Overlaps(SceneObject a, SceneObject b)
    {
        if (a.GetComponent<RectTransform>() is not { } ra || b.GetComponent<RectTransform>() is not { } rb)
            return false;
        Span<Vector3> ca = stackalloc Vector3[4];
        Span<Vector3> cb = stackalloc Vector3[4];
        ra.GetWorldCorners(ca);
        rb.GetWorldCorners(cb);
        // Compares upright boxes by opposite corners. Touching edges count as overlap: x from 0 to
        // 100 and x from 100 to 200 do overlap.
        return ca[0].X <= cb[2].X && cb[0].X <= ca[2].X && ca[0].Y <= cb[2].Y && cb[0].Y <= ca[2].Y;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_closed || m_asking)
            return;
        switch (m_TouchType)
        {
            // A control with an EventTrigger reacts to the press, so the step ends here. One
            // without it gets the press now and its click in OnPointerClick, which then closes the
            // overlay.
            case TutorialEventInputMaskTouchTypes.Region:
                var button = GetUnMaskedButton(eventData);
                if (!button.IsAlive())
                    return;
                EventDispatch.Execute(button, eventData, EventDispatch.PointerDown);
                var trigger = button!.GetComponent<EventTrigger>();
                if (!trigger.IsAlive())
                    return;
                trigger!.OnPointerDown(eventData);
                // After Close, OnPointerUp returns at once, so the release is handed to
                // TutorialManager beforehand; otherwise the trigger would get no release from the
                // overlay.
                if (EventDispatch.CanHandle<IPointerUpHandler>(button) && TutorialManager.instance is { } manager && manager.IsAlive())
                    manager.ReservePointerUp(trigger, eventData);
                Close(false);
                break;
            case TutorialEventInputMaskTouchTypes.RegionAtMouseDown:
                if (!PressedOnHole(eventData))
                    return;
                var pressed = GetUnMaskedButton(eventData);
                if (!pressed.IsAlive())
                    return;
                // Sends the click at the press itself, without waiting for the release.
                EventDispatch.Execute(pressed, eventData, EventDispatch.PointerClick);
                Close(false);
                break;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Only Region forwards releases, and the control is looked up anew at the place of
        // release.
        if (m_closed || m_asking || m_TouchType != TutorialEventInputMaskTouchTypes.Region)
            return;
        var button = GetUnMaskedButton(eventData);
        if (!button.IsAlive())
            return;
        EventDispatch.Execute(button, eventData, EventDispatch.PointerUp);
        var trigger = button!.GetComponent<EventTrigger>();
        if (trigger.IsAlive())
            trigger!.OnPointerUp(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_closed || m_asking)
            return;
        switch (m_TouchType)
        {
            case TutorialEventInputMaskTouchTypes.Entire:
            case TutorialEventInputMaskTouchTypes.RegionAtMouseDown:
                Close(false);
                break;
            case TutorialEventInputMaskTouchTypes.Region:
                if (!PressedOnHole(eventData))
                    return;
                var button = GetUnMaskedButton(eventData);
                if (!button.IsAlive())
                    return;
                EventDispatch.Execute(button, eventData, EventDispatch.PointerClick);
                Close(false);
                break;
            case TutorialEventInputMaskTouchTypes.RegionNoButton:
                if (!PressedOnHole(eventData))
                    return;
                // PressedOnHole covered the start of the touch; this also requires the release to
                // lie inside the area. While the area is inactive, the start alone decides. The
                // click isn't passed to any control.
                if (m_AreaMaskCenter.IsAlive() && m_AreaMaskCenter!.SceneObject.ActiveInHierarchy)
                {
                    var camera = EventCamera(m_AreaMaskCenter.GetComponentInParent<Canvas>());
                    if (!UIGeometry.RectangleContainsScreenPoint(m_AreaMaskCenter.RectTransform, eventData.Position, camera))
                        return;
                }
                Close(false);
                break;
        }
    }

    public override bool OnDownBackButton()
    {
        // Opens the skip question even when no row shows a skip button.
        btnSkip_Click();
        return true;
    }

    /// <summary>Asks whether to end the tutorial; on yes the overlay closes with the tutorial cancelled.</summary>
    public void btnSkip_Click()
    {
        if (m_closed || m_asking)
            return;
        var box = UI_NMessageBox.ShowOkCancel(SKIP_TITLE, SKIP_MESSAGE);
        if (!box.IsAlive())
            return;
        // Set only once a box exists, because nothing but its closing clears the flag; set
        // earlier, a failed box would leave the overlay deaf to touches.
        m_asking = true;
        var ui = UIManager.instance;
        if (ui.IsAlive() && box!.uiFrame.IsAlive())
            ui!.SetLayer(box.uiFrame!, UIFrame.Layer.Tutorial, UIFrame.SubLayer.NONE);
        box!.Transform.SetAsLastSibling();
        if (ShadesTheScreen)
            LeaveUnveiled(box);
        void Closing(UI_NMessageBox.ClosingEventArgs e)
        {
            // Unsubscribes first so that it runs once per question. Any answer but Ok just clears
            // the flag, and the tutorial continues.
            box.OnClosing -= Closing;
            m_asking = false;
            if (e.Result == DialogResults.Ok)
                Close(true);
        }
        box.OnClosing += Closing;
    }

    /// <summary>Whether the overlay darkens the screen, whole or around its hole.</summary>
    private bool ShadesTheScreen =>
        (m_ImageMaskEmpty.IsAlive() && m_ImageMaskEmpty!.SceneObject.ActiveSelf)
        || (m_ImageMaskTop.IsAlive() && m_ImageMaskTop!.SceneObject.ActiveSelf);

    /// <summary>
    /// The question is asked over the overlay's own darkening, so the backdrop that the box stretches over the screen
    /// is made clear rather than shade play a second time; it still takes the touches behind the box.
    /// </summary>
    private static void LeaveUnveiled(UI_NMessageBox box)
    {
        for (int i = 0; i < box.Transform.ChildCount; i++)
        {
            // Anchors from 0,0 to 1,1 mark a child stretched over its whole parent. Only direct
            // children are examined, so the box's smaller panels keep their colours.
            if (box.Transform.GetChild(i) is not RectTransform rect || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One)
                continue;
            var veil = rect.SceneObject.GetComponent<Image>();
            if (veil.IsAlive())
                veil!.Color = veil.Color with { A = 0f };
        }
    }

    private void Close(bool cancel)
    {
        if (m_closed)
            return;
        // The flag comes before the event so that a listener which leads back here can't raise it
        // twice. Deletion comes last, so listeners run while the overlay still exists.
        m_closed = true;
        OnClosed(new ClosedEventArgs { Cancel = cancel });
        if (UIManager.instance.IsAlive())
            UIManager.instance.Delete(uiFrame);
    }
}

/// <summary>Marks a screen element as the place an input-mask row names.</summary>
[Authored]
public class UI_InputMaskTarget : Behaviour
{
    /// <summary>
    /// Must equal the row's Target exactly, including case. UpdateView doesn't look up empty
    /// targets; such rows use their own coordinates.
    /// </summary>
    public string m_TargetName = "";
}
