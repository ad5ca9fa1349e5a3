using Match3D;

namespace Game.Tests;

/// <summary>
/// What a scene shows by itself on arrival, a pop-up, a tutorial or a start's banner, comes in once the loading screen
/// has gone, not under it as it fades out, and a tutorial held back still reaches its first step.
/// </summary>
public sealed class LoadingScreenTests
{
    public static TheoryData<string> Arrivals => ["home", "level tutorial", "challenge offer", "challenge box", "toy box guide", "toy box start banner"];

    private static UserData User => DataManager.CurrentUser;

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void NothingShowsOverTheSceneWhileTheLoadingScreenDoes(string arrival)
    {
        using var game = GameDriver.Load();
        var hasArrived = Arrive(arrival, game);
        Assert.True(TLTransitionBase.IsShowing);

        var framesUnder = 0;
        game.WaitUntil(() =>
        {
            if (TLTransitionBase.IsShowing && IsAnythingOver(game))
                framesUnder++;
            return !TLTransitionBase.IsShowing && hasArrived();
        }, 10, arrival);

        Assert.Equal(0, framesUnder);
    }

    private static bool IsAnythingOver(GameDriver game) => game.Alerts.Count > 0 || SceneBase.Current is Match3DScene { StartAni: { } banner } && banner.IsAlive();

    /// <summary>Readies the save, sets off through the loading screen, and says how to tell that the arrival has shown.</summary>
    private static Func<bool> Arrive(string arrival, GameDriver game)
    {
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        switch (arrival)
        {
            case "home":
                RoomVerbs.PrepareRoom();
                PlotVerbs.SeeDuePlots();
                DataManager.SharedAppInfo.IsAcceptPrivacy = false;
                MainScene.EnterCurrentRoom();
                return () => game.Alert<GDPRAlert>() is not null;

            case "level tutorial":
                TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Puzzle), new PuzzleData(1, LevelType.Main));
                return () => game.Alert<GuideAlert>() is { Step: > 0 };

            case "challenge offer":
                OpenChallenge(levelsWon: 0);
                LossFlow.ReturnToNightmare();
                return () => game.Alert<SpecialOfferAlert>() is not null;

            case "challenge box":
                OpenChallenge(levelsWon: NCConstant.NCStage1);
                EventVerbs.SeeSpecialOffer();
                LossFlow.ReturnToNightmare();
                return () => game.Alert<NCRewardAlert>() is not null;

            case "toy box guide":
                MatchVerbs.OpenMatch(1, energy: 100);
                TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Match3D), new MPuzzleData(DataConfig.Instance.GetMLevelCfg(1)!));
                return () => game.Alert<GuideAlert>() is { Step: > 0 };

            case "toy box start banner":
                const int pastTheGuides = 30;
                MatchVerbs.OpenMatch(pastTheGuides, energy: 100);
                foreach (var guide in DataConfig.Instance.GuideCfgs.All)
                    User.GuideData.DidFinishGuide(guide.ID);
                var record = MatchVerbs.SampleMatchLevel(pastTheGuides);
                record.Status = GameStatus.Initing;
                record.UsedBooster[UseBoosterStatus.Normal] = [BoosterID.Firework];
                TLSceneManager.LoadScene(LoadingScene.Create(SceneNames.Match3D), record);
                return () => SceneBase.Current is Match3DScene { StartAni: { } banner } && banner.IsAlive();

            default:
                throw new ArgumentOutOfRangeException(nameof(arrival), arrival, null);
        }
    }

    /// <summary>The challenge open for a player past its level, back from a level after that many wins, each caught up with but the last.</summary>
    private static void OpenChallenge(int levelsWon)
    {
        User.UnlockedLevelID = 60;
        var challenge = User.GetNCData();
        challenge.CheckOpen();
        for (var level = 1; level <= levelsWon; level++)
        {
            challenge.SynLevel();
            challenge.DidNCLevelWin();
        }

        challenge.Save();
        DataManager.SaveDataManager();
    }
}
