namespace Game;

/// <summary>The sale's row on the coin store's pack card: the time left, and a buy button that opens the sale.</summary>
public sealed class BuyAllProductAni : TLNode, IProductTile
{
    public const string Address = "Alert/Main/CoinStoreAlert/BuyAllProductAni.prefab";

    /// <summary>How far above its anchor the card places it.</summary>
    public const float Lift = 6;

    private BuyAllData _buyAllData = null!;

    public UIButton BtnBuy => this.FindBtn("BtnBuy");

    private CountdownPanel Countdown => this.Need<CountdownPanel>("CountdownPanel");

    public void Init()
    {
        _buyAllData = DataManager.CurrentUser.GetBuyAllData();
        Countdown.GetCountdown = _buyAllData.GetActivityRemainTime;
        Countdown.CountEndAction = UpdateCountDown;
        UpdateCountDown();
    }

    public void UpdateCountDown()
    {
        if (_buyAllData.GetActivityRemainTime() > 0)
        {
            Countdown.StartUpdate();
            return;
        }

        Countdown.StopUpdate();
        if (!_buyAllData.GetActivityIsOpen())
            return;

        _buyAllData.SetActivityClosed();
        _buyAllData.Save();
    }

    public void WillShow(float delay)
    {
        if (Countdown.Active)
            Countdown.WillShow(delay);
    }

    public void WillHide(float delay)
    {
        if (Countdown.Active)
            Countdown.WillHide(delay);
    }

    UIButton? IProductTile.BtnBuy => BtnBuy;
}
