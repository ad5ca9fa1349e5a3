namespace Game;

/// <summary>The filled image over the dialogue's line that wipes the text away, towards the speaker, as the box closes.</summary>
public sealed class PlotTextMask : TLImage
{
    private Mask? _mask;

    public float fillAmount { get => Image.FillAmount; set => Image.FillAmount = value; }

    /// <summary>0 keeps the left end, 1 the right end.</summary>
    public int fillOrigin { get => Image.FillOrigin; set => Image.FillOrigin = value; }

    public bool IsMasking => (_mask ??= Entity.GetOrAdd<Mask>()).Enabled;

    private Mask MaskComponent => _mask ??= Entity.GetOrAdd<Mask>();

    public void MaskEnable()
    {
        Image.KillTweens();
        Image.Enabled = MaskComponent.Enabled = true;
    }

    /// <summary>The text shows whole and unmasked.</summary>
    public void MaskDisable()
    {
        Image.KillTweens();
        Image.Enabled = MaskComponent.Enabled = false;
    }

    public Tween DOFillAmount(float endValue, float duration) => Image.FillTo(endValue, duration);
}
