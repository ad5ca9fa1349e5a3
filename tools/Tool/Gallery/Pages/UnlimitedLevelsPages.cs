/*
 * Sets up gallery pictures of the unlimited levels by starting the event with a number of keys and
 * entering the main scene, or by creating the reward and end pop-ups directly.
 */
namespace Tool.Gallery.Pages;

/// <summary>The unlimited levels at home: the tent at rest, a key on its way in, a box opening, the tip and the end.</summary>
public sealed class UnlimitedLevelsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(ULMainAlert), studio => Home(studio, keys: 2)),
        new($"{nameof(ULMainAlert)}-Tip", studio =>
        {
            var game = Home(studio, keys: 1);
            game.Click("GuaBox/BtnBox");
            game.Wait(0.4f);
        }),
        new($"{nameof(ULMainAlert)}-Keys", studio =>
        {
            // Home is not used here, because its two-second wait would let the pending key arrive
            // before the strip begins.
            var game = studio.Game(() => EventVerbs.StartUnlimitedLevels(keys: 2, pending: 1));
            game.Enter<MainScene>(SceneNames.Main);
            studio.Strip(6, 0.25f);
        }),
        new($"{nameof(ULRewardAlert)}-Box", studio =>
        {
            var game = studio.Game(() => EventVerbs.StartUnlimitedLevels(keys: 3));
            game.Enter<MainScene>(SceneNames.Main);
            // With 3 keys the reward pop-up opens by itself, so the page waits for it rather than
            // showing it.
            game.WaitForAlert<ULRewardAlert>();
            game.Wait(0.6f);
        }),
        GalleryPage.Of(() => ULRewardAlert.Create(RewardCfg.Parse("1:1:1100|2:3:1|2:101:1|2:104:1|1:3:60"), MainRewardAlert.RewardType.UnlimitedLevels)),
        GalleryPage.Of(ULEndAlert.Create),
    ];

    private static GameDriver Home(Studio studio, int keys)
    {
        var game = studio.Game(() => EventVerbs.StartUnlimitedLevels(keys));
        game.Enter<MainScene>(SceneNames.Main);
        game.Wait(2);
        return game;
    }
}
