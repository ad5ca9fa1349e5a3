namespace Tamblor3D;

/// <summary>Raw touches for a scene that polls for them, as the boards do.</summary>
public class TLTouchHandler : Component
{
    private TLTouch? _followed;

    /// <summary>Whether a touch over the UI is kept from the scene.</summary>
    public bool SwallowTouch { get; set; } = true;

    /// <summary>Delivers this frame's touch, if there is one.</summary>
    public void UpdateInput()
    {
        if (Input.Current.Touch is not { } touch || (SwallowTouch && EventSystem.Current is not { IsPointerOverUi: false }))
            return;

        if (touch.Phase == TouchPhase.Began)
        {
            var began = new TLTouch(touch);
            _followed = OnTouchBegan(began) ? began : null;
        }
        else if (touch.Phase != TouchPhase.Stationary && _followed is { } followed)
        {
            followed.UpdateTouch(touch);
            if (!touch.IsDown)
                _followed = null;
            Deliver(followed);
        }
    }

    /// <summary>Return true to hear the rest of this touch.</summary>
    public virtual bool OnTouchBegan(TLTouch touch) => true;

    public virtual void OnTouchMoved(TLTouch touch) { }

    public virtual void OnTouchEnded(TLTouch touch) { }

    public virtual void OnTouchCancelled(TLTouch touch) { }

    private void Deliver(TLTouch touch)
    {
        switch (touch.Touch.Phase)
        {
            case TouchPhase.Moved:
                OnTouchMoved(touch);
                break;
            case TouchPhase.Ended:
                OnTouchEnded(touch);
                break;
            default:
                OnTouchCancelled(touch);
                break;
        }
    }
}
