using Game.Puzzle;

namespace Game;

/// <summary>The start pop-up of a coin level, which has neither goals nor boosters.</summary>
public sealed class CoinPlayAlert : MainPlayBaseAlert
{
    public const string Address = "Alert/MainPlayAlert/CoinPlayAlert.prefab";

    public static CoinPlayAlert? Create(LevelCfg levelCfg) => CreateAlert<CoinPlayAlert>(Address, alert => alert.LevelCfg = levelCfg);
}
