namespace Tool.Gallery.Pages;

/// <summary>Every step of each level tutorial, reached by tapping only where the tutorial points.</summary>
public sealed class GuidePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("Guides", Walk), new("Guides-PlayOn", PlayOn), new("Guides-OutBoosters", OutBoosters), new("Guides-Challenge", Challenge),
        new("Guides-Home", Home), new("Guides-HomeRestart", HomeRestart), new("Guides-Brush", Brush),
        new("Guides-Match3D", MatchWalk), new("Guides-Match3DPlayOn", MatchPlayOn), new("Guides-Match3DStart", MatchStart),
        new("Guides-Match3DOpen", MatchOpen)];

    /// <summary>The visit that opens the Match3D mode: its button lit, and the introduction that its tap shows, once unlocked.</summary>
    private static void MatchOpen(Studio studio)
    {
        var game = studio.Game(HomeGuideVisits.MatchOpen);
        game.EnterRoom();
        var guide = game.WaitForHomeGuideStep()!;
        studio.Shoot("lit");
        game.TapWhereHomeGuidePoints(guide);
        var intro = game.WaitForAlert<Match3D.Match3DDescAlert>();
        game.WaitUntil(() => !intro.IsInAnimation, 5);
        studio.Shoot("unlocked");
    }

    /// <summary>Every step of each Match3D level's guide, reached by tapping only where it points.</summary>
    private static void MatchWalk(Studio studio)
    {
        studio.Game().World.MakeCurrent();
        foreach (var guide in DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Match).ToList())
        {
            var game = studio.Game();
            if (game.EnterMatchLevelWithGuide(guide.Level, out var scene) is not { } alert)
                continue;

            while (!alert.IsEnded)
            {
                WaitForWords(game, alert);
                studio.Shoot($"{guide.ID}-step{alert.Step}");
                game.TapWhereMatchGuidePoints(scene, alert);
            }
        }
    }

    /// <summary>The free continue of a full bar.</summary>
    private static void MatchPlayOn(Studio studio)
    {
        var game = studio.Game();
        MatchVerbs.OpenMatch(4, energy: 100);
        var scene = game.EnterMatchLevel(new Match3D.MPuzzleData(DataConfig.Instance.GetMLevelCfg(4)!));
        var slots = scene.PuzzleData.MSlots;
        while (slots.Count < MatchConstant.BarSlots && game.TapToy(scene, node => slots.Count(element => element.Key == node.Element.Key) < 2))
        {
        }

        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        WaitForWords(game, game.Alert<GuideAlert>()!);
        studio.Shoot();
    }

    /// <summary>The level pop-ups of the levels that open the start boosters, and the energy store when energy is short.</summary>
    private static void MatchStart(Studio studio)
    {
        foreach (var guide in (GuideID[])[GuideID.MatchOutBooster1, GuideID.MatchOutBooster2, GuideID.MatchEnergyStore])
        {
            var game = studio.Game();
            var isStore = guide == GuideID.MatchEnergyStore;
            var popup = MatchVerbs.OpenMatchStart(game, isStore ? 4 : DataConfig.Instance.GuideCfgs.GetGuideCfg((int)guide)!.Level, energy: isStore ? 0 : 100);
            if (isStore)
                popup.OnClickPlay();
            game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
            game.Wait(1.5f);
            WaitForWords(game, game.Alert<GuideAlert>()!);
            studio.Shoot($"{(int)guide}");
        }
    }

    /// <summary>The free first continue.</summary>
    private static void PlayOn(Studio studio)
    {
        var game = studio.Game();
        var scene = game.EnterLevel(2);
        scene.PuzzleData.AddMoves(1 - scene.PuzzleData.Moves);
        game.PlayBestMove(scene);
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        WaitForWords(game, game.Alert<GuideAlert>()!);
        studio.Shoot();
    }

    /// <summary>The pre-level boosters over the start of their first level.</summary>
    private static void OutBoosters(Studio studio)
    {
        var game = studio.Game();
        var scene = game.EnterLevel(6);
        SampleLevels.CatchUp(7);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(7));
        game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: 1 }, 10);
        game.Wait(1.5f);
        WaitForWords(game, game.Alert<GuideAlert>()!);
        studio.Shoot();
    }

    /// <summary>The start of the first challenge level, step by step.</summary>
    private static void Challenge(Studio studio)
    {
        var game = studio.Game();
        var scene = game.EnterLevel(43);
        SampleLevels.CatchUp(MainPlayGuide.ChallengeLevel);
        scene.Win.ShowPlayAlert(DataConfig.Instance.GetLevelCfg(MainPlayGuide.ChallengeLevel));
        var steps = DataConfig.Instance.GuideCfgs.GetGuideCfg((int)GuideID.Challenge)!.Steps.Count;
        for (var step = 1; step <= steps; step++)
        {
            game.WaitUntil(() => game.Alert<GuideAlert>() is { Step: var shown } && shown == step, 10);
            game.Wait(1.5f);
            WaitForWords(game, game.Alert<GuideAlert>()!);
            studio.Shoot($"step{step}");
            game.TapAnywhereToPass(game.Alert<GuideAlert>()!);
            game.Wait(0.5f);
        }
    }

    /// <summary>The brush, once the counter is mended and a star waits to be spent.</summary>
    private static void Brush(Studio studio) => WalkHome(studio, studio.Game(HomeGuideVisits.Brush));

    /// <summary>The first star spent on the counter, then a slot that needs more stars than there are.</summary>
    private static void Home(Studio studio) => WalkHome(studio, studio.Game(HomeGuideVisits.FirstRoom));

    /// <summary>A counter paid for before a restart, still waiting for its look.</summary>
    private static void HomeRestart(Studio studio) => WalkHome(studio, studio.Game(() =>
    {
        var room = RoomVerbs.PrepareRoom(seenGuides: false);
        room.ActivateSlot(room.GetSlot(1)!);
        DataManager.CurrentUser.StoryData.SaveRoomData(room);
    }));

    private static void WalkHome(Studio studio, GameDriver game)
    {
        game.EnterRoom();
        while (game.WaitForHomeGuideStep() is { } alert)
        {
            var name = $"{alert.GuideCfg.ID}-step{alert.Step}";
            game.Wait(1);
            WaitForWords(game, alert);
            studio.Shoot(name);
            if (alert.IsStepSelect)
            {
                game.Click(alert.ClickTarget!.AllInSubtree<Toggle>()[1]);
                game.Wait(1);
                studio.Shoot($"{name}-picked");
                game.ClickAtWorld(alert.Hand.Entity.Position);
                game.WaitUntil(() => alert.IsEnded || alert.Step != 0 && alert.WaitingNextType != GuideNextType.None || !alert.IsStepSelect, 10);
            }
            else
            {
                game.TapWhereHomeGuidePoints(alert);
            }
        }

        game.Wait(1);
        studio.Shoot("after");
    }

    private static void Walk(Studio studio)
    {
        studio.Game().World.MakeCurrent();
        var levels = DataConfig.Instance.GuideCfgs.GetGuideCfgByScene(GuideScene.Puzzle)
            .Select(guide => (guide.ID, guide.Level)).ToList();
        foreach (var (id, level) in levels)
        {
            var game = studio.Game();
            if (game.EnterLevelWithGuide(level, out var scene) is not { } alert)
                continue;

            while (!alert.IsEnded)
            {
                game.Wait(1);
                WaitForWords(game, alert);
                studio.Shoot($"{id}-step{alert.Step}");
                game.TapWhereGuidePoints(scene, alert);
            }

            game.Wait(1);
            studio.Shoot($"{id}-after");
        }
    }

    /// <summary>Waits until the bubble has typed all its words, so that the picture and the fit report see the whole text.</summary>
    private static void WaitForWords(GameDriver game, GuideAlert alert) =>
        game.WaitUntil(() => alert.PanelDlg.Entity.GetInSubtree<AnimatedUIText>() is not { IsAnimating: true }, 20, "the guide's words to be typed");
}
