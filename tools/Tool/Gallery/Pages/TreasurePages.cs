using Game.ActivityData;
using Game.Puzzle;

namespace Tool.Gallery.Pages;

/// <summary>The treasure hunt: its track in each half of the week, its bubbles, and its widgets on the level's start, win and quit.</summary>
public sealed class TreasurePages : IGalleryPages
{
    // A Saturday, when the bees are counted.
    private static readonly DateTimeOffset Weekend = new(2025, 6, 14, 12, 0, 0, TimeSpan.Zero);

    public IEnumerable<GalleryPage> Pages =>
    [
        new("TCMainAlert", studio => Track(studio.Game(() => TreasureVerbs.OpenTreasure(level: 2, count: 20)))),
        new("TCMainAlert-Late", studio => Track(studio.Game(() => TreasureVerbs.OpenTreasure(level: 24, count: 1000)))),
        new("TCMainAlert-Planes", studio => Track(Weekday(studio, () => TreasureVerbs.OpenTreasure(level: 6, count: 10)))),
        new("TCMainAlert-BoxTip", studio =>
        {
            var alert = Track(studio.Game(() => TreasureVerbs.OpenTreasure(level: 20)));
            // Once the row has glided to the chests.
            alert.MoveLastReward();
            studio.Host.Wait(2.5f);
            alert.ShowAction(alert.Items[22]);
            studio.Host.Wait(0.5f);
        }),
        new("TCMainAlert-DoubleTip", studio =>
        {
            // On the doubling step, so that its card is in view.
            var alert = Track(studio.Game(() => TreasureVerbs.OpenTreasure(level: 6)));
            alert.ShowAction(alert.Items[5]);
            studio.Host.Wait(0.5f);
        }),
        new("TCMainAlert-NormalTip", studio =>
        {
            // The row dragged on by a card, as a player would to tap the next step's.
            var alert = Track(studio.Game(() => TreasureVerbs.OpenTreasure(level: 3)));
            alert.View.AnchoredPositionX = -TCMainAlert.CardSpacing;
            alert.ShowAction(alert.Items[3]);
            studio.Host.Wait(0.5f);
        }),
        new("MainPlayAlert-Treasure", studio =>
        {
            var game = studio.Game(() => TreasureVerbs.OpenTreasure(level: 4, count: 30));
            var start = game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg(LevelDifficulty.Hard)));
            game.Wait(1.5f);
            start.FindBtn("PanelBase/RewardTags/HardRewardPanel").OnClickedEvent.Invoke();
            game.Wait(0.5f);
        }),
        new("MainPlayAlert-TreasurePlanes", studio =>
        {
            var game = Weekday(studio, () => TreasureVerbs.OpenTreasure(level: 2, count: 3));
            game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg()));
            game.Wait(1.5f);
        }),
        new("MainWinAlert-TreasureBadge", studio => Win(studio, level: 2, count: 10, collected: 12, seconds: 0.05f, isDouble: true)),
        new("MainWinAlert-Treasure", studio => Win(studio, level: 2, count: 10, collected: 12, seconds: 1.9f)),
        new("MainWinAlert-TreasureStep", studio => Win(studio, level: 4, count: 90, collected: 30, seconds: 2.6f)),
        new("MainWinAlert-TreasureBox", studio => Win(studio, level: 22, count: 2700, collected: 200, seconds: 4.5f)),
        // A challenge's three stars beside a doubled four-figure badge.
        new("MainWinAlert-TreasureChallenge", studio => Win(studio, level: 22, count: 0, collected: 600, seconds: 0.05f, isDouble: true, LevelDifficulty.Challenge)),
        new("QuitPuzzleAlert-Treasure", studio => Quit(studio, warnings: 1)),
        new("QuitPuzzleAlert-TreasureStep", studio => Quit(studio, warnings: 2)),
        new("PlayOnAlert-Treasure", studio =>
        {
            // The continue offer refused, with the level's treasure in hand.
            var game = studio.Game(() => TreasureVerbs.OpenTreasure(level: 3, count: 45));
            var play = SampleLevels.Play(SampleLevels.Cfg(id: 30));
            play.TCCount = 60;
            game.Show(() => PlayOnAlert.Create(play));
            game.Click("BtnClose");
            game.Wait(0.8f);
        }),
    ];

    private static GameDriver Weekday(Studio studio, Action prepare) =>
        studio.Use(GameDriver.Load(studio.Setup.WithClock(new ManualClock(Weekend)) with { Prepare = prepare }));

    private static TCMainAlert Track(GameDriver game)
    {
        var alert = game.Show(TCMainAlert.Create);
        game.Wait(1.2f);
        return alert;
    }

    // A level that the player has just won, with this many yellow pieces, shown from its win pop-up on.
    private static void Win(Studio studio, int level, int count, int collected, float seconds, bool isDouble = false, LevelDifficulty difficulty = default)
    {
        var game = studio.Game(() => TreasureVerbs.OpenTreasure(level, count));
        var play = SampleLevels.Won(SampleLevels.Cfg(difficulty, id: 30));
        (play.IsTCOpen, play.IsDouble) = (true, isDouble);
        play.TCCount = DataManager.CurrentUser.TCData.DidLevelWin(collected, movesLeft: 0, rate: 1, isDouble);
        game.Show(() => MainWinAlert.Create(play));
        game.Wait(seconds);
    }

    private static void Quit(Studio studio, int warnings)
    {
        var game = studio.Game(() => TreasureVerbs.OpenTreasure(level: 3, count: 45));
        var play = SampleLevels.Play(SampleLevels.Cfg(id: 30));
        play.TCCount = 60;
        var quit = game.Show(() => QuitPuzzleAlert.Create(play));
        for (var press = 0; press < warnings; press++)
            quit.QuitAction();
        game.Wait(0.8f);
    }
}
