/*
 * Opens and closes a menu by moving its child objects between their laid-out places and an anchor.
 * OnAwake records the children and their open places, and Open and Close then send each item
 * through Fly, whose completion callback settles m_state and raises the end event. m_items and
 * m_destPositions are parallel arrays, so an index must mean the same item in both. An automatic
 * close is scheduled when an item finishes opening; the pointer relay on each item cancels it on
 * entry and restarts it on exit through ResetInvoking.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>
/// An expanding menu: its children are the items, laid out at their open places. Closed, each sits on the anchor;
/// opening flies each out, closing flies it back, optionally fading. It can close itself after a time untouched.
/// </summary>
[Authored]
public partial class UI_PopupMenu : UIBase
{
    public enum State
    {
        Opening = 0,
        Opened = 1,
        Closing = 2,
        Closed = 3,
    }

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    /// <summary>Alpha a closing item fades to: nearly, not fully, transparent.</summary>
    public const float CLOSED_ALPHA = 0.01f;

    public Setting m_setting;
    public TemplateSetting m_templateSetting;

    private State m_state = State.Closed;
    private Vector3[] m_destPositions = [];
    private SceneObject[] m_items = [];

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public event Action<UI_PopupMenu> OnOpenStartAction = static _ => { };

    public event Action<UI_PopupMenu> OnOpenEndAction = static _ => { };

    public event Action<UI_PopupMenu> OnCloseStartAction = static _ => { };

    public event Action<UI_PopupMenu> OnCloseEndAction = static _ => { };

    /// <summary>
    /// Setting is a struct, so the getter hands out a copy; change that and assign it back whole.
    /// Durations and flags are read at each opening or closing, so a new value counts from the next
    /// one.
    /// </summary>
    public Setting SettingProp
    {
        get => m_setting;
        set => m_setting = value;
    }

    public TemplateSetting TemplateSettingProp
    {
        get => m_templateSetting;
        set => m_templateSetting = value;
    }

    /// <summary>
    /// Open reads m_destPositions at the same index, so a replacement array must keep the order and
    /// be no longer than the one OnAwake built.
    /// </summary>
    public SceneObject[] Items
    {
        get => m_items;
        set => m_items = value;
    }

    public State CurrentState => m_state;

    /// <summary>
    /// Zero, negative and NaN durations all fail this test and count as unset.
    /// </summary>
    private static bool IsSet(float duration) => duration > float.Epsilon;

    public override void OnAwake()
    {
        m_items = new SceneObject[Transform.ChildCount];
        for (int i = 0; i < m_items.Length; i++)
            m_items[i] = Transform.GetChild(i).SceneObject;
        m_state = m_setting.UseOpenOnAwake ? State.Opened : State.Closed;
        m_destPositions = new Vector3[m_items.Length];
        for (int i = 0; i < m_items.Length; i++)
        {
            SceneObject item = m_items[i];
            (item.GetComponent<UI_PopupMenuItem>() ?? item.AddComponent<UI_PopupMenuItem>()).Init(this);
            // The open place must be saved before the item is moved onto the anchor below, or it
            // would be lost.
            m_destPositions[i] = item.Transform.LocalPosition;
            item.SetActive(m_setting.UseOpenOnAwake);
            if (!m_setting.UseOpenOnAwake && item.Transform is RectTransform rect)
                item.Transform.LocalPosition = GetStartPosition(rect);
        }
    }

    /// <summary>
    /// Clicks while the items are still moving are ignored, as neither state matches.
    /// </summary>
    public void OnClick_PopupMenu()
    {
        if (m_state == State.Closed)
            Open();
        else if (m_state == State.Opened)
            Close();
    }

    public override void Open()
    {
        m_state = State.Opening;
        for (int i = 0; i < m_items.Length; i++)
        {
            SceneObject item = m_items[i];
            if (!item.IsAlive())
                continue;
            // Activated before the fade, because FadeAlpha reaches only active graphics.
            item.SetActive(true);
            if (m_setting.UseTransparent)
                FadeAlpha(item, m_state);
            Fly(item, m_destPositions[i], m_setting.OpenDuration, m_setting.OpenEaseType, OnItemOpened);
        }
        OnOpenStartAction(this);
    }

    /// <summary>
    /// Runs once for each item that arrives, so a menu of three live items raises OnOpenEndAction
    /// three times.
    /// </summary>
    private void OnItemOpened()
    {
        m_state = State.Opened;
        OnOpenEndAction(this);
        if (IsSet(m_setting.AutoClosingDuration))
            Invoke(Close, m_setting.AutoClosingDuration);
    }

    public override void Close()
    {
        // Drops any pending automatic close, so it can't fire again after this one.
        CancelInvoke();
        m_state = State.Closing;
        foreach (SceneObject item in m_items)
        {
            if (!item.IsAlive())
                continue;
            item.SetActive(true);
            if (m_setting.UseTransparent)
                FadeAlpha(item, m_state);
            // An item without a RectTransform has no computed anchor place and closes where it
            // stands.
            Vector3 start = item.Transform is RectTransform rect ? GetStartPosition(rect) : item.Transform.LocalPosition;
            Fly(item, start, m_setting.CloseDuration, m_setting.CloseEaseType, () => OnItemClosed(item));
        }
        OnCloseStartAction(this);
    }

    private void OnItemClosed(SceneObject item)
    {
        m_state = State.Closed;
        if (item.IsAlive())
            item.SetActive(!m_setting.UseDeactiveOnClose);
        OnCloseEndAction(this);
    }

    /// <summary>Moves an item from where it is; a new movement replaces the one under way.</summary>
    private static void Fly(SceneObject item, Vector3 to, float duration, Ease ease, Action done)
    {
        Transform node = item.Transform;
        Tweens.Kill(node);
        // With no duration the item jumps and done runs before Fly returns, so the callback
        // happens inside the caller's loop.
        if (!IsSet(duration))
        {
            node.LocalPosition = to;
            done();
            return;
        }
        Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration)
            .SetEase(ease).SetTarget(node).OnComplete(done);
    }

    public void ResetInvoking()
    {
        if (m_state != State.Opened || !IsSet(m_setting.AutoClosingDuration))
            return;
        // Cancelling first leaves a single pending close, and the full duration counts again from
        // now.
        CancelInvoke();
        Invoke(Close, m_setting.AutoClosingDuration);
    }

    /// <summary>The closed place of an item: its centre on the anchor's centre, whatever the two pivots.</summary>
    public Vector3 GetStartPosition(RectTransform itemRect)
    {
        RectTransform anchor = m_setting.StartPosition.IsAlive() && m_setting.StartPosition.Transform is RectTransform a
            ? a
            : (RectTransform)Transform;
        // The anchor's pivot in the item's own space, plus the item's local position, gives a
        // point in the parent's space. For an unrotated, unscaled item the result doesn't depend
        // on where the item is now.
        Vector3 p = itemRect.InverseTransformPoint(anchor.Position) + itemRect.LocalPosition;
        Vector2 anchorSize = anchor.Rect.Size, itemSize = itemRect.Rect.Size;
        // Moves from pivots to centres. An anchor 100 wide with pivot 0 adds 50; an item 40 wide
        // with pivot 1 adds another 20, which puts its centre on the anchor's.
        return new Vector3(
            p.X + anchorSize.X * (0.5f - anchor.Pivot.X) - itemSize.X * (0.5f - itemRect.Pivot.X),
            p.Y + anchorSize.Y * (0.5f - anchor.Pivot.Y) - itemSize.Y * (0.5f - itemRect.Pivot.Y),
            p.Z);
    }

    /// <summary>Fades every active graphic of the item by the menu's state: in while opening, nearly out while closing.</summary>
    public void FadeAlpha(SceneObject item, State state)
    {
        (float from, float to, float duration) = state switch
        {
            State.Opening => (0f, 1f, m_setting.OpenDuration),
            State.Closing => (1f, CLOSED_ALPHA, m_setting.CloseDuration),
            _ => (-1f, -1f, 0f),
        };
        // The negative start marks states that have no fade, Opened and Closed.
        if (from < 0)
            return;
        foreach (Graphic graphic in item.GetComponentsInChildren<Graphic>())
        {
            // The zero-length fade sets the starting alpha at once, and the next call fades from
            // there.
            graphic.CrossFadeAlpha(from, 0, ignoreTimeScale: false);
            graphic.CrossFadeAlpha(to, duration, ignoreTimeScale: false);
        }
    }
}
