/*
 * Keeps the interaction state shared by the controls derived from it and turns it into a look.
 * Pointer and selection handlers only set flags and call Refresh; CurrentSelectionState ranks the
 * flags into one state, and ApplyState tints or swaps the target graphic. Enabled controls stand
 * in the static list s_all, which FindNeighbour searches when an arrow key moves the selection.
 * OnEnable and OnDisable maintain that list and reset the flags, so an override has to call the
 * base method. Canvas groups are polled in Update, because a change in them raises no call here.
 */
using Hearth.Graph;
namespace Hearth.UI;

/// <summary>
/// A control that can be pointed at, pressed, selected and switched off: it shows its state by tinting its target
/// graphic or swapping its sprite, and moves the selection to its neighbours with the arrow keys.
/// </summary>
[Authored]
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    public enum Transition { None, ColorTint, SpriteSwap }

    public enum ControlState { Normal, Highlighted, Pressed, Selected, Disabled }

    private static readonly List<Selectable> s_all = [];
    /// <summary>
    /// The state last applied. The cast -1 equals no real state, so the first Refresh after
    /// enabling cannot be skipped as unchanged.
    /// </summary>
    private ControlState m_shown = (ControlState)(-1);
    private bool m_groupsAllow = true;

    public static IReadOnlyList<Selectable> AllSelectables => s_all;

    internal static void ResetAll() => s_all.Clear();

    /// <summary>
    /// The look settings refresh with instant true, because the state is the same as before and a
    /// plain Refresh would return without applying the new setting.
    /// </summary>
    [field: AuthoredField]
    public Transition TransitionMode { get; set { field = value; Refresh(true); } } = Transition.ColorTint;

    [field: AuthoredField]
    public ColorBlock Colors { get; set { field = value; Refresh(true); } } = ColorBlock.Default;

    [field: AuthoredField]
    public SpriteState SpriteState { get; set { field = value; Refresh(true); } }

    [field: AuthoredField]
    public Graphic? TargetGraphic { get; set { field = value; Refresh(true); } }

    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    [field: AuthoredField]
    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            // A control that is switched off must not keep the keyboard focus, so the selection is
            // cleared first, and only if it is on this object.
            if (!value && EventSystem.Current is var es && es.IsAlive() && es.CurrentSelectedObject == SceneObject) es.SetSelectedGameObject(null);
            Refresh(false);
        }
    } = true;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    /// <summary>Whether it may be used now: switched on, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && m_groupsAllow;

    /// <summary>
    /// The order is the priority. A selected control under the pointer shows Pressed while held and
    /// Selected after release; Highlighted appears only when it is not selected, and Disabled hides
    /// all the others.
    /// </summary>
    public ControlState CurrentSelectionState =>
        !IsInteractable() ? ControlState.Disabled
        : IsPointerDown ? ControlState.Pressed
        : HasSelection ? ControlState.Selected
        : IsPointerInside ? ControlState.Highlighted
        : ControlState.Normal;

    /// <summary>Gives this control the selection (keyboard focus).</summary>
    public virtual void Select()
    {
        var es = EventSystem.Current;
        // A selection change already in progress is left to finish; a request made during it is
        // dropped, not queued.
        if (es == null || es.AlreadySelecting) return;
        es.SetSelectedGameObject(SceneObject);
    }

    protected override void OnCreate()
    {
        // Falls back to a graphic on the same object, and leaves a live target that was already
        // assigned.
        if (!TargetGraphic.IsAlive()) TargetGraphic = GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        s_all.Add(this);
        m_groupsAllow = CanvasGroup.AllowsInteraction(SceneObject);
        // OnDisable cleared the flag, so it is read back from the event system in case this object
        // is still the selected one.
        if (EventSystem.Current is var es && es.IsAlive() && es.CurrentSelectedObject == SceneObject) HasSelection = true;
        Refresh(true);
    }

    protected override void OnDisable()
    {
        s_all.Remove(this);
        IsPointerDown = IsPointerInside = HasSelection = false;
        // Called directly because Refresh ignores a control that is not active. It records Normal
        // in m_shown, so the reset to -1 has to come after it.
        ApplyState(ControlState.Normal, true);
        m_shown = (ControlState)(-1);
    }

    /// <summary>Follows canvas groups above, whose changes tell no one.</summary>
    protected override void Update()
    {
        bool allow = CanvasGroup.AllowsInteraction(SceneObject);
        // The comparison with the cached answer keeps the look from being refreshed on each
        // update.
        if (allow == m_groupsAllow) return;
        m_groupsAllow = allow;
        Refresh(false);
    }

    protected void Refresh(bool instant)
    {
        if (!IsActiveAndEnabled) return;
        var state = CurrentSelectionState;
        // An unchanged state is skipped so that a running fade is not restarted; instant forces it
        // through.
        if (state == m_shown && !instant) return;
        ApplyState(state, instant);
    }

    protected virtual void ApplyState(ControlState state, bool instant)
    {
        m_shown = state;
        var c = Colors;
        switch (TransitionMode)
        {
            case Transition.ColorTint when TargetGraphic.IsAlive():
                var tint = state switch
                {
                    ControlState.Highlighted => c.Highlighted, ControlState.Pressed => c.Pressed,
                    ControlState.Selected => c.Selected, ControlState.Disabled => c.Disabled, _ => c.Normal,
                };
                // The state's colour is scaled by the multiplier before the fade. Instant changes
                // use a duration of 0.
                TargetGraphic!.CrossFadeColor(tint * c.ColorMultiplier, instant ? 0 : c.FadeDuration, true, true);
                break;
            case Transition.SpriteSwap when TargetGraphic is Image image && image.IsAlive():
                var s = SpriteState;
                image.OverrideSprite = state switch
                {
                    ControlState.Highlighted => s.Highlighted, ControlState.Pressed => s.Pressed,
                    ControlState.Selected => s.Selected, ControlState.Disabled => s.Disabled, _ => null,
                };
                break;
        }
        // Clears a tint left on the graphic when the mode has been changed away from ColorTint.
        if (TransitionMode != Transition.ColorTint && TargetGraphic.IsAlive()) TargetGraphic!.CrossFadeColor(Color.White, 0, true, true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // Selecting comes before the pressed flag is set, and is skipped when this object already
        // has the selection or another change is running.
        if (IsInteractable() && EventSystem.Current is var es && es.IsAlive() && es.CurrentSelectedObject != SceneObject && !es.AlreadySelecting)
            es.SetSelectedGameObject(SceneObject, eventData);
        // Set even while the control may not be used; Disabled outranks Pressed, so the press does
        // not show.
        IsPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        Refresh(false);
    }

    public virtual void OnSelect(UIEventData eventData)
    {
        HasSelection = true;
        Refresh(false);
    }

    public virtual void OnDeselect(UIEventData eventData)
    {
        HasSelection = false;
        Refresh(false);
    }

    /// <summary>Arrow keys: the nearest interactable control in that direction takes the selection.</summary>
    public virtual void OnMove(MoveEventData eventData)
    {
        var next = FindNeighbour(eventData.MoveDir);
        // With no neighbour the event stays unused and the selection stays where it is.
        if (next == null) return;
        eventData.Use();
        next.Select();
    }

    /// <summary>
    /// Compares the world-space centres of the enabled controls with this one's, up being positive
    /// Y. Returns null for a direction other than the four, for a control without a RectTransform,
    /// or when nothing lies that way.
    /// </summary>
    public Selectable? FindNeighbour(MoveDirection direction)
    {
        var dir = direction switch
        {
            MoveDirection.Left => -System.Numerics.Vector2.UnitX, MoveDirection.Right => System.Numerics.Vector2.UnitX,
            MoveDirection.Up => System.Numerics.Vector2.UnitY, MoveDirection.Down => -System.Numerics.Vector2.UnitY,
            _ => System.Numerics.Vector2.Zero,
        };
        if (dir == System.Numerics.Vector2.Zero || Transform is not RectTransform me) return null;
        var from = me.WorldRect.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in s_all)
        {
            if (s == this || !s.IsInteractable() || s.Transform is not RectTransform rt) continue;
            var d = rt.WorldRect.Center - from;
            // The distance covered in the wanted direction. Zero or less means the other control
            // is level with this one or behind it.
            float along = System.Numerics.Vector2.Dot(d, dir);
            if (along <= 0) continue;
            // Prefer what lies straight ahead: distance squared over how well it lines up.
            float score = d.LengthSquared() / along;
            // Going right, a control at offset (100, 0) scores 10000 / 100 = 100, while one at
            // (60, 60) is nearer but scores 7200 / 60 = 120 and loses. On a tie the one earlier in
            // the list stays.
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }
}
