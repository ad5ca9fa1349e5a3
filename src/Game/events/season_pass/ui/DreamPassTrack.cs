namespace Game;

/// <summary>
/// What the pass pop-ups of one scene share: the rows made so far, by level, and the one lock and the two end pieces that move
/// from row to row. They outlive each pop-up, so that the next opening reuses them.
/// </summary>
public sealed class DreamPassTrack
{
    public const string LockAddress = "DreamPassPrefab/Ani/DreamPassLockSkeleton.prefab";
    public const string LeftBoxAddress = "DreamPassPrefab/DreamPassCardLeftBox.prefab";
    public const string RightBoxAddress = "DreamPassPrefab/DreamPassCardRightBox.prefab";

    private UISpineAni? _lock;
    private TLNode? _leftBox;
    private TLNode? _rightBox;

    public static DreamPassTrack Instance => Services.Get<DreamPassTrack>();

    /// <summary>The rows, by level id.</summary>
    public Dictionary<int, DreamPassActivityItem> ItemPool { get; } = [];

    /// <summary>The first row of level 0 ever placed; its marker holds every row's marker, on one line.</summary>
    public DreamPassActivityItem? ItemStart
    {
        get => field.OrNull();
        set;
    }

    public UISpineAni? LockSpineInstance => _lock = _lock.OrNull() ?? TLAddressableUtil.InstantiatePrefab<UISpineAni>(LockAddress);

    public TLNode? LeftBoxInstance => _leftBox = _leftBox.OrNull() ?? TLAddressableUtil.InstantiatePrefab<TLNode>(LeftBoxAddress);

    public TLNode? RightBoxInstance => _rightBox = _rightBox.OrNull() ?? TLAddressableUtil.InstantiatePrefab<TLNode>(RightBoxAddress);

    /// <summary>Takes a pop-up's own lock and end pieces while the scene has none yet.</summary>
    public void Adopt(UISpineAni? lockSpine, TLNode? leftBox, TLNode? rightBox)
    {
        _lock = _lock.OrNull() ?? lockSpine;
        _leftBox = _leftBox.OrNull() ?? leftBox;
        _rightBox = _rightBox.OrNull() ?? rightBox;
        foreach (var piece in (TLNode?[])[lockSpine, leftBox, rightBox])
        {
            if (piece is not null && piece != _lock && piece != _leftBox && piece != _rightBox)
                piece.Entity.Destroy();
            else if (piece is not null)
                piece.Active = false;
        }
    }
}
