using Platform;

namespace Harness;

/// <summary>Plays the desktop's placeholder ads as a player would.</summary>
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

        public void SkipAd()
        {
            game.WaitUntil(() => game.IsAdShowing);
            game.Click("BtnSkip");
            game.WaitUntil(() => !game.IsAdShowing);
        }
    }
}
