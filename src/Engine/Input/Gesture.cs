/*
 * Turns one touch into press, hover, drag and click calls on entities. The constructor picks the
 * press, click and drag receivers from where the finger landed, and only hover follows the finger
 * afterwards. EventSystem calls Begin once, Move for later touch frames and End once. The steps
 * share one PointerEvent, which Move and BeginDrag replace with a changed copy before sending it.
 */
namespace Engine;

/// <summary>One touch of the UI, from landing to lifting.</summary>
internal sealed class Gesture
{
    /// <summary>Design units that a finger may wander and still click.</summary>
    private const float DragThreshold = 15f;

    private readonly Entity? _dragged;
    private PointerEvent _event;
    private Entity? _pressed;
    private Entity? _clicked;
    private Entity? _hovered;

    public Gesture(Vector2 position, Entity? target)
    {
        _event = new PointerEvent { Position = position, PressPosition = position, Target = target, PressTarget = target };
        _clicked = target.NearestHandler<IPointerClickHandler>();
        // An entity that handles only the release is still found here, but a press handler higher
        // up takes precedence over it.
        _pressed = target.NearestHandler<IPointerDownHandler>() ?? target.NearestHandler<IPointerUpHandler>();
        _dragged = target.NearestHandler<IDragHandler>();
    }

    public void Begin()
    {
        Hover(_event.Target);
        _pressed.Send<IPointerDownHandler>(_event, static (handler, e) => handler.OnPointerDown(e));
        _dragged.Send<IPotentialDragHandler>(_event, static (handler, e) => handler.OnPotentialDrag(e));
    }

    public void Move(Touch touch, Entity? target)
    {
        _event = _event with { Position = touch.Position, Delta = touch.Delta, Target = target };
        Hover(target);
        // A frame without movement ends here, so a finger held still sends no OnDrag even in
        // mid-drag.
        if (_dragged is null || touch.Delta == Vector2.Zero)
            return;

        // Scales the threshold to screen pixels: at half the design height, 15 units become 7.5
        // pixels.
        var threshold = DragThreshold * _dragged.World.Screen.Height / Screen.DesignHeight;
        if (!_event.IsDragging && Vector2.Distance(_event.Position, _event.PressPosition) >= threshold)
            BeginDrag();
        if (_event.IsDragging)
            _dragged.Send<IDragHandler>(_event, static (handler, e) => handler.OnDrag(e));
    }

    public void End(bool mayClick)
    {
        // The finger must lift over the click handler it landed on. After another entity's drag
        // _clicked is null, so even a null match calls nobody.
        var isClick = mayClick && _event.Target.NearestHandler<IPointerClickHandler>() == _clicked;
        Release();
        if (isClick)
            _clicked.Send<IPointerClickHandler>(_event, static (handler, e) => handler.OnPointerClick(e));
        if (_event.IsDragging)
            _dragged.Send<IEndDragHandler>(_event, static (handler, e) => handler.OnEndDrag(e));
        Hover(null);
    }

    // A button in a list lets go when the list moves; one that is itself dragged stays pressed.
    private void BeginDrag()
    {
        _event = _event with { IsDragging = true };
        _dragged.Send<IBeginDragHandler>(_event, static (handler, e) => handler.OnBeginDrag(e));
        if (_pressed != _dragged)
            Release();
        if (_clicked != _dragged)
            _clicked = null;
    }

    private void Release()
    {
        // Clearing the field makes a second call silent, so a press given up in BeginDrag gets no
        // second OnPointerUp from End.
        _pressed.Send<IPointerUpHandler>(_event, static (handler, e) => handler.OnPointerUp(e));
        _pressed = null;
    }

    private void Hover(Entity? target)
    {
        var previous = _hovered;
        _hovered = target;
        // Both walks climb from the innermost entity and stop at the first ancestor shared by old
        // and new target. Moving between two buttons of one panel exits one and enters the other,
        // while the panel hears nothing.
        for (var left = previous; left is not null && target?.IsWithin(left) != true; left = left.Parent)
            left.Send<IPointerExitHandler>(_event, static (handler, e) => handler.OnPointerExit(e));
        for (var entered = target; entered is not null && previous?.IsWithin(entered) != true; entered = entered.Parent)
            entered.Send<IPointerEnterHandler>(_event, static (handler, e) => handler.OnPointerEnter(e));
    }
}
