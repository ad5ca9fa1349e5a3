/*
 * Stages the main scene and the pop-ups reached around it, in the states that change their look.
 * Most pages start a game, where needed with a callback that prepares the user's data, then show
 * one alert and wait for it to settle. LifeStore and Home hold the longer preparations, so their
 * pages differ only in the arguments.
 */
using Game.Analysis;

namespace Tool.Gallery.Pages;

public sealed class HomePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(MainScene), studio => Home(studio, level: 4)),
        new($"{nameof(MainScene)}-Events", studio => Home(studio, level: 90)),
        new($"{nameof(MainScene)}-Menu", studio =>
        {
            var game = studio.Game(() => RoomVerbs.PrepareRoom());
            game.EnterRoom();
            game.Wait(1);
        }),
        GalleryPage.Of(QuitAppAlert.Create),
        GalleryPage.Of(NoStarAlert.Create),
        GalleryPage.Of(StarHelpAlert.Create),
        new($"{nameof(MainLifeStoreAlert)}-Normal", studio => LifeStore(studio, lives: 2, level: 40)),
        new($"{nameof(MainLifeStoreAlert)}-NoVideo", studio => LifeStore(studio, lives: 0, level: 3)),
        new($"{nameof(MainLifeStoreAlert)}-Full", studio => LifeStore(studio, lives: 5, level: 40)),
        new($"{nameof(MainLifeStoreAlert)}-Unlimited", studio => LifeStore(studio, lives: 5, level: 40, unlimited: 3 * 3600)),
        new($"{nameof(MainLifeStoreAlert)}-Cooldown", studio => LifeStore(studio, lives: 1, level: 40, videos: 5)),
        GalleryPage.Of(EditProfileAlert.Create),
        new($"{nameof(EditProfileAlert)}-Frames", studio =>
        {
            var game = studio.Game();
            game.Show(EditProfileAlert.Create);
            game.Click("BtnTagFrameOff");
            game.Wait(0.5f);
        }),
        new(nameof(EditNickAlert), studio =>
        {
            var game = studio.Game();
            game.Show(() => EditNickAlert.Create(cancelable: true));
            // The name holds a tag, so the picture shows what the field makes of markup in a
            // player's text.
            game.Type("<b>Mia");
        }),
        GalleryPage.Of(() => PremiumAvatarAlert.Create(105)),
        new($"{nameof(PremiumAvatarAlert)}-Video", studio =>
        {
            var game = studio.Game(() => DataManager.CurrentUser.UnlockedLevelID = 40);
            // The video is loaded before the alert is created, so that the alert finds it ready.
            game.LoadVideo();
            game.Show(() => PremiumAvatarAlert.Create(112));
            game.Wait(0.6f);
        }),
    ];

    /// <summary>
    /// Lives can only be lowered to the number asked for, not raised, because the loops do nothing
    /// but spend them. A loop also ends when UseLife refuses, which keeps it from running forever.
    /// </summary>
    private static void LifeStore(Studio studio, int lives, int level, int unlimited = 0, int videos = 0)
    {
        var game = studio.Game(() =>
        {
            DataManager.CurrentUser.UnlockedLevelID = level;
            DataManager.CurrentUser.CoinData.AddCoin(1200);
            var life = DataManager.CurrentUser.LifeData;
            while (life.Life > lives && life.UseLife())
            {
            }

            // Comes after the first spending, so that lives are used up before any unlimited time
            // is running. Most pages pass 0; the unlimited one passes 3 * 3600 = 10800.
            life.AddUnlimitedTime(unlimited);
            for (var video = 0; video < videos; video++)
                life.DidVideoRecoverLife();
            // Recording a watched video can give a life back, so the count is brought down once
            // more. Without this, the cooldown page with its five videos could show more than the
            // one life it asks for.
            while (life.Life > lives && life.UseLife())
            {
            }
        });
        // Asked only after the game has started, since the answer depends on the level set in the
        // callback.
        if (AdMgr.IsAdVideoEnabledForLevel)
            game.LoadVideo();
        game.Show(() => MainLifeStoreAlert.Create(TAPayScene.MainLifeStore));
        game.Wait(1);
    }

    private static void Home(Studio studio, int level)
    {
        var game = studio.Game(() =>
        {
            // The level is set before the due plots are marked as seen, as which of them are due
            // can hang on it. A plot left unseen could cover the scene.
            DataManager.CurrentUser.UnlockedLevelID = level;
            DataManager.SharedAppInfo.IsAcceptPrivacy = true;
            PlotVerbs.SeeDuePlots();
        });
        game.Enter<MainScene>(SceneNames.Main);
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
    }
}
