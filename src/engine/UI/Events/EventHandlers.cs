namespace Hearth.UI;

/// <summary>Any component that takes UI events implements one or more of these.</summary>
public interface IUIEventHandler;

public interface IPointerEnterHandler : IUIEventHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler : IUIEventHandler { void OnPointerExit(PointerEventData eventData); }

public interface IPointerDownHandler : IUIEventHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler : IUIEventHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler : IUIEventHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>Told when a press lands on it that may become a drag, before the threshold is passed.</summary>
public interface IDragArmHandler : IUIEventHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IUIEventHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler : IUIEventHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IUIEventHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>Told when a drag ends over it.</summary>
public interface IDropHandler : IUIEventHandler { void OnDrop(PointerEventData eventData); }

public interface IScrollHandler : IUIEventHandler { void OnScroll(PointerEventData eventData); }

public interface ISelectHandler : IUIEventHandler { void OnSelect(UIEventData eventData); }

public interface IDeselectHandler : IUIEventHandler { void OnDeselect(UIEventData eventData); }

/// <summary>Told every frame while it is selected.</summary>
public interface ISelectedTickHandler : IUIEventHandler { void OnUpdateSelected(UIEventData eventData); }

public interface IMoveHandler : IUIEventHandler { void OnMove(MoveEventData eventData); }

public interface ISubmitHandler : IUIEventHandler { void OnSubmit(UIEventData eventData); }

public interface ICancelHandler : IUIEventHandler { void OnCancel(UIEventData eventData); }
