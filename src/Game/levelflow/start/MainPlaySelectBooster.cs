/*
 * Wires three BoosterItem nodes to one click handler and reports what is chosen through Selected.
 * Init has to run first and only once, because each run adds the items and their handlers to the
 * list again. A click is tested in a fixed order: a locked booster shows the tip, a free or
 * unlimited one does nothing, one in stock is toggled, and one that has run out opens the store.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The three boosters that can be taken into a level, and what a click on each does.</summary>
public sealed class MainPlaySelectBooster : TLNode, IGuideCloneInit
{
    private const float TipSeconds = 2;

    private readonly List<BoosterItem> _items = [];

    public LocalizedUIText Caption => this.FindText("BoosterText");

    /// <summary>The chosen boosters, and how each is paid for.</summary>
    public IEnumerable<(BoosterID, UseBoosterStatus)> Selected =>
        _items.Where(item => item.Use is not null).Select(item => (item.Booster.ID, item.Use!.Value));

    private UnlockTipsBubble Tip => this.Need<UnlockTipsBubble>("BubbleUnlockTips");

    public void Init(AlertBase host)
    {
        Tip.Init(show: false);
        foreach (var id in (BoosterID[])[BoosterID.Rocket, BoosterID.Bomb, BoosterID.Propeller])
        {
            // The node's name ends in the number of the enum value, so renumbering BoosterID
            // breaks this lookup.
            var item = this.Need<BoosterItem>($"BoosterItem{(int)id}");
            item.Init(id);
            item.OnClickedEvent.Add(() => OnBoosterSelected(item, host));
            _items.Add(item);
        }
    }

    public void Reload() => _items.ForEach(item => item.Reload());

    public void Show() => AnimatedUIPanel.Show(this, ani: true, reset: true);

    public void HideUnlockTips() => Tip.HideBubble();

    public float InitForGuide(bool isClone)
    {
        Entity.Need("SelectBoosterBG").Active = isClone;
        return -1;
    }

    private void OnBoosterSelected(BoosterItem item, AlertBase host)
    {
        if (item.IsLocked)
        {
            Tip.RefreshText(TextUtility.GetUIText("Common_BoosterUnlockLevel", item.Booster.Cfgs.UnlockLevel));
            Tip.PositionX = item.PositionX;
            Tip.ShowBubble(TipSeconds);
            return;
        }

        HideUnlockTips();
        // Such an item already counts in Selected, since its Use is not null, and a click must not
        // take it out.
        if (item.Use is UseBoosterStatus.Free or UseBoosterStatus.Unlimited)
            return;
        if (item.Booster.Num > 0)
        {
            item.Pick(!item.IsItemSelected);
            return;
        }

        // With none in stock, the item is picked only when the store reports a successful
        // purchase.
        var store = Puzzle.BoosterStoreAlert.Create(item.Booster, puzzleData: null);
        store?.OnBuyBoosterSucceed = _ => item.Pick(true);
        host.PushAlert(store);
    }
}
