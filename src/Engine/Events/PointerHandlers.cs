namespace Engine.Events;

// Components implement these to receive pointer events. An event goes to the nearest object,
// from the hit object up through its parents, with an enabled component that handles it.

/// <summary>The primary button went down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The primary button came up after going down on the object (wherever the pointer is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>The button went down and up on the same handler without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Called when the button goes down on a drag handler, before any drag; may turn the drag threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>A drag started on the object (or on a child that does not handle drags).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>The pointer moved during a drag that began on the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The button came up ending a drag that began on the object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>The wheel rolled over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
