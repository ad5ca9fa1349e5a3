using Match3D;

namespace Game.Tests;

/// <summary>
/// Every pop-up that offers a video, on either side of the video level: below it no video can ever load, so none is
/// offered and nothing waits for one; from it on, a ready video is offered by a button that takes the tap.
/// </summary>
public sealed class VideoOfferLevelTests
{
    private const int BelowVideoLevel = MatchConstant.OpenLevel + 1;
    private const int AboveVideoLevel = 62;

    private static UserData User => DataManager.CurrentUser;

    public static TheoryData<string, int> Offers()
    {
        var cases = new TheoryData<string, int>();
        foreach (var offer in Openers.Keys)
        {
            cases.Add(offer, BelowVideoLevel);
            cases.Add(offer, AboveVideoLevel);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void AVideoIsOfferedOnlyWhereOneCanLoadAndThenItWorks(string offer, int level)
    {
        Assert.True(BelowVideoLevel < VideoConstant.VideoUnlockLevel);
        using var game = GameDriver.Load(new GameSetup
        {
            Prepare = () =>
            {
                RoomVerbs.PrepareRoom();
                EventVerbs.CloseSpecialOffer();
                MatchVerbs.OpenMatch(level: 14, energy: 60);
                User.UnlockedLevelID = level;
                while (User.LifeData.Life > 2 && User.LifeData.UseLife())
                {
                }
            },
        });
        var (open, button, waiting) = Openers[offer];
        if (level > VideoConstant.VideoUnlockLevel)
        {
            game.LoadVideo();
            open(game);
            game.WaitUntil(() => game.CanClick(game.Find(button)), timeout: 5, $"the {offer}'s video button to take a tap");
            return;
        }

        open(game);
        game.Wait(3);
        Assert.All<string>([button, .. waiting], path => Assert.Null(game.Find(path)));
    }

    /// <summary>How each pop-up is opened, its video button, and what it shows while it waits for a video.</summary>
    private static Dictionary<string, (Action<GameDriver> Open, string Button, string[] Waiting)> Openers { get; } = new()
    {
        ["life store"] = (game => game.Show(() => MainLifeStoreAlert.Create(TAPayScene.MainLifeStore)), "MainLifeStoreAlert/BtnVideo", []),
        ["coin store"] = (game => game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore)), "CoinStoreAlert/BtnWatch", []),
        ["decoration"] = (game => game.Show(() => PremiumDecorationAlert.Create(RoomVerbs.PremiumSkin())), "PremiumDecorationAlert/VideoBtn",
            ["PremiumDecorationAlert/VideoLoading", "PremiumDecorationAlert/VideoGray"]),
        ["avatar"] = (game => game.Show(() => PremiumAvatarAlert.Create(101)), "PremiumAvatarAlert/VideoBtn", ["PremiumAvatarAlert/VideoLoading"]),
        ["toy box energy store"] = (game => game.Show(MatchEnergyStoreAlert.Create), "MatchEnergyStoreItem2/VideoPanel/BtnWatch", []),
        ["toy box level"] = (game => game.Show(() => Match3DPlayAlert.Create(isFailed: false)), "Match3DPlayAlert/SmallWatchButton", []),
        ["toy box continue"] = (game => game.Show(() => Match3DPlayOnAlert.Create(Stuck(), isGuiding: false)), "Match3DPlayOnAlert/BtnPlayOnAd", []),
    };

    private static MPuzzleData Stuck()
    {
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfSpace;
        return record;
    }
}
