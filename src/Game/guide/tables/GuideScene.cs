namespace Game;

/// <summary>The places at which a guide may start.</summary>
public enum GuideScene
{
    None,
    Main,
    Puzzle,
    PuzzleWin,
    MainPlay,
    PlayOn,
    MatchPlayOn,
    Match,
    MatchPlay,
    MatchEnergyStore,
    Ignore,
}
