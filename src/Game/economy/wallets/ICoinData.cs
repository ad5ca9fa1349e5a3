namespace Game;

/// <summary>What a counter on screen can show and freeze: coins, or the keys of the unlimited levels.</summary>
public interface ICoinData
{
    /// <summary>The balance to show, which stands still while it is frozen.</summary>
    int Coin { get; }

    void AddCoin(int addNum, TAEventCoins? eventCoins = null);

    bool UseCoin(int useNum, TAEventCoins? eventCoins = null);

    bool IsShowTemp();

    void StartShowTemp(bool refresh = false);

    void SetTempNum(int num);

    void EndShowTemp();
}
