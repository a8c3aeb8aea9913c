namespace Reachout.Engine.Input;

/// <summary>Receives a press on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a press that began on the object.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a press and release on the same object without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives the start of a drag, once the pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>Receives every move of a press, from the first move on.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>Receives the release that ends a drag.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>Receives a mouse wheel turned over the object (or a child without its own handler).</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Finds what lies under a screen point; the event system asks every registered raycaster.</summary>
public interface IPointerRaycaster
{
    void Raycast(System.Numerics.Vector2 screenPosition, List<PointerHit> hits);
}
