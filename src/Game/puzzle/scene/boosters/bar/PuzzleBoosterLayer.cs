namespace Game.Puzzle;

/// <summary>The bar of the four in-level boosters.</summary>
public sealed class PuzzleBoosterLayer : TLNode
{
    private const float TipSeconds = 2;

    private readonly EventSubscriptions _events = new();

    public Action<PuzzleBoosterItem>? OnBoosterClicked { get; set; }

    private List<PuzzleBoosterItem> Items => field ??= Entity.AllInSubtree<PuzzleBoosterItem>(includeInactive: true);

    private PanelBubble Tip => this.Need<PanelBubble>("BubbleUnlockTips");

    public void Init()
    {
        Tip.Init(show: false);
        foreach (var item in Items)
        {
            item.Init();
            item.OnClickedEvent.Add(() => OnBoosterClicked?.Invoke(item));
        }

        _events.Add(GameEvents.BoosterAdded, (object id) => GetBooster((BoosterID)id)?.Reload());
    }

    public PuzzleBoosterItem? GetBooster(BoosterID id) => Items.Find(item => item.BoosterID == id);

    /// <summary>The boosters on show, one box over them all, in world units; empty when none shows.</summary>
    public Box Column => Items.Where(item => item.Entity.ActiveInHierarchy && item.Entity.Rect is not null)
        .Select(item => item.Entity.Rect!.WorldBounds).Aggregate(default(Box), (all, item) => all.IsEmpty ? item : all.Union(item));

    /// <summary>The boosters, for a board guide's bubble to leave in view, lightly: the player reaches for them next.</summary>
    public GuideKeepClear KeepClear => new(Column, GuideKeepClear.Aside);

    public void ShowBubbleUnlockTips(PuzzleBoosterItem item)
    {
        Tip.FindText("Text").TextString = TextUtility.GetUIText("Common_BoosterUnlockLevel", item.Booster.Cfgs.UnlockLevel);
        Tip.PositionY = item.PositionY;
        Tip.Refresh(TipSeconds);
    }

    public void HideBubbleUnlockTips() => Tip.HideBubble();

    protected override void OnEnable() => _events.IsListening = true;

    protected override void OnDisable() => _events.IsListening = false;
}
