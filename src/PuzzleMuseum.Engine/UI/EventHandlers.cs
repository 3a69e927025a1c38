namespace PuzzleMuseum.Engine;

// Pointer events, delivered by the EventSystem to the first object, from the one under the
// pointer up through its parents, with an enabled component that handles them; every such
// component of that object receives the event.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>Received by the object that took the press, wherever the pointer is released (or when a drag takes the press over).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>Released over the object it was pressed on, without having dragged.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>Received at the press by the object that would be dragged, before any movement (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData eventData); }

/// <summary>The press moved past <see cref="EventSystem.DragThreshold"/>.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }

/// <summary>A component that implements several handler interfaces but takes only some of those events (the others pass to its parents).</summary>
internal interface ISelectiveHandler
{
    bool Handles(Type handlerInterface);
}
