namespace Game;

/// <summary>A tip bubble that pops in and out, and can hide itself after a while.</summary>
public class PanelBubble : TLNode
{
    private const float Pop = 0.2f;
    private const float DefaultStay = 2;

    /// <summary>The bubble's full scale.</summary>
    public float OriScale { get; set; } = 1;

    public bool IsShow { get; private set; } = true;

    public virtual void Init(bool show) => Active = IsShow = show;

    /// <param name="autoHide">Seconds until it hides again; it stays unless they are positive.</param>
    public void ShowBubble(float autoHide = -1, float delayShow = -1)
    {
        var delay = Math.Max(delayShow, 0);
        Active = IsShow = true;
        Animate(from: 0, to: 1, delay);
        if (autoHide > 0)
            this.Invoke(HideBubble, autoHide + delay);
    }

    public void HideBubble()
    {
        if (!IsShow)
            return;

        IsShow = false;
        Animate(from: 1, to: 0, delay: 0).OnComplete(() => Active = false);
    }

    /// <summary>Puts off a pending hide, or else shows the bubble for a moment.</summary>
    public void Refresh(float delayHide)
    {
        if (!this.IsInvoking(HideBubble))
        {
            ShowBubble(DefaultStay);
            return;
        }

        this.CancelInvoke(HideBubble);
        this.Invoke(HideBubble, delayHide);
    }

    protected override void OnDisable()
    {
        if (!this.IsInvoking(HideBubble))
            return;

        Halt();
        Active = false;
    }

    private ValueTween Animate(float from, float to, float delay)
    {
        Halt();
        CanvasGroup.Alpha = from;
        Scale = from * OriScale;
        Entity.ScaleTo(to * OriScale, Pop).Delayed(delay);
        return CanvasGroup.FadeTo(to, Pop).Delayed(delay);
    }

    private void Halt()
    {
        this.CancelInvoke(HideBubble);
        StopAllActions();
    }
}
