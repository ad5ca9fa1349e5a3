namespace Utility;

/// <summary>A scroll area that reports its drags. A press stops its glide and any tween that has the view as its target.</summary>
public class ScrollView : ScrollArea, IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEvent>? OnScrollBeginDrag;

    public event Action<PointerEvent>? OnScrollMoveDrag;

    public event Action<PointerEvent>? OnScrollEndDrag;

    /// <summary>The finger lifted; told whether it had been dragging.</summary>
    public event Action<PointerEvent, bool>? OnScrollEndTouch;

    public bool IsDragging { get; private set; }

    /// <summary>How much longer the content is than the view.</summary>
    public float GetMaxScrollPos() => ((Content?.Size ?? default) - Entity.Rect!.Size).Along(Direction);

    /// <summary>Whether either end of an item shows, for items anchored and pivoted at the start of the content.</summary>
    public bool CheckRectIsInScreen(Rect item)
    {
        if (Content is null)
            return false;

        var start = (item.AnchoredPosition + Content.AnchoredPosition).Along(Direction);
        return Shows(start) || Shows(start + item.Size.Along(Direction));

        bool Shows(float edge) => edge >= 0 && edge <= Entity.Rect!.Size.Along(Direction);
    }

    public override void OnPotentialDrag(PointerEvent e)
    {
        StopMovement();
        this.KillTweens();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        IsDragging = true;
        OnScrollBeginDrag?.Invoke(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        OnScrollMoveDrag?.Invoke(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        IsDragging = false;
        OnScrollEndDrag?.Invoke(e);
    }

    // Only what takes the press is told of the release.
    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e)
    {
        LetGo();
        OnScrollEndTouch?.Invoke(e, IsDragging);
    }
}
