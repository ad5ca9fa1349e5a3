/*
 * Lists the gallery's pages for the consent, update and advertisement screens. The pop-ups go
 * through GalleryPage.Of, while the two intermission pages start a video with StartVideo and
 * differ in what follows: one waits and is shot once, the other is taken as a strip.
 */
using Game.Ads;

namespace Tool.Gallery.Pages;

public sealed class AdPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        GalleryPage.Of(GDPRAlert.Create),
        GalleryPage.Of(() => PersonalizedAdsAlert.Create(isPop: true)),
        GalleryPage.Of(() => PersonalizedAdsAlert.Create(isPop: false), variant: "Review"),
        GalleryPage.Of(UpdateRemindAlert.Create),
        GalleryPage.Of(UpdateRewardAlert.Create, prepare: () =>
            DataManager.SharedAppInfo.InitWithCoder(new TLDecoder(TLJsonObject.Parse("""{ "k": 1820 }""")))),
        new(nameof(Intermission), studio => StartVideo(studio).Wait(2.1f)),
        new($"{nameof(Intermission)}-Show", studio =>
        {
            StartVideo(studio);
            studio.Strip(8, 0.65f, new Box(-640, -360, 1280, 900), "Frames");
        }),
    ];

    /// <summary>
    /// The game has to exist and its video be loaded before ShowVideo; the driver is returned so
    /// that the caller chooses how long to wait.
    /// </summary>
    private static GameDriver StartVideo(Studio studio)
    {
        var game = studio.Game();
        game.LoadVideo();
        AdManager.Instance.ShowVideo();
        return game;
    }
}
