namespace Game.ActivityData;

/// <summary>The piggy bank: won levels fill it, and buying it pays out its coins and brings a bigger one.</summary>
public sealed class PigData : ITLCoding
{
    private const int CurrentPigVer = 2;
    private const double Never = -1;

    private readonly Dictionary<int, int> _buyCoins = [];
    private IAPProduct? _product;
    private bool? _isPiggyGrade;
    private double _lastHideRedPointTime = Never;
    private double _lastAutoPopTime = Never;
    private int _pigVer = 1;

    public int Coins { get; private set; }

    /// <summary>The product that buys the bank now.</summary>
    public IAPProduct? Product
    {
        get
        {
            if (_product is null)
                StartBank(PigConstant.Pig1);
            return _product;
        }
    }

    public int ProductID => Product?.ID ?? 0;

    public PigCfg PigCfg => PigConstant.GetPigCfg(ProductID, _pigVer);

    public bool IsFull => Coins >= PigCfg.NumFull;

    public PigState PigState => IsFull ? PigState.Full : Coins >= PigCfg.NumAvailable ? PigState.Available : PigState.Low;

    public bool IsNeedShowRedPoint => IsFull && !DateUtility.IsToday(_lastHideRedPointTime);

    /// <summary>Once when the bank comes up for sale, once when it fills, and then daily while it stays full.</summary>
    public bool IsNeedAutoPop =>
        PigState != PigState.Low && (_lastAutoPopTime < 0 || (IsFull && !DateUtility.IsToday(_lastAutoPopTime)));

    public bool IsActived() => DataManager.CurrentUser.CurrentLevelID > PigConstant.UnlockLevel;

    public float GetMulti() => PigConstant.GetCoinMulti(ProductID);

    public int GetActivityCoin() => PigConstant.GetActivityCoin(ProductID);

    /// <summary>Banks the share of a won main level's coins, and answers how many went in.</summary>
    public int DidMainLevelWin(int coinReward) => IsActived() ? AddCoin((int)(coinReward * GetMulti())) : 0;

    /// <summary>Adds as many of the coins as fit, and answers how many that was.</summary>
    public int AddCoin(int addNum)
    {
        var added = Math.Min(addNum, PigCfg.NumFull - Coins);
        if (added < 1)
            return 0;

        var state = PigState;
        Coins += added;
        if (PigState != state)
            _lastAutoPopTime = Never;
        return added;
    }

    public void SetProduct(int productID)
    {
        if (productID is >= PigConstant.Pig1 and <= PigConstant.Pig4)
            _product = IAPManager.Instance.GetProduct(productID);
    }

    /// <summary>Whether each purchase brings the next size of bank. Only the first answer of a run counts.</summary>
    public void SetIsPiggyGrade(bool isPiggyGrade) => _isPiggyGrade ??= isPiggyGrade;

    /// <summary>Notes what a purchase of the product will pay out, unless that is less than it is ever sold for.</summary>
    public void SetBuyCoins(int productID, int num)
    {
        if (num >= LeastPayout(productID))
            _buyCoins[productID] = num;
    }

    public int GetBuyCoins(int productID) => _buyCoins.GetValueOrDefault(productID, LeastPayout(productID));

    /// <summary>Empties the bank into <see cref="GetBuyCoins"/> as its purchase is granted.</summary>
    public void DidBuy(int productID)
    {
        var current = ProductID;
        SetBuyCoins(productID, Coins);
        Coins = 0;
        StartBank(_isPiggyGrade != true ? PigConstant.Pig1 : productID == current ? NextAfter(current) : current);
    }

    /// <summary>A granted purchase is shown late. The grant has emptied the bank, so any coins in it were won since.</summary>
    public void DidMainBuy(int productID) => StartBank(NextAfter(productID));

    public void DidAutoPop()
    {
        _lastAutoPopTime = TLDate.Timestamp;
        DataManager.SaveUserData();
    }

    /// <summary>The player opened the bank from its home button.</summary>
    public void DidShowBuyUsrAction()
    {
        var hadRedPoint = IsNeedShowRedPoint;
        _lastHideRedPointTime = TLDate.Timestamp;
        if (hadRedPoint)
            DataManager.SaveUserData();
    }

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIfPositive(_product?.ID ?? 0, "1");
        coder.EncodeIfPositive(Coins, "2");
        coder.EncodeIfPositive(_lastHideRedPointTime, "3");
        coder.EncodeIfPositive(_lastAutoPopTime, "4");
        if (_pigVer > 1)
            coder.EncodeFloatForKey(_pigVer, "5");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        // The bank is one of its four sizes; one not yet started is left out of the save.
        SetProduct(decoder.DecodeIdForKey("1", 0, static id => id is 0 or (>= PigConstant.Pig1 and <= PigConstant.Pig4)));
        Coins = decoder.DecodeIntForKey("2");
        _lastHideRedPointTime = decoder.DecodeDoubleForKey("3", Never);
        _lastAutoPopTime = decoder.DecodeDoubleForKey("4", Never);
        _pigVer = decoder.DecodeIntForKey("5", _pigVer);
    }

    private static int NextAfter(int productID) => Math.Min(productID + 1, PigConstant.Pig4);

    private int LeastPayout(int productID) => PigConstant.GetPigCfg(productID, _pigVer).NumAvailable;

    private void StartBank(int productID)
    {
        _pigVer = CurrentPigVer;
        SetProduct(productID);
    }
}
