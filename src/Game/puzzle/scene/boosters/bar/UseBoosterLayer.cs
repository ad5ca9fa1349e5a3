namespace Game.Puzzle;

/// <summary>Dims all but the board while a booster is in hand, and says what it does on a card in place of the level's.</summary>
public sealed class UseBoosterLayer : TLNode
{
    /// <summary>A one-word name keeps to one line at any size: it is never parted.</summary>
    private const float OneWordDownTo = 0.01f;

    private int? _nameSize;

    // In world units: a tenth of a tile.
    private const float BoardGap = 0.12f;

    // The card is as tall as what it says, so the level's card, which it stands in for, steps aside rather than show round it.
    private LevelInfoLayer LevelCard => field ??= Entity.GetInParents<PuzzleHud>()!.LevelInfo;

    /// <param name="boardLeft">Where the board's frame begins, in the world, which the card keeps clear of.</param>
    public void Show(PuzzleBoosterItem item, float boardLeft)
    {
        var id = (int)item.BoosterID;
        Active = true;
        LevelCard.Opacity = 0;
        this.FindImg("Panel/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        this.FindImg("InHand/ImgIcon").AtlasName = PuzzleBoosterItem.IconOf(item.BoosterID);
        NameAtOneSize(this.FindText("Panel/TxtName"), item);
        this.FindText("Panel/TxtHelp").LocalizedKey = $"BoosterHelp_{id}";

        FitBeside(boardLeft);

        var inHand = Entity.Need("InHand");
        inHand.Position = item.Entity.Position;
        inHand.WorldScale = item.Entity.Parent!.WorldScale;
    }

    // A wide board on a squarer screen comes nearer the edge than the sides' own scale leaves room for.
    private void FitBeside(float boardLeft)
    {
        var card = Entity.Need("Panel");
        card.LocalScale = LevelCard.Entity.Parent!.LocalScale;
        var drawn = card.Rect!.WorldBounds;
        var room = boardLeft - BoardGap - drawn.Min.X;
        if (drawn.Width > room && room > 0)
            card.LocalScale *= room / drawn.Width;
    }

    public void Hide()
    {
        Active = false;
        LevelCard.Opacity = 1;
    }

    /// <summary>
    /// Names the booster at the size that every booster of its bar is named at: the largest at which the longest of their
    /// names fits the card, so that where one word is too long for it at the card's size, the other names follow it down.
    /// </summary>
    private void NameAtOneSize(LocalizedUIText name, PuzzleBoosterItem item)
    {
        var language = name.CurrentLanguageType;
        _nameSize ??= name.FontSize;
        name.UnsetLanguageFontSize(language);
        name.FontSize = _nameSize.Value;
        var size = int.MaxValue;
        foreach (var booster in item.Entity.Parent!.Children.Select(slot => slot.Get<PuzzleBoosterItem>()).OfType<PuzzleBoosterItem>())
        {
            Say(name, booster.BoosterID);
            size = Math.Min(size, (int)MathF.Floor(name.Text.DrawnFontSize));
        }

        if (language == TLLanguageType.English)
            name.FontSize = size;
        else
            name.SetLanguageFontSize(language, size);
        Say(name, item.BoosterID);
    }

    private static void Say(LocalizedUIText name, BoosterID id)
    {
        name.LocalizedKey = $"BoosterName_{(int)id}";
        name.UpdateLocalizedFontSize();
        // A name of two words or more takes two lines rather than standing smaller than the other boosters' names. Where a
        // language writes no spaces, as in Japanese or Thai, its words are parted by an invisible blank.
        name.Text.OneLineDownTo = name.Text.Text.Any(LineBreaks.IsBlank) ? 1 : OneWordDownTo;
    }

    public void ShowShadow() => Entity.Need("Shadow").Active = true;

    public void HideShadow() => Entity.Need("Shadow").Active = false;
}
