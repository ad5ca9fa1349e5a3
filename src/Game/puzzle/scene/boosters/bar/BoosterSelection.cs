/*
 * Keeps at most one slot of the bar in hand and mirrors that choice in the puzzle data, the
 * board's lift and the in-use card. A click goes through OnBoosterClicked to Select, Cancel, the
 * unlock bubble or the store. The board answers by events, which Connect has to subscribe before
 * they can have any effect here. Spent or put back, a booster leaves the hand through Cancel,
 * which resets all of these together.
 */
namespace Game.Puzzle;

/// <summary>Picking an in-level booster from the bar, and spending it or putting it back.</summary>
public sealed class BoosterSelection(PuzzleScene scene)
{
    private PuzzleBoosterItem? _selected;

    private TilePageLayer Board => scene.Board;

    public void Connect()
    {
        scene.Hud.BoosterBar.OnBoosterClicked = OnBoosterClicked;
        Board.ConsumeBoosterEvent.Add(Spend);
        Board.CancelBoosterEvent.Add(Cancel);
        Board.TipBoosterEvent.Add(() => SimpleTips.ShowLocalized(scene.TopUI, "BoosterHelp_Tip", 0, 0));
    }

    public void Cancel()
    {
        Board.Boosters.HideBoosterLayer();
        scene.Hud.BoosterInUse.Hide();
        scene.PuzzleData.SetSelectedBooster(BoosterID.None);
        _selected?.IsInHand = false;
        _selected = null;
    }

    private void OnBoosterClicked(PuzzleBoosterItem item)
    {
        // A tutorial holds the board locked while it points at the bar.
        var isGuiding = scene.AlertLayer.IsGuiding;
        if ((Board.IsLock && !isGuiding) || scene.PuzzleData.Status != GameStatus.Playing || Board.IsRepairingOrActioning())
            return;

        if (item == _selected && !isGuiding)
            Cancel();
        else if (item.IsLocked)
            scene.Hud.BoosterBar.ShowBubbleUnlockTips(item);
        else if (item.IsFree || item.Booster.Num > 0)
            Select(item);
        else
            OfferMore(item);
    }

    private void OfferMore(PuzzleBoosterItem item)
    {
        var store = BoosterStoreAlert.Create(item.Booster, scene.PuzzleData);
        // A purchase goes straight on to Select, so the player need not click the slot again.
        store?.OnBuyBoosterSucceed = _ => Select(item);
        scene.AlertLayer.ShowAlert(store);
    }

    private void Select(PuzzleBoosterItem item)
    {
        _selected?.IsInHand = false;
        _selected = item;
        item.IsInHand = true;
        scene.PuzzleData.SetSelectedBooster(item.BoosterID);
        Board.Boosters.OnShowBoosterLayer();
        scene.Hud.BoosterInUse.Show(item, Board.DrawnLeft());
    }

    private void Spend()
    {
        // Use has to come before the save, so that the lowered count is stored, and before Cancel,
        // which clears the slot.
        _selected?.Use();
        DataManager.SaveUserData();
        scene.PuzzleData.IsMoved = true;
        Cancel();
    }
}
