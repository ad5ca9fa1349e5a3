using Game.Puzzle;
using Tool.Levels;

namespace Tool.Gallery.Pages;

/// <summary>Contact sheets of a hundred levels from across the range, and of every element's first level, as the game deals them.</summary>
public sealed class LevelPages : IGalleryPages
{
    private const int Sheets = 5;
    private const int LevelsPerSheet = 20;

    // Shares no factor with the rhythm's bar, so that every beat is shown.
    private const int Stride = 19;

    public IEnumerable<GalleryPage> Pages =>
    [
        .. LevelSlot.All.Where(slot => slot.Index % Stride == Stride - 1).TakeLast(Sheets * LevelsPerSheet)
            .Chunk(LevelsPerSheet).Select((slots, index) => new GalleryPage($"Levels-{index + 1}", studio => Show(studio, slots))),
        .. Debuts.Levels.Values.Select(number => new LevelSlot(number))
            .Chunk(LevelsPerSheet).Select((slots, index) => new GalleryPage($"Levels-Debuts-{index + 1}", studio => Show(studio, slots))),
    ];

    private static void Show(Studio studio, LevelSlot[] slots) =>
        studio.Sheet(slots, Box.Around(new Vector2(1320, 1080), new Vector2(0.5f)), slot =>
        {
            var board = BoardPages.Show(studio, () => LevelCfg.Load(slot.Address, slot.Number, slot.Type));
            return $"{slot}: {slot.Beat}, {board.PuzzleData.Moves} moves";
        });
}
