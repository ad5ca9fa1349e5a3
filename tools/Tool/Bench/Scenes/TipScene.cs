namespace Tool.Bench;

/// <summary>A level's first tutorial step, its words typed out in their bubble over the board, left at rest.</summary>
public sealed class TipScene : IBenchScene
{
    public const string Key = "tip";

    private const int GuideLevel = 10;

    public string Name => Key;

    /// <summary>The bubble's words.</summary>
    internal AnimatedUIText Words { get; private set; } = null!;

    public HeadlessHost Start(WorldOptions options)
    {
        var game = GameDriver.Load(new GameSetup { World = options });
        var alert = game.EnterLevelWithGuide(GuideLevel, out _) ?? throw new InvalidOperationException($"Level {GuideLevel} shows no tutorial.");
        Words = alert.PanelDlg.Entity.GetInSubtree<AnimatedUIText>()!;
        game.WaitUntil(() => !Words.IsAnimating, 20);
        return game;
    }

    public void Play(HeadlessHost host)
    {
    }
}

/// <summary>The same step with its words typed again from the start each time they are out, as a player sees each new tip.</summary>
public sealed class TipTypingScene : IBenchScene
{
    public const string Key = "tip-typing";

    private readonly TipScene _tip = new();

    public string Name => Key;

    public HeadlessHost Start(WorldOptions options)
    {
        var host = _tip.Start(options);
        _tip.Words.StartAnimation();
        return host;
    }

    public void Play(HeadlessHost host)
    {
        if (!_tip.Words.IsAnimating)
            _tip.Words.StartAnimation();
    }
}
