namespace Game.Puzzle;

/// <summary>Dims all but the board while a booster is in hand, and says what it does.</summary>
public sealed class UseBoosterLayer : TLNode
{
    public void Show(PuzzleBoosterItem item)
    {
        var id = (int)item.BoosterID;
        Active = true;
        this.FindImg("Panel/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        this.FindImg("InHand/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        this.FindText("Panel/TxtName").LocalizedKey = $"BoosterName_{id}";
        this.FindText("Panel/TxtHelp").LocalizedKey = $"BoosterHelp_{id}";

        var inHand = Entity.Need("InHand");
        inHand.Position = item.Entity.Position;
        inHand.WorldScale = item.Entity.Parent!.WorldScale;
    }

    public void Hide() => Active = false;

    public void ShowShadow() => Entity.Need("Shadow").Active = true;

    public void HideShadow() => Entity.Need("Shadow").Active = false;
}
