using static Tamblor3D.TLLanguageType;

namespace Game.Tests;

/// <summary>
/// The continue offer's tip ("add moves": 手数, 步数) and the toy box's introduction (時間切れ) in Japanese and Chinese, at the
/// widths that their bubble and pop-up give them on a wide and a squarer screen: no line ends inside one of the game's words.
/// </summary>
public sealed class GuideWordTests
{
    public static TheoryData<TLLanguageType, int, int> Screens()
    {
        var data = new TheoryData<TLLanguageType, int, int>();
        foreach (var language in (TLLanguageType[])[Japanese, SimpleChinese, TraditionalChinese])
        {
            foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1440, 1080)])
                data.Add(language, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThePlayOnTipEndsNoLineInsideAWord(TLLanguageType language, int width, int height)
    {
        using var game = GameDriver.Launch(new GameSetup { Language = language }.WithScreen(width, height));
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);

        var cut = CutWords(game);
        Assert.True(cut == "", cut);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheToyBoxIntroductionEndsNoLineInsideAWord(TLLanguageType language, int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = HomeGuideVisits.MatchOpen }.WithScreen(width, height));
        game.EnterRoom();
        game.TapWhereHomeGuidePoints(game.WaitForHomeGuideStep()!);
        var intro = game.WaitForAlert<Match3D.Match3DDescAlert>();
        game.WaitUntil(() => !intro.IsInAnimation, 5);

        var cut = CutWords(game);
        Assert.True(cut == "", cut);
    }

    private static string CutWords(GameDriver game) =>
        string.Join("; ", LabelFit.Faults(game.World).Where(fault => fault.Contains("ends a line inside", StringComparison.Ordinal)));
}
