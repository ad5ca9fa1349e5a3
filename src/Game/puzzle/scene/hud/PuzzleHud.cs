namespace Game.Puzzle;

/// <summary>The two sides of the puzzle scene: the level's facts on the left, its boosters on the right.</summary>
public sealed class PuzzleHud : TLNode
{
    private const float SidesWidth = 520;
    private const float BoardWidth = 1400;
    private const float SmallestBoard = 0.75f;
    private const float NarrowSideScale = 0.8f;
    private const float GapToScreenEdge = 0.04f;

    // In design units: the least room between the board's frame and a column beside it.
    private const float ColumnGap = 8;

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
    /// Shrinks the board to the room between the sides, and the sides too on the narrowest screens; the board further
    /// where what it draws, the exit arrows under it included, is taller than the screen, and where its tiles and frame
    /// are wider than the room that the level's card and the boosters, as they stand, leave between them.
    /// Can be run again when the screen changes shape.
    /// </summary>
    public void FitResolution(TilePageLayer board)
    {
        var scale = Math.Min(1, (DeviceHelper.GetFitWinWidth() - SidesWidth) / BoardWidth);
        var inset = Math.Max(DeviceHelper.GetSafeTopEdge(), DeviceHelper.GetSafeBottomEdge());
        var halfRoom = (DeviceHelper.DesignWinHeight / 2 - inset) / Screen.UnitsPerWorld - GapToScreenEdge;
        foreach (var side in (string[])["GameLeftUI", "GameRightUI"])
            Entity.Need(side).Scaled(scale < SmallestBoard ? NarrowSideScale : 1);

        var edge = DeviceHelper.GetHorizontalEdge();
        OffsetLeft = OffsetRight = edge * float.Lerp(0.5f, 0.75f, Math.Clamp((edge - 100) / 40, 0, 1));
        var drawn = board.DrawnBounds();
        board.Scale = Math.Min(Math.Min(Math.Max(scale, SmallestBoard), halfRoom / Math.Max(drawn.Max.Y, -drawn.Min.Y)), WidestBetweenSides(board, drawn));
    }

    /// <summary>The largest scale at which the board's drawing stands clear of the level's card and the boosters, a gap from each.</summary>
    private float WidestBetweenSides(TilePageLayer board, Box drawn)
    {
        var (left, right) = (-drawn.Min.X, drawn.Max.X);
        var middle = board.Entity.Position.X;
        var gap = ColumnGap / Screen.UnitsPerWorld;
        var card = LevelInfo.Panel.Union(LevelInfo.Entity.Need("BG").Rect!.WorldBounds);
        var widest = (middle - card.Max.X - gap) / left;
        if (BoosterBar.Column is { IsEmpty: false } boosters)
            widest = Math.Min(widest, (boosters.Min.X - middle - gap) / right);
        return widest > 0 ? widest : float.MaxValue;
    }
}
