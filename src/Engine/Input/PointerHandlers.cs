namespace Engine;

/// <summary>The finger landed here, or on a descendant with no press handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>The finger that landed here lifted, wherever that was, or went on to drag something else.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>The finger landed and lifted here, without dragging another object in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>The finger came over this object or a descendant. A mouse that only hovers does not count.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>The finger left this object and its descendants, or lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>A press that may turn into a drag of this <see cref="IDragHandler"/>.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent e);
}

/// <summary>The finger has moved far enough to drag this <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Takes the drags that start here or on a descendant; called in each frame that the finger moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>The drag of this <see cref="IDragHandler"/> is over; comes after the release and the click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>The wheel turned over this object or a descendant.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Takes the focus when pressed, and loses it at a press elsewhere.</summary>
public interface IFocusHandler
{
    void OnSelect();

    void OnDeselect();
}
