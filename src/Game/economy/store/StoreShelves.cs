/*
 * Fills the coin store with pack, video and coin rows in two stages. Stock copies the packs on
 * offer and binds them to the rows already standing in the compact panel. ShowAll hides that
 * panel, and BuildList then moves its pack rows into the scrolling list, adds the missing ones and
 * destroys the panel. Packs and rows are matched by position, so _packs and _packRows must keep
 * the same order. Stock and Fit both read the compact panel and so must run before ShowAll.
 */
namespace Game;

/// <summary>The coin store's rows: a few of the best at first, and on request a scrolling list of everything.</summary>
public sealed class StoreShelves : TLNode
{
    public const string CoinGroupAddress = "Alert/Main/CoinStoreAlert/CoinGroup.prefab";
    public const string LargeVideoAddress = "Alert/Main/CoinStoreAlert/VideoPanelLarge.prefab";

    private const float CompactLeaves = 0.38f;
    private const float ListArrives = 0.4f;

    private readonly List<CoinStorePackPanel> _packRows = [];
    private List<int> _packs = [];
    private TAPayScene _payScene;
    private Action<IAPProduct>? _buy;
    private Action? _watch;

    public IReadOnlyList<CoinStorePackPanel> PackRows => _packRows;

    public CoinStoreVideoPanel? VideoRow { get; private set; }

    private TLNode Compact => this.FindNode("ProductsPanel");

    private ScrollList List => this.Need<ScrollList>("ScrollView");

    private bool IsShowingAll => List.Entity.Active;

    /// <summary>The packs on offer now, in the order in which they show.</summary>
    public static IEnumerable<int> PacksOnOffer(UserData user)
    {
        if (user.GetBuyAllData().GetActivityIsOpen())
            yield return (int)IAPProductID.HolidaySale1x3_1a;
        if (user.GetDreamPassData() is { IsOpen: true, IsActivated: false, ProductID: > 0 } pass)
            yield return pass.ProductID;
        if (user.SpecialOfferData.IsOpening && user.SpecialOfferData.GetRemainTime() > 0)
            yield return user.SpecialOfferData.ProductID;
        if (user.PigData.PigState != PigState.Low)
            yield return user.PigData.ProductID;
        // Pack1 drops out once it has been bought, so the plain packs run from Pack1 or Pack2 to
        // Pack6 and come after every offer.
        for (var pack = user.PayData.IsBoughtStarterPack ? IAPProductID.Pack2 : IAPProductID.Pack1; pack <= IAPProductID.Pack6; pack++)
            yield return (int)pack;
    }

    /// <param name="watch">Null while there are no videos.</param>
    public void Stock(TAPayScene payScene, Action<IAPProduct> buy, Action? watch)
    {
        (_payScene, _buy, _watch) = (payScene, buy, watch);
        // Copied into a list because the iterator would read the user's data again on each pass;
        // Withdraw then edits this copy.
        _packs = [.. PacksOnOffer(DataManager.CurrentUser)];
        _packRows.AddRange(Compact.Entity.AllInSubtree<CoinStorePackPanel>());
        BindPacks();

        var video = Compact.Need<CoinStoreVideoPanel>("CoinVideoPanel/VideoPanel");
        video.Active = watch is not null;
        // Either the video or this second coin panel shows. The choice must come before BindCoins,
        // which numbers only the rows that are not hidden.
        Compact.FindNode("CoinVideoPanel/CoinPanel2").Active = watch is null;
        BindVideo(video);
        BindCoins(Compact.Entity, IAPProductID.Coin1);
    }

    /// <summary>Shrinks the rows to fit a narrow screen, and keeps them out of its unsafe edges.</summary>
    public void Fit(float width, float inset)
    {
        var room = width - 2 * inset;
        // Shrinks but never enlarges. With a width of 1000, an inset of 50 and a panel 1200 wide,
        // room is 900 and the scale 0.75; the list then becomes 1000 / 0.75, about 1333, and still
        // spans the screen once scaled.
        Scale = room > 1 ? Math.Min(1, room / Compact.Width) : 1;
        List.Entity.Rect!.Width = width / Scale;
        // The padding can only grow here, so a margin already wider than the inset is kept.
        var row = List.ListContent;
        (row.PaddingHead, row.PaddingTail) = (Math.Max(row.PaddingHead, inset), Math.Max(row.PaddingTail, inset));
        if (DeviceHelper.GetSafeBottomEdge() > 1)
            PositionY += 10;
    }

    public void RefreshPrices() => Entity.AllInSubtree<StoreRow>(includeInactive: true).ForEach(row => row.RefreshIAPPrice());

    public void ShowAll(Action done)
    {
        PrepareToHide();
        AnimatedUIPanel.Hide(Compact, ani: true);
        // BuildList destroys the compact panel, so it waits until the panel has had 0.38 seconds
        // to leave.
        Tween.Sequence().For(this).Wait(CompactLeaves).Call(BuildList).Wait(ListArrives).Call(done);
    }

    /// <summary>Takes a pack that sells only once off the shelves.</summary>
    public void Withdraw(IAPProduct product)
    {
        if (!_packs.Remove(product.ID))
            return;

        if (!IsShowingAll)
        {
            // The rows stay and are bound afresh, so each pack after the withdrawn one moves up a
            // row.
            BindPacks();
            return;
        }

        // The row itself goes here, from the scene and from _packRows, which keeps the rows in
        // step with _packs.
        _packRows.Find(row => row.ProductCfg == product)?.Entity.DestroyNow();
        _packRows.RemoveAll(row => row.IsDestroyed);
        List.ResetItem();
    }

    /// <summary>Times the rows' exit from the first one in view.</summary>
    public void PrepareToHide()
    {
        VideoRow?.HideAni();
        if (!IsShowingAll)
            return;

        // Rows scrolled out on the left are skipped and the count starts after them: with three
        // rows gone, the fourth gets index 0 and the shortest delay.
        var screenLeft = List.Viewport.WorldBounds.Min.X;
        foreach (var (index, item) in List.ListContent.Items.SkipWhile(item => item.Entity.Rect!.WorldBounds.Max.X <= screenLeft).Index())
            SetTurn(item, index);
    }

    private static void SetTurn(ScrollListItem item, int index) =>
        item.Entity.AllInSubtree<CoinStoreAni>(includeInactive: true).ForEach(ani => ani.SetDelayByDeltaIndex(index));

    private void BuildList()
    {
        var content = List.ListContent.Entity;
        // These rows move out first, or destroying the compact panel below would take them with
        // it.
        _packRows.ForEach(row => row.Entity.SetParent(content));
        // Makes a row for each pack that has none: with 8 packs and 3 rows, 5 are added. OfType
        // drops a null from Create.
        _packRows.AddRange(_packs.Skip(_packRows.Count).Select(_ => CoinStorePackPanel.Create(content)).OfType<CoinStorePackPanel>().ToList());
        BindPacks();
        Compact.Entity.DestroyNow();
        BindVideo(_watch is null ? null : TLAddressableUtil.InstantiatePrefab<CoinStoreVideoPanel>(LargeVideoAddress, content));
        // Each group starts two IDs after the last, so a group has to hold two coin rows for no
        // size to repeat or go missing.
        for (var coins = IAPProductID.Coin1; coins < IAPProductID.Coin6; coins += 2)
            BindCoins(TLAddressableUtil.InstantiatePrefab(CoinGroupAddress, content), coins);

        List.Entity.Active = true;
        List.ResetItem();
        // The turns are set once packs, video and coins are all in the list, and before Show plays
        // the entrance that uses them.
        foreach (var (index, item) in List.ListContent.Items.Index())
        {
            item.PositionY = 0;
            SetTurn(item, index);
        }

        AnimatedUIPanel.Show(List, ani: true, reset: true);
        List.Progress = 0;
    }

    private void BindPacks()
    {
        // Zip stops at the shorter list, so packs beyond the compact rows wait for BuildList.
        foreach (var (row, productID) in _packRows.Zip(_packs))
        {
            row.OnBuyClicked = _buy;
            row.Init(productID, isInPlayOn: false, _payScene);
        }
    }

    /// <summary>The coin rows that show in <paramref name="group"/> sell one size after another.</summary>
    private void BindCoins(Entity? group, IAPProductID first)
    {
        foreach (var (index, row) in (group?.AllInSubtree<CoinStoreCoinPanel>() ?? []).Index())
        {
            row.OnBuyClicked = _buy;
            row.Init((int)first + index);
        }
    }

    private void BindVideo(CoinStoreVideoPanel? row)
    {
        // Without a watch action VideoRow is null, and callers must allow for that. BuildList
        // binds a second time because the first card went with the compact panel.
        VideoRow = _watch is null ? null : row;
        VideoRow?.Init(_watch!);
    }
}
