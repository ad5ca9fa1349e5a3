using static Tamblor3D.TLLanguageType;

namespace Game.Tests;

/// <summary>
/// The card that says what the booster in hand does, as drawn: its frame holds its icon, name and help with no bare stretch
/// at either end, in the languages whose texts run longest and shortest, and stands clear of the board's frame.
/// </summary>
public sealed class BoosterCardTests
{
    // The frame's own border and a margin inside it, as a share of its height, at either end.
    private const float LargestEnd = 0.14f;
    private const float LeastGap = 0.04f;

    public static TheoryData<TLLanguageType, int, int, int> Cards()
    {
        var data = new TheoryData<TLLanguageType, int, int, int>();
        foreach (var language in (TLLanguageType[])[English, Japanese, SimpleChinese, TraditionalChinese, Russian])
        {
            foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1024, 768)])
            {
                foreach (var booster in (BoosterID[])[BoosterID.Hammer, BoosterID.Bucket])
                    data.Add(language, width, height, (int)booster);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheCardHugsWhatItSaysAndClearsTheBoard(TLLanguageType language, int width, int height, int booster)
    {
        using var game = GameDriver.Launch(new GameSetup
        {
            Language = language,
            Prepare = () =>
            {
                foreach (var id in (BoosterID[])[BoosterID.Hammer, BoosterID.CrossHammer, BoosterID.Dice, BoosterID.Bucket])
                    DataManager.CurrentUser.BoosterData.GetBooster(id).Add(2);
            },
        }.WithScreen(width, height));
        var scene = game.EnterLevel(42);
        game.Click($"BtnBooster_{booster}");
        game.Wait(1);

        var card = scene.Hud.BoosterInUse.Entity.Need("Panel");
        Assert.True(card.ActiveInHierarchy);
        var frame = PaintedOutline.OfPart(card.Need("BG"));
        var said = ((string[])["ImgIcon", "TxtName", "TxtHelp"]).Select(part => PaintedOutline.OfPart(card.Need(part))).Aggregate((a, b) => a.Union(b));
        var (top, bottom) = ((frame.Max.Y - said.Max.Y) / frame.Height, (said.Min.Y - frame.Min.Y) / frame.Height);
        Assert.True(top <= LargestEnd && bottom <= LargestEnd, $"The card is bare for {top:P0} of its height at the top and {bottom:P0} at the bottom.");

        var board = PaintedOutline.OfPart(scene.Board.Entity);
        Assert.True(board.Min.X - frame.Max.X >= LeastGap, $"The card reaches {frame.Max.X:F2}, the board's frame starts at {board.Min.X:F2}.");
    }
}
