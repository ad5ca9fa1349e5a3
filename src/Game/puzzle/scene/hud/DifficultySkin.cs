namespace Game.Puzzle;

/// <summary>The colours that tell a level's difficulty, on the HUD and on its pop-ups alike.</summary>
public static class DifficultySkin
{
    public static string Frame(LevelDifficulty difficulty) => $"Kit-Frame-{Of(difficulty).Frame}";

    public static string Ribbon(LevelDifficulty difficulty) => $"Kit-Button-{Of(difficulty).Ribbon}";

    public static Color RibbonInk(LevelDifficulty difficulty) => Color.Hex(Of(difficulty).Ink);

    private static (string Frame, string Ribbon, uint Ink) Of(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Hard => ("Red", "Orange", 0xB8490A),
        LevelDifficulty.SuperHard => ("Purple", "Red", 0xA81E22),
        LevelDifficulty.Challenge => ("Gold", "Blue", 0x1450AE),
        _ => ("Teal", "Purple", 0x6424A8),
    };
}
