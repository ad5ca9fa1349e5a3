using Game.Puzzle;

namespace Game;

/// <summary>The Play button of the win pop-up, which reads "Next" whatever level follows.</summary>
public sealed class WinAlertPlayItem : MainPlayItem
{
    protected override void ShowLevel(LevelCfg? level, MainMenuLayer.State state) => Face.Need("Text").Active = level is not null;
}
