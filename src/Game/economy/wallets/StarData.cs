namespace Game;

/// <summary>The stars won in levels and spent on decoration.</summary>
public sealed class StarData() : CurrencyData(GameEvents.StarChanged)
{
    /// <summary>The balance to show.</summary>
    public int Star => Shown;

    public int RealStar => Real;

    /// <summary>The frozen display value, negative when there is none. Setting it posts no event.</summary>
    public int TempShowStar { get => Frozen; set => Frozen = value; }

    public void AddStar(int count)
    {
        if (count > 0)
            Adjust(count);
    }

    /// <summary>Stars that have not reached the counter yet cannot be spent, nor can a negative price add any.</summary>
    public bool UseStar(int count)
    {
        if (count < 0 || Shown < count || Real < count)
            return false;

        Adjust(-count);
        return true;
    }

    public void NotifyStarChanged() => NotifyChanged();
}
