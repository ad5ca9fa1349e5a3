namespace Game.Tests;

/// <summary>
/// The speech bubble of every board step in the tables leaves the pieces that the step lights in view, on a wide screen and
/// on a squarer one, from the level's first board through each step reached by tapping where the tutorial points.
/// </summary>
public sealed class GuideBubbleTests
{
    private static readonly (int Width, int Height)[] Screens = [(1920, 1080), (1440, 1080)];

    public static TheoryData<int, int, int> BoardGuides()
    {
        var data = new TheoryData<int, int, int>();
        using var game = GameDriver.Launch();
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle).Where(HasBoardStep))
        {
            foreach (var (width, height) in Screens)
                data.Add(guide.ID, width, height);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(BoardGuides))]
    public void TheBubbleCoversNoPieceThatItsStepLights(int guideID, int width, int height)
    {
        using var game = GameDriver.Launch(new GameSetup().WithScreen(width, height));
        var level = DataConfig.Instance.GuideCfgs.GetGuideCfg(guideID)!.Level;
        var alert = game.EnterLevelWithGuide(level, out var scene);
        Assert.Equal(guideID, alert?.GuideCfg.ID);

        var problems = new List<string>();
        for (var taps = 0; !alert!.IsEnded && taps < 10; taps++)
        {
            if (GuideLayout.UnderBubble(scene, alert) is [_, ..] covered)
                problems.Add($"step {alert.Step} ({alert.CurrentStepCfg!.DlgPos}) covers {string.Join(", ", covered)}");
            game.TapWhereGuidePoints(scene, alert);
        }

        Assert.True(problems.Count == 0, $"Guide {guideID} at {width}x{height}: {string.Join("; ", problems)}");
    }

    /// <summary>A level of boxes in its top row, under a bubble put at the top or at the bottom of the screen.</summary>
    [Theory]
    [InlineData("Top", "Box at 0,0, Box at 0,4")]
    [InlineData("Bottom", "")]
    public void ABubbleOverALitPieceIsCaught(string side, string covered)
    {
        const string board = """
            moves 20
            colors R G Y B
            goals Box:2
            Box . . . Box
            R   G Y B .
            G   Y B R .
            Y   B R G .
            B   R G Y .
            R   G Y B .
            G   Y B R .
            """;
        using var game = GameDriver.Launch(new GameSetup()
            .WithFile(LevelFiles.Main(8), LevelText.ToJson(board))
            .WithFile(GuideCfgs.StepAddress, $$$"""{"102_1":{"IsPuzzle":true,"LightArea":"ElementBox","IsWaitNextEvent":"InitFinished","DlgPos":"{{{side}}}"}}"""));
        var alert = game.EnterLevelWithGuide(8, out var scene)!;

        Assert.Equal(covered, string.Join(", ", GuideLayout.UnderBubble(scene, alert)));
        Assert.Equal(2, GuideLayout.LitCells(scene.Board).Count());
    }

    private static bool HasBoardStep(GuideCfg guide) => guide.Steps.Any(step => step is { IsPuzzle: true } && step.DlgPos != GuideDlgPos.None);
}
