namespace Game;

/// <summary>The coin wallet.</summary>
public sealed class CoinData() : CurrencyData(GameEvents.CoinChanged), ICoinData
{
    /// <summary>The balance to show.</summary>
    public int Coin => Shown;

    public int RealCoin => Real;

    /// <summary>The frozen display value, negative when there is none. Setting it posts no event.</summary>
    public int TempShowCoin { get => Frozen; set => Frozen = value; }

    public void AddCoin(int addNum, TAEventCoins? eventCoins = null)
    {
        if (addNum > 0)
            Adjust(addNum, eventCoins);
    }

    /// <summary>Spends from the real balance, whatever is shown.</summary>
    public bool UseCoin(int useNum, TAEventCoins? eventCoins = null)
    {
        if (useNum < 1)
            Log.Warning("Error: useNum should > 0");
        if (useNum < 1 || Real < useNum)
            return false;

        Adjust(-useNum, eventCoins);
        return true;
    }

    public void NotifyCoinChanged() => NotifyChanged();
}
