using Game.Puzzle;

namespace Game;

/// <summary>Offers to multiply a win's coins for a video. Its number runs up and down through what the draw can give.</summary>
public sealed class WinVideoBtn : UIButton
{
    private static readonly int[] Multipliers = [2, 3, 4, 3];

    private int _turn;

    /// <summary>Whether that level has the offer now. If only a video is lacking, one is asked for.</summary>
    public static bool CheckOffer(LevelCfg level)
    {
        var ads = DataManager.CurrentUser.AdData;
        if (level is not { Type: LevelType.Main, Difficulty: LevelDifficulty.Normal } || level.IsCoinLevel()
            || level.LevelID < ads.GetAdVideoExtraCoinsLevel() || ads.VideoExtraCoinsCountor.GetTodayRemainCount() < 1)
        {
            return false;
        }

        if (AdMgr.IsAdVideoEnabled && AdMgr.IsAdVideoCached)
            return true;
        if (AdMgr.IsAdVideoEnabled)
            AdMgr.PrepareAdVideoIfEnabled();
        else if (AdMgr.IsAdVideoEnabledForLevel)
            AdMgr.PrepareAdVideo();
        return false;
    }

    /// <summary>Shows the button, and the first time ever a tip with it.</summary>
    public void DoRewardAni()
    {
        Active = true;
        var extras = DataManager.CurrentUser.GetExtraData();
        if (extras.IsShowExtraCoinsTip)
        {
            Entity.Need("WatchVideoTip").Active = true;
            extras.DidShowExtraCoinsTip();
        }

        var number = this.FindText("Num2");
        number.Scale = 1.1f;
        Tween.Sequence().For(number).Loop()
            .Append(number.Entity.ScaleTo(1.35f, 0.1f).Eased(Ease.Linear))
            .Append(number.Entity.ScaleTo(1.1f, 0.1f).Eased(Ease.Linear))
            .Wait(0.2f)
            .Call(() => number.TextString = $"x{Multipliers[++_turn % Multipliers.Length]}");
    }
}
