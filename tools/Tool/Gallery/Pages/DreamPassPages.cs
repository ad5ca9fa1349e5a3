/*
 * Lists the pages of the season pass in its different states. Each page sets up the pass through
 * PassVerbs while the game is being prepared, so the pop-up finds that state when it is created.
 * Pop-ups that may come to rest use GalleryPage.Of; the others wait a fixed time, those of the
 * track through Track. The guide's page enters the room and works through the pop-ups that come
 * before it.
 */
using Game.ActivityData;
using Game.Analysis;
using Game.Puzzle;

namespace Tool.Gallery.Pages;

/// <summary>The season pass: its track as a new, a busy and a bought player sees it, the purchase, the notices and its first guide.</summary>
public sealed class DreamPassPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("DreamPassActivityAlert", studio => Track(studio, () => PassVerbs.OpenPass().SeeAll(), 2)),
        new("DreamPassActivityAlert-Progress", studio => Track(studio, () =>
        {
            var pass = PassVerbs.OpenPass(medals: 40);
            // One free reward is claimed already, so the track shows claimed and unclaimed steps
            // together.
            pass.SetRewardClaimed(1, isNormal: true);
            pass.SeeAll();
        }, 2)),
        new("DreamPassActivityAlert-Bought", studio => Track(studio, () =>
        {
            var pass = PassVerbs.OpenPass(medals: 60, bought: true);
            pass.SeeAll();
        }, 2)),
        new("DreamPassActivityAlert-Animating", studio => Track(studio, () =>
        {
            var pass = PassVerbs.OpenPass(medals: 5);
            pass.SeeAll();
            // The count rises from 5 to 12 only after SeeAll, so the pop-up opens with seven
            // medals it has not shown yet. The page waits 1.6 seconds rather than 2 to catch them
            // on the move.
            pass.MedalCount = 12;
        }, 1.6f)),
        GalleryPage.Of(() => DreamPassBuyAlert.Create(TAPayScene.DreamPass), () => PassVerbs.OpenPass()),
        GalleryPage.Of(() => Moves(DreamPassBuyAlert.Create(TAPayScene.PlayOnSpecial)), () => PassVerbs.OpenPass(), "PlayOn"),
        GalleryPage.Of(DreamPassBuyErrorAlert.Create, () => PassVerbs.OpenPass()),
        new("DreamPassBuySuccessAlert", studio =>
        {
            var game = studio.Game(() => PassVerbs.OpenPass(bought: true));
            game.Show(() => DreamPassBuySuccessAlert.Create(5));
            game.Wait(2.2f);
        }),
        GalleryPage.Of(() => DreamPassDescAlert.Create(isOpen: true), () => PassVerbs.OpenPass(), "Start"),
        GalleryPage.Of(() => DreamPassDescAlert.Create(isOpen: false), () => PassVerbs.OpenPass(), "End"),
        new("DreamPassUnClaimedAlert", studio =>
        {
            var game = studio.Game(() => PassVerbs.OpenPass(medals: 90, bought: true));
            game.Show(DreamPassUnClaimedAlert.Create);
            game.Wait(1.5f);
        }),
        GalleryPage.Of(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore), () => PassVerbs.OpenPass(), "DreamPass"),
        new("MainLifeStoreAlert-DreamPass", studio =>
        {
            var game = studio.Game(() => PassVerbs.OpenPass());
            game.Show(() => MainLifeStoreAlert.Create(TAPayScene.Unknow));
            game.Wait(2);
        }),
        new("GuideAlert-DreampassOpen", studio =>
        {
            var game = studio.Game(() =>
            {
                // The room is prepared before the pass is opened, and the pass is left
                // unannounced, so that its first guide is still to come.
                RoomVerbs.PrepareRoom();
                PassVerbs.OpenPass(announced: false);
            });
            game.EnterRoom();
            // Other pop-ups can come before the guide. Up to five times this waits 1.5 seconds and
            // closes a booster's notice if there is one, and it stops early once the guide is up.
            for (var news = 0; news < 5 && game.Alert<GuideAlert>() is null; news++)
            {
                game.Wait(1.5f);
                game.Alert<BoosterUnlockAlert>()?.CloseAction();
            }

            game.WaitForHomeGuideStep();
        }),
    ];

    /// <summary>
    /// Puts the pop-up on step 5 while it is being created, before the page starts to wait. Null
    /// passes through, as the creator may return it.
    /// </summary>
    private static DreamPassBuyAlert? Moves(DreamPassBuyAlert? buy)
    {
        buy?.ShowStep(5);
        return buy;
    }

    /// <summary>
    /// Shoots the track after a fixed time instead of waiting for rest, so a page can choose a
    /// moment inside an animation.
    /// </summary>
    private static void Track(Studio studio, Action prepare, float seconds)
    {
        var game = studio.Game(prepare);
        game.Show(DreamPassActivityAlert.Create);
        game.Wait(seconds);
    }
}
