namespace Game;

/// <summary>
/// A saved balance whose display can be frozen, so that a counter moves only when a flying reward reaches it.
/// Freeze first and then grant. A change that the player can see posts the currency's event.
/// </summary>
public abstract class CurrencyData(string changedEvent) : ITLCoding
{
    private const int NotFrozen = -1;

    protected int Real { get; private set; }

    protected int Frozen { get; set; } = NotFrozen;

    protected int Shown => IsShowTemp() ? Frozen : Real;

    public bool IsShowTemp() => Frozen >= 0;

    /// <summary>Freezes the display at the real balance. An earlier freeze stays, unless <paramref name="refresh"/> is set.</summary>
    public void StartShowTemp(bool refresh = false)
    {
        if (refresh || !IsShowTemp())
            SetTempNum(Real);
    }

    /// <summary>Freezes the display at that number; a negative one ends the freeze.</summary>
    public void SetTempNum(int num)
    {
        var before = Shown;
        Frozen = num;
        if (Shown != before)
            NotifyChanged();
    }

    public void EndShowTemp() => SetTempNum(NotFrozen);

    public void EncodeWithCoder(TLEncoder coder) => coder.EncodeIntForKey(Real, "1");

    public void InitWithCoder(TLDecoder decoder) => Real = decoder.DecodeIntForKey("1", Real, 0);

    protected void NotifyChanged() => TLEventCenter.Instance.PostEvent(changedEvent);

    protected void Adjust(int amount, TAEventCoins? eventCoins = null)
    {
        Real = int.CreateSaturating((long)Real + amount);
        TAManager.CoinsChanged(eventCoins);
        if (!IsShowTemp())
            NotifyChanged();
    }
}
