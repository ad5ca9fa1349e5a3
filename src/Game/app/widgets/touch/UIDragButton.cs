/*
 * Follows a touch in the coordinates of the drag target's parent and shifts the target by each
 * step. A press resets the record, and the drag handlers update it before raising their events.
 * Activate then reads IsLastTouchDragging, which outlasts the drag until the next press, to decide
 * whether to click.
 */
namespace Game;

/// <summary>A button that can also be dragged around its parent.</summary>
public class UIDragButton : UIButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action? OnDragBegan;

    public event Action? OnDragging;

    public event Action? OnDragEnded;

    /// <summary>What moves; the button itself unless set.</summary>
    public TLNode DragTarget { get => field ?? this; set; }

    /// <summary>Whether a touch that became a drag does not click.</summary>
    public bool DisableOnDrag { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Whether the present or last touch became a drag.</summary>
    public bool IsLastTouchDragging { get; private set; }

    public Vector2 TouchPosInParentBegin { get; private set; }

    public Vector2 TouchPosInParentEnd { get; private set; }

    public Vector2 TouchPosInParentDelta { get; private set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        TouchPosInParentBegin = TouchPosInParentEnd = InParent(pointer);
        TouchPosInParentDelta = Vector2.Zero;
        IsLastTouchDragging = false;
        base.OnPointerDown(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = IsLastTouchDragging = true;
        OnDragBegan?.Invoke();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // The step since the last event, not the whole way: 10, 14, 19 gives 4, then 5. The first
        // step counts from the press.
        TouchPosInParentDelta = InParent(pointer) - TouchPosInParentEnd;
        TouchPosInParentEnd += TouchPosInParentDelta;
        DragTarget.Position2D += TouchPosInParentDelta;
        OnDragging?.Invoke();
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        OnDragEnded?.Invoke();
    }

    public override void Activate()
    {
        if (!DisableOnDrag || !IsLastTouchDragging)
            base.Activate();
    }

    /// <summary>
    /// The parent stays still while the target moves, so steps are not distorted. Without a parent
    /// rectangle this yields zero and nothing moves.
    /// </summary>
    private Vector2 InParent(PointerEvent pointer) => DragTarget.Entity.Parent?.Rect?.ScreenToLocal(pointer.Position) ?? default;
}
