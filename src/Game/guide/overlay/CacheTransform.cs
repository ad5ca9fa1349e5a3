namespace Game;

/// <summary>A control that a step lights, and the copy of it that lies over the dimming.</summary>
public sealed class CacheTransform
{
    /// <summary>The real control's alpha before it was hidden; −1 when it had no group to remember.</summary>
    public float OriginAlpha { get; set; } = -1;

    public Entity? OriginObj { get; set; }

    public Entity? CloneObj { get; set; }

    /// <summary>Runs after a tap on a copied button has reached the real one.</summary>
    public Action<int>? OnButtonClicked { get; set; }

    /// <summary>Runs for each real toggle that a copied toggle switched on.</summary>
    public Action<int, bool>? OnToggleValueChanged { get; set; }

    /// <summary>Makes the copy's buttons press the real ones, then tell the guide.</summary>
    public void LinkClick(int step)
    {
        if (OriginObj is not { } origin || CloneObj is not { } clone)
            return;

        var rootCopy = clone.Get<TLButton>();
        if (rootCopy is not null && origin.Get<TLButton>() is { } rootReal)
        {
            rootCopy.OriginalScale = rootReal.OriginalScale;
            rootCopy.OnClickedEvent.Set(() => Forward(rootReal, step));
        }

        foreach (var copy in clone.AllInSubtree<TLButton>().Where(button => button != rootCopy))
        {
            var real = origin.AllInSubtree<TLButton>().FirstOrDefault(button => button.Entity.Name == copy.Entity.Name);
            if (real is not null)
                copy.OriginalScale = real.OriginalScale;
            copy.OnClickedEvent.Set(() => Forward(real, step));
        }

        // Switching a copy off changes nothing.
        foreach (var copy in clone.AllInSubtree<Toggle>())
        {
            copy.ValueChanged.Set(isOn =>
            {
                if (!isOn)
                    return;

                foreach (var real in origin.AllInSubtree<Toggle>(includeInactive: true).Where(toggle => toggle.Entity.Name == copy.Entity.Name))
                {
                    real.IsOn = true;
                    OnToggleValueChanged?.Invoke(step, true);
                }
            });
        }
    }

    /// <summary>Shows the real control again and drops the copy.</summary>
    public void ReleaseObj()
    {
        if (OriginObj is { IsDestroyed: false } origin && origin.Get<CanvasGroup>() is { } group)
        {
            if (OriginAlpha >= 0)
                group.Alpha = OriginAlpha;
            else
                group.RemoveNow();
        }

        if (CloneObj is { IsDestroyed: false } clone)
            clone.Destroy();
        CloneObj = null;
    }

    private void Forward(TLButton? real, int step)
    {
        real?.OnClickedEvent.Invoke();
        OnButtonClicked?.Invoke(step);
    }
}
