namespace Game.Puzzle;

/// <summary>Dims all but the board while a booster is in hand, and says what it does.</summary>
public sealed class UseBoosterLayer : TLNode
{
    /// <summary>A one-word name keeps to one line at any size: it is never parted.</summary>
    private const float OneWordDownTo = 0.01f;

    public void Show(PuzzleBoosterItem item)
    {
        var id = (int)item.BoosterID;
        Active = true;
        this.FindImg("Panel/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        this.FindImg("InHand/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        var name = this.FindText("Panel/TxtName");
        name.LocalizedKey = $"BoosterName_{id}";
        // A name of two words or more takes two lines rather than standing smaller than the other boosters' names. Where a
        // language writes no spaces, as in Japanese or Thai, its words are parted by an invisible blank.
        name.Text.OneLineDownTo = name.Text.Text.Any(LineBreaks.IsBlank) ? 1 : OneWordDownTo;
        this.FindText("Panel/TxtHelp").LocalizedKey = $"BoosterHelp_{id}";

        var inHand = Entity.Need("InHand");
        inHand.Position = item.Entity.Position;
        inHand.WorldScale = item.Entity.Parent!.WorldScale;
    }

    public void Hide() => Active = false;

    public void ShowShadow() => Entity.Need("Shadow").Active = true;

    public void HideShadow() => Entity.Need("Shadow").Active = false;
}
