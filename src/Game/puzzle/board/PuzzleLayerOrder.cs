namespace Game.Puzzle;

/// <summary>The sorting layers of the board.</summary>
public static class PuzzleLayerOrder
{
    /// <summary>Tiles, borders, stamps and the grass under the pieces.</summary>
    public const string TileBGLayer = Layers.TileBG;

    /// <summary>Normal pieces and coins.</summary>
    public const string Default = Layers.Default;

    /// <summary>Bombs and most obstacles.</summary>
    public const string SpecialEleLayer = Layers.SpecialEle;

    /// <summary>Cobwebs.</summary>
    public const string LockLayer = Layers.Lock;

    /// <summary>Bubbles, honey and grass over the pieces.</summary>
    public const string CoverLayer = Layers.Cover;

    /// <summary>Curtains, portals and generator marks.</summary>
    public const string TopCoverLayer = Layers.TopCover;

    /// <summary>Effects, pieces in flight and whatever a tutorial lights.</summary>
    public const string AnimationLayer = Layers.Animation;

    /// <summary>What is lifted above an overlay.</summary>
    public const string Top = Layers.Top;

    /// <summary>Orders inside <see cref="TileBGLayer"/>.</summary>
    public static class TileBGLayerOrder
    {
        public const int TileBGNode = 0;
        public const int TileBGBorder = 1;
        public const int TileEditorStamp = 3;
        public const int TileEditorCover = 4;
        public const int TileConveyor = 20;
    }
}
