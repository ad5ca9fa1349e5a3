/*
 * Builds the descriptor of each save file: its path, backup path, key and, for some, an older
 * location. The properties make a new SaveFile at each access and touch no file themselves;
 * SaveFile does the reading and writing. File names are part of the save format, as a renamed file
 * would no longer be found.
 */
namespace Game;

/// <summary>Every save file of the game.</summary>
public static class FileConfigNew
{
    /// <summary>
    /// The legacy pair is tried only after the main file and its backup both fail to load. Saving
    /// writes to the new path alone.
    /// </summary>
    public static SaveFile UserDataFile => Encrypted("userdata") with { Legacy = FileConfigOld.UserDataFile };

    public static SaveFile AppDataFile => Encrypted("appdata") with { Legacy = FileConfigOld.AppDataFile };

    public static SaveFile PuzzlePlayDataFile => Encrypted("puzzleplaydata");

    public static SaveFile DailyWinDataFile => Encrypted("dailywindata");

    public static SaveFile HeadDataFile => Encrypted("headdata");

    public static SaveFile RaceDataFile => Encrypted("racedata");

    public static SaveFile NCDataFile => Encrypted("ncdata");

    public static SaveFile DreamPassDataFile => Encrypted("dreampassdata");

    public static SaveFile EndlessTreasureDataFile => Encrypted("endlesstreasuredata");

    public static SaveFile ExtraDataFile => Encrypted("extradata");

    public static SaveFile StreakWinFile => Encrypted("streakwindata");

    public static SaveFile DiningCarFile => Encrypted("diningcardata");

    public static SaveFile LevelDynamicFile => Encrypted("leveldynamicdata");

    public static SaveFile Match3DFile => Encrypted("matchdata");

    public static SaveFile EnergyFile => Encrypted("energydata");

    public static SaveFile MatchBoosterFile => Encrypted("matchboosterdata");

    public static SaveFile MPuzzlePlayDataFile => Encrypted("mpuzzleplaydata");

    public static SaveFile BuyAllDataFile => Encrypted("buyalldata");

    /// <summary>
    /// A plain file has no backup, so the legacy copy is the only fallback.
    /// </summary>
    public static SaveFile AdDataFile => Plain("addata") with { Legacy = FileConfigOld.AdDataFile };

    public static SaveFile TADataFile => Plain("tadata") with { Legacy = FileConfigOld.TADataFile };

    /// <summary>
    /// With neither backup nor legacy copy, an unreadable file loads as null.
    /// </summary>
    public static SaveFile AdPaidDataFile => Plain("adpaiddata");

    /// <summary>A file of three rooms. Rooms never moved out of the persistent folder, so they have no legacy copy.</summary>
    public static SaveFile GetRoomDataFile(string key) => Encrypted(TLFileHelper.PersistentDataPath, "roomdata", $"_{key}");

    /// <summary>
    /// The suffix follows "bk": room key "7" gives roomdata_7.bin and roomdatabk_7.bin.
    /// FileConfigOld calls this too, so old and new locations share names and key.
    /// </summary>
    internal static SaveFile Encrypted(string folder, string name, string suffix = "") => new(
        TLFileHelper.PathIn(folder, $"{name}{suffix}.bin"),
        TLFileHelper.PathIn(folder, $"{name}bk{suffix}.bin"),
        GameSettings.Current.GameEncryptKey);

    /// <summary>
    /// The empty backup path makes SaveFile skip both reading and refreshing a backup.
    /// </summary>
    internal static SaveFile Plain(string folder, string name) => new(TLFileHelper.PathIn(folder, $"{name}.bin"), "", null);

    private static SaveFile Encrypted(string name) => Encrypted(TLFileHelper.DocumentPath, name);

    private static SaveFile Plain(string name) => Plain(TLFileHelper.DocumentPath, name);
}
