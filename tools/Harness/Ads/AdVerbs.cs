using Platform;

namespace Harness;

/// <summary>Plays the desktop's placeholder ads, and answers the privacy notice, as a player would.</summary>
public static class AdVerbs
{
    extension(GameDriver game)
    {
        public bool IsAdShowing => game.Find(nameof(Intermission)) is not null;

        /// <summary>Starts the ad service, and waits until it has a video.</summary>
        public void LoadVideo()
        {
            AdMgr.PrepareAdVideo();
            game.WaitUntil(() => AdMgr.IsAdVideoCached);
        }

        /// <summary>Sits through the ad that is on screen or about to be.</summary>
        public void WatchAd()
        {
            game.WaitUntil(() => game.IsAdShowing);
            game.WaitUntil(() => !game.IsAdShowing);
        }

        /// <summary>Taps OK on the privacy notice that is on screen or about to be, until it takes the tap: it lets those of its first moment in view pass.</summary>
        public void AcceptPrivacyNotice() => game.WaitUntil(() =>
        {
            if (game.Alert<GDPRAlert>() is { IsAnimating: false } notice && game.CanClick(notice.FindBtn("BtnOK").Entity))
                game.Click(notice.FindBtn("BtnOK"));
            return DataManager.SharedAppInfo.IsAcceptPrivacy;
        }, 10, "the privacy notice to be accepted");

        public void SkipAd()
        {
            game.WaitUntil(() => game.IsAdShowing);
            game.Click("BtnSkip");
            game.WaitUntil(() => !game.IsAdShowing);
        }
    }
}
