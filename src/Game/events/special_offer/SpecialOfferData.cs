namespace Game.ActivityData;

/// <summary>
/// A pack on offer for a day, priced just above the most the player has paid. After it closes,
/// the next one comes in three days or after forty won levels.
/// </summary>
public sealed class SpecialOfferData : ITLCoding
{
    private const int OpenMinLevel = 25;
    private const int ActiveSecond = DateUtility.SecondsOneDay;
    private const int LevelToOpenNext = 40;
    private const int SecondToOpenNext = 3 * DateUtility.SecondsOneDay;
    private const double Never = -1;

    /// <summary>When the offer ends or, once it has, when it did.</summary>
    private double _overTime = Never;

    private double _lastShowTime = Never;
    private double _redPointTime = Never;

    /// <summary>The numbers are saved.</summary>
    public enum State
    {
        None = 0,
        Open = 1,
        Closed = 2,
    }

    /// <summary>The offers' products, cheapest first.</summary>
    public static IReadOnlyList<IAPProductID> Offers { get; } =
    [
        IAPProductID.SpecialOffer1,
        IAPProductID.SpecialOffer2,
        IAPProductID.SpecialOffer3,
        IAPProductID.SpecialOffer4,
        IAPProductID.SpecialOffer5,
    ];

    public State CurrentState { get; private set; }

    public bool IsOpening => CurrentState == State.Open;

    public IAPProduct? Product { get; private set; }

    public int ProductID => Product?.ID ?? 0;

    /// <summary>The levels won since the last offer closed.</summary>
    public int WinLevel { get; private set; }

    public bool IsAutoPopped { get; private set; }

    /// <summary>The discount on an offer's badge, in per cent.</summary>
    public static int SaleOff(int productID) => productID == (int)IAPProductID.SpecialOffer1 ? 95 : 90;

    public int GetRemainTime()
    {
        if (!IsOpening)
            return 0;

        _overTime = Math.Min(_overTime, TLDate.Timestamp + ActiveSecond);
        return Math.Min(DateUtility.SecondsUntil(_overTime), ActiveSecond - 1);
    }

    public bool IsNeedAutoPopAlert() => IsOpening && Product is not null && !DateUtility.IsToday(_lastShowTime);

    public bool IsNeedShowRedPoint() => IsOpening && Product is not null && !DateUtility.IsToday(_redPointTime);

    public bool IsReadyForOpen(int currentLevel) => CurrentState switch
    {
        State.None => currentLevel > OpenMinLevel,
        State.Closed => TLDate.Timestamp > _overTime + SecondToOpenNext || WinLevel >= LevelToOpenNext,
        _ => false,
    };

    /// <summary>Opens or closes the offer when that is due. A change is saved, except after a win, which saves anyway.</summary>
    public void CheckState(int currentLevel, bool didWinLevel, float userRechargePriceMax)
    {
        if (didWinLevel && CurrentState == State.Closed)
            WinLevel++;
        if (Advance(currentLevel, userRechargePriceMax) && !didWinLevel)
            DataManager.SaveUserData();
    }

    public void DidBuy()
    {
        if (IsOpening)
            Close();
    }

    public void DidShowAlert()
    {
        var wasDue = IsNeedAutoPopAlert();
        _lastShowTime = TLDate.Timestamp;
        IsAutoPopped = true;
        if (wasDue)
            DataManager.SaveUserData();
    }

    /// <summary>The player opened the offer from its home button.</summary>
    public void DidShowBuyUsrAction()
    {
        var hadRedPoint = IsNeedShowRedPoint();
        _redPointTime = TLDate.Timestamp;
        if (hadRedPoint)
            DataManager.SaveUserData();
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        if (CurrentState == State.None)
            return;

        coder.EncodeIntForKey((int)CurrentState, "1");
        coder.EncodeIfPositive(ProductID, "2");
        coder.EncodeIfPositive(_overTime, "3");
        coder.EncodeIntForKey(WinLevel, "4");
        coder.EncodeBoolForKey(IsAutoPopped, "5");
        coder.EncodeIfPositive(_lastShowTime, "6");
        if (IsOpening)
            coder.EncodeIfPositive(_redPointTime, "7");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        CurrentState = decoder.DecodeEnumForKey("1", State.None);
        if (CurrentState == State.None)
            return;

        // An offer sells one of the offers' packs; none is left out of the save.
        Product = IAPManager.Instance.GetProduct(decoder.DecodeIdForKey("2", 0, static id => id == 0 || Offers.Contains((IAPProductID)id)));
        _overTime = decoder.DecodeDoubleForKey("3", Never);
        WinLevel = decoder.DecodeIntForKey("4");
        IsAutoPopped = decoder.DecodeBoolForKey("5");
        _lastShowTime = decoder.DecodeDoubleForKey("6", Never);
        _redPointTime = decoder.DecodeDoubleForKey("7", Never);
    }

    private static double Cents(float dollars) => Math.Round(dollars * 100);

    // Answers whether anything changed. A clock that was set back never lengthens an offer, or the wait for the next.
    private bool Advance(int currentLevel, float paidPrice)
    {
        var now = TLDate.Timestamp;
        var latestOverTime = IsOpening ? now + ActiveSecond : now;
        if (IsOpening && (Product is null || now >= _overTime))
            Close();
        else if (_overTime > latestOverTime)
            _overTime = latestOverTime;
        else
            return IsReadyForOpen(currentLevel) && Open(paidPrice);
        return true;
    }

    private bool Open(float paidPrice)
    {
        var offers = Offers.Select(id => IAPManager.Instance.GetProduct(id)).ToList();
        if ((offers.Find(offer => offer is not null && Cents(offer.PriceInUSD) > Cents(paidPrice)) ?? offers[^1]) is not { } product)
            return false;

        Product = product;
        CurrentState = State.Open;
        _overTime = TLDate.Timestamp + ActiveSecond;
        IsAutoPopped = false;
        _lastShowTime = _redPointTime = Never;
        return true;
    }

    private void Close()
    {
        CurrentState = State.Closed;
        _overTime = Math.Min(_overTime, TLDate.Timestamp);
        WinLevel = 0;
    }
}
