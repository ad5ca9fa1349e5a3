/*
 * Writes an encrypted user record, lets the game save it and start again, then damages the main
 * copy and starts the game twice more. Both starts must show the same level, coins, room, guide
 * and nickname. Each start is a full launch that is disposed before the files are touched again.
 */
using System.Text;
using Platform;

namespace Game.Tests.Tools;

/// <summary>The whole game, started on disk over a user record damaged in one place, keeps the player's progress.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Must be the key the game itself uses, or it could not read the records written here.
    /// </summary>
    private const string Key = "kQUARNTEL7Z";

    // A level, a wallet, a room of decoration and the guides seen.
    private const string Progress = """{"1":30,"2":{"1":0,"2":2,"3":3},"3":{"1":5000},"8":{"4":"Wm/Dqw=="},"b":{"a":"101,31,32"}}""";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plush-vortex-damaged-");

    private DataFolders Folders => DataFolders.Under(_folder.FullName);

    private string Main => $"{Folders.Files}/userdata.bin";

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The level tells which copy won: 31 and 33 are readable values in the damaged copy and are
    /// kept, while the rest comes back as it was saved.
    /// </summary>
    [Theory]
    [InlineData("emptied", 30)]
    [InlineData("level only", 31)]
    [InlineData("emptied wallet", 30)]
    [InlineData("numeric text", 30)]
    [InlineData("NaN", 33)]
    [InlineData("undecodable", 30)]
    [InlineData("long nickname", 30)]
    [InlineData("long guide list", 30)]
    public void TheGameKeepsLevelCoinsAndDecoration(string damage, int level)
    {
        var setup = new GameSetup { Disk = (new DiskFileStore(), Folders) };
        Directory.CreateDirectory(Folders.Files);
        File.WriteAllBytes(Main, TLEncryptRC4.Encrypt(Encoding.UTF8.GetBytes(Progress), Key));
        // The first start saves the record in the game's own form; the second reads it back, which
        // brings the backup level with it before the damage.
        Start(setup, () => DataManager.SaveUserData());
        Start(setup);

        var text = Encoding.UTF8.GetBytes(Damaged(Encoding.UTF8.GetString(TLEncryptRC4.Decrypt(File.ReadAllBytes(Main), Key)), damage));
        // Setting the top bit turns the comma 0x2C into 0xAC, which cannot stand alone in UTF-8.
        // The character index serves as a byte index only while the text before it is ASCII.
        if (damage == "undecodable")
            text[Encoding.UTF8.GetString(text).IndexOf(",32", StringComparison.Ordinal)] |= 0x80;
        File.WriteAllBytes(Main, TLEncryptRC4.Encrypt(text, Key));

        // The second pass shows that the recovery lasts and is not undone by the next start.
        for (var start = 0; start < 2; start++)
        {
            Start(setup, () =>
            {
                var user = DataManager.CurrentUser;
                Assert.Equal((level, 5000, 2, 3), (user.UnlockedLevelID, user.CoinData.RealCoin, user.StoryData.BuildingID, user.StoryData.RoomID));
                Assert.True(user.GuideData.IsFinished(32));
                Assert.Equal("Zoë", user.ProfileData.Nickname);
            });
        }

        var aside = Directory.GetFiles(Folders.Files, "userdata.bin.unreadable-*");
        // Numbers written as text or with a fraction are still read, 5000.4 as 5000, so nothing is
        // set aside; other damage leaves one copy, even after two starts.
        Assert.Equal(damage == "numeric text" ? 0 : 1, aside.Length);
    }

    /// <summary>
    /// "undecodable" falls through unchanged, because that damage is done to the bytes afterwards.
    /// </summary>
    private static string Damaged(string saved, string damage) => damage switch
    {
        "emptied" => "{}",
        "level only" => """{"1":31}""",
        "emptied wallet" => saved.Replace("{\"1\":5000}", "{}"),
        "numeric text" => saved.Replace("\"1\":30", "\"1\":\"30\"").Replace("{\"1\":5000}", "{\"1\":5000.4}"),
        "NaN" => saved.Replace("{\"1\":5000}", "{\"1\":NaN}").Replace("\"1\":30", "\"1\":33"),
        "long nickname" => saved.Replace("Wm/Dqw==", string.Concat(Enumerable.Repeat("Zoë", 100_000)).Base64Encode()),
        "long guide list" => saved.Replace("101,31,32", "101,31,32," + string.Concat(Enumerable.Repeat("7,", 1_000_000))),
        _ => saved,
    };

    private static void Start(GameSetup setup, Action? atHome = null)
    {
        using var game = GameDriver.Launch(setup);
        game.WaitForScene<MainScene>();
        atHome?.Invoke();
    }
}
