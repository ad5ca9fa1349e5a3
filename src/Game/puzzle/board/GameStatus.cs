namespace Game;

/// <summary>Where a level stands, in either game mode.</summary>
public enum GameStatus
{
    Initing = 0,
    Preparing = 1,
    Playing = 2,
    Paused = 3,
    Completed = 4,
    BonusEffect = 5,
    GameOver = 6,
    Fail = 7,
    Success = 8,
}
