namespace Game;

/// <summary>The coin counter. Its owner calls <see cref="UpdateCoinCount"/> when the coins change.</summary>
public sealed class MainCoinItem : VideoCounter
{
    private RollingDigits? _digits;

    /// <summary>Hides the plus and ignores touches; set before it is initialised.</summary>
    public bool DisablePlus { get; set; } = true;

    protected override DailyCountor Videos => DataManager.CurrentUser.AdData.CoinStoreVideoCountor;

    private static int Coins => DataManager.CurrentUser.CoinData.Coin;

    public void Init()
    {
        Entity.Need("AddIcon").Active = CanvasGroup.BlocksInput = !DisablePlus;
        _digits = new RollingDigits(Entity.Need("CoinLabel"), spaceWidth: 16, TextUtility.Grouped, Coins);
        StartRedPoint();
    }

    public override Entity GetIcon() => Entity.Need("CoinIcon");

    public void UpdateCoinCount() => _digits?.RollTo(Coins);

    public void Reload() => UpdateCoinCount();

    protected override void OnEnable() => UpdateCoinCount();
}
