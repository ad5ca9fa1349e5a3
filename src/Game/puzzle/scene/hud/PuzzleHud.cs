namespace Game.Puzzle;

/// <summary>The two sides of the puzzle scene: the level's facts on the left, its boosters on the right.</summary>
public sealed class PuzzleHud : TLNode
{
    private const float SidesWidth = 520;
    private const float BoardWidth = 1400;
    private const float SmallestBoard = 0.75f;
    private const float NarrowSideScale = 0.8f;
    private const float GapToScreenEdge = 0.04f;

    public LevelInfoLayer LevelInfo => field ??= this.Need<LevelInfoLayer>("GameLeftUI/LevelInfoLayer");

    public UseBoosterLayer BoosterInUse => field ??= this.Need<UseBoosterLayer>(nameof(UseBoosterLayer));

    public PuzzleBoosterLayer BoosterBar => field ??= this.Need<PuzzleBoosterLayer>("GameRightUI/BoosterLayer");

    public UIButton SettingsButton => this.FindBtn("GameLeftUI/BtnSettingOpen");

    public void Init(PuzzleData puzzleData)
    {
        LevelInfo.Init(puzzleData);
        BoosterBar.Init();
    }

    /// <summary>
    /// Shrinks the board to the room between the sides, and the sides too on the narrowest screens;
    /// and the board further where what it draws, the exit arrows under it included, is taller than the screen.
    /// Can be run again when the screen changes shape.
    /// </summary>
    public void FitResolution(TilePageLayer board)
    {
        var scale = Math.Min(1, (DeviceHelper.GetFitWinWidth() - SidesWidth) / BoardWidth);
        var inset = Math.Max(DeviceHelper.GetSafeTopEdge(), DeviceHelper.GetSafeBottomEdge());
        var halfRoom = (DeviceHelper.DesignWinHeight / 2 - inset) / Screen.UnitsPerWorld - GapToScreenEdge;
        board.Scale = Math.Min(Math.Max(scale, SmallestBoard), halfRoom / board.DrawnHalfHeight());
        foreach (var side in (string[])["GameLeftUI", "GameRightUI"])
            Entity.Need(side).Scaled(scale < SmallestBoard ? NarrowSideScale : 1);

        var edge = DeviceHelper.GetHorizontalEdge();
        OffsetLeft = OffsetRight = edge * float.Lerp(0.5f, 0.75f, Math.Clamp((edge - 100) / 40, 0, 1));
    }
}
