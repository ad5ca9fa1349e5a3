using Game.Puzzle;

namespace Tool;

/// <summary>What the tool's worlds are made with.</summary>
public static class GameContent
{
    // TODO(gamehost): take the game's own assets and sorting layers
    public static WorldOptions Options => new()
    {
        Assets = Assets,
        SortingLayers =
        [
            PuzzleLayerOrder.TileBGLayer, PuzzleLayerOrder.Default, PuzzleLayerOrder.SpecialEleLayer, PuzzleLayerOrder.LockLayer,
            PuzzleLayerOrder.CoverLayer, PuzzleLayerOrder.TopCoverLayer, PuzzleLayerOrder.AnimationLayer, "UI", PuzzleLayerOrder.Top, "TopUI",
        ],
    };

    public static AssetStore Assets => field ??= new(BakedContent.Shared, AssetCatalog.Of(typeof(Presentation.Shaders).Assembly));

    public static WorldOptions OptionsAt(PixelSize size) => Options with { ScreenWidth = size.Width, ScreenHeight = size.Height };
}
