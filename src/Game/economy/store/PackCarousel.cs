/*
 * Shows pack rows as pages of one scroll list, with a check mark on the dot of the current page.
 * Rows are added or removed first; ResetProductState then sets the dots, returns to page 0 and
 * starts or stops the timer that turns pages. Timer and swipes both end in ScrollProductToIndex,
 * and CurrentProductIndex changes only when that movement completes.
 */
namespace Game;

/// <summary>Pack rows that show one at a time over their dots: a swipe turns to the next, and so does waiting.</summary>
public class PackCarousel : TLNode
{
    /// <summary>
    /// Both the timer's period and the quiet time required after a drag.
    /// </summary>
    private const float TurnInterval = 3;
    private const float TurnTime = 0.25f;
    /// <summary>
    /// Only the last ten moves decide a swipe, so its final direction outweighs an earlier pull the
    /// other way.
    /// </summary>
    private const int StepsKept = 10;
    private const float SmallestStep = 0.1f;
    private const float SmallestSwipe = 2;

    private readonly List<CoinStorePackPanel> _rows = [];
    private readonly Queue<float> _dragSteps = [];
    private double _lastDragTime = -1;

    public IReadOnlyList<CoinStorePackPanel> Rows => _rows;

    public int ProductCount => _rows.Count;

    public int CurrentProductIndex { get; private set; }

    protected AlertBase Host => field ??= Entity.GetInParents<AlertBase>()!;

    private ScrollList List => field ??= this.Need<ScrollList>("ScrollView");

    /// <summary>
    /// Returns null when no row could be created. The dots and the timer do not follow until
    /// ResetProductState is called.
    /// </summary>
    public CoinStorePackPanel? AddRow(int productID, TAPayScene payScene, Action<IAPProduct> buy)
    {
        if (CoinStorePackPanel.Create(List.ListContent.Entity) is not { } row)
            return null;

        row.OnBuyClicked = buy;
        row.Entity.Need<CoinStoreAni>().Delay = 0;
        row.Init(productID, isInPlayOn: true, payScene);
        row.WillShow();
        _rows.Add(row);
        return row;
    }

    public void RemoveRows(Predicate<CoinStorePackPanel> isOver)
    {
        // Destroying comes first, because the list is then cleared of whatever is marked
        // destroyed.
        _rows.FindAll(isOver).ForEach(row => row.Entity.DestroyNow());
        if (_rows.RemoveAll(row => row.IsDestroyed) > 0)
            List.ResetItem();
    }

    /// <summary>Call as the pop-up starts to show.</summary>
    public virtual void WillShow() => _rows.ForEach(row => row.WillShow());

    /// <summary>Call as the pop-up starts an animated dismissal.</summary>
    public void WillHide() => _rows.ForEach(row => row.WillHide());

    /// <summary>Goes back to the first row.</summary>
    public void ResetProductState()
    {
        List.Entity.Active = ProductCount > 0;
        List.Enabled = Entity.Need("PagePoints").Active = ProductCount > 1;
        List.KillTweens();
        List.ResetItem();
        List.Progress = 0;
        _rows.ForEach(row => row.Show());
        foreach (var (index, dot) in Entity.Need("PagePoints").Children.Index())
            dot.Active = index < ProductCount;
        MarkPage(0);

        // A running timer is left alone, so repeated resets neither stack timers nor restart the
        // wait.
        if (ProductCount < 2)
            this.CancelInvoke(AutoScrollProduct);
        else if (!this.IsInvoking(AutoScrollProduct))
            this.InvokeRepeating(AutoScrollProduct, TurnInterval, TurnInterval);
    }

    public void ScrollProductToIndex(int toIndex)
    {
        // Fewer than two rows would make the division below one by zero or less.
        if (ProductCount < 2 || List.IsDragging)
            return;

        var index = Math.Clamp(toIndex, 0, ProductCount - 1);
        List.KillTweens();
        List.StopMovement();
        // Progress runs from 0 to 1 across the rows: with three rows, index 1 is 0.5.
        Tween.Float(List.Progress, (float)index / (ProductCount - 1), TurnTime, progress => List.Progress = progress)
            .For(List)
            .OnComplete(() => MarkPage(index));
    }

    protected override void OnCreate()
    {
        List.OnScrollBeginDrag += _ => BeginDrag();
        List.OnScrollMoveDrag += pointer => NoteDrag(pointer.Delta.X);
        List.OnScrollEndDrag += _ => EndDrag();
    }

    private void MarkPage(int index)
    {
        CurrentProductIndex = index;
        // The single check mark moves from dot to dot, and may sit under an inactive one. Dots are
        // named from 1, so index 0 is Point1.
        Entity.Need("PagePoints").Subtree(includeInactive: true).First(part => part.Name == "Check")
            .SetParent(Entity.Need($"PagePoints/Point{index + 1}"));
    }

    private void AutoScrollProduct()
    {
        // Either way round: a clock put back must not hold the pages still.
        if (Host.IsAnimating || Math.Abs(TLDate.Timestamp - _lastDragTime) < TurnInterval)
            return;

        _lastDragTime = -1;
        // Wraps from the last row to the first; Max keeps the remainder valid if all rows were
        // removed while the timer ran.
        ScrollProductToIndex((CurrentProductIndex + 1) % Math.Max(ProductCount, 1));
    }

    private void BeginDrag()
    {
        _lastDragTime = TLDate.Timestamp;
        _dragSteps.Clear();
        // Stopping a turn midway skips its MarkPage, so the index stays at the page it started
        // from.
        List.KillTweens();
    }

    private void NoteDrag(float step)
    {
        if (Math.Abs(step) > SmallestStep)
            _dragSteps.Enqueue(step);
        if (_dragSteps.Count > StepsKept)
            _dragSteps.Dequeue();
    }

    private void EndDrag()
    {
        _lastDragTime = TLDate.Timestamp;
        var swipe = _dragSteps.Sum();
        // A leftward swipe has a negative sum and goes forward: from index 1, a sum of -30 gives
        // 2. Below the threshold the nearest page wins: progress 0.6 over three rows rounds 1.2 to
        // 1.
        ScrollProductToIndex(Math.Abs(swipe) < SmallestSwipe
            ? (int)MathF.Round(List.Progress * (ProductCount - 1))
            : CurrentProductIndex - Math.Sign(swipe));
    }
}
