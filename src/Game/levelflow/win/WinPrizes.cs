/*
 * Shows up to three prizes side by side and plays their entrance, doubling and exit. Init decides
 * which are active and spaces them, and the other methods work on those still active. Medals and
 * energy first show their count from before doubling, which ShowDoubled replaces; coins change
 * only through MultiplyCoins.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The row under the star: the pass's medals, Match3D energy and the level's coins, as far as each was won.</summary>
public sealed class WinPrizes : TLNode
{
    private const float CountUpAt = 1.467f;
    private const float CountUpTime = 0.363f;

    /// <summary>The x of each prize, by how many there are.</summary>
    private static readonly float[][] Places = [[], [-61], [-208, 39], [-288, -40, 208]];

    private PuzzleData _play = null!;

    public DPWinMedalNode Coins => this.Need<DPWinMedalNode>("PanelCoin");

    public DPWinMedalNode Energy => this.Need<DPWinMedalNode>("WinEnergyNode");

    private DPWinMedalNode Medals => this.Need<DPWinMedalNode>("WinMedalNode");

    /// <summary>
    /// Worked out anew on each call, from left to right, so Init may read it only once all three
    /// Active flags are set.
    /// </summary>
    private List<DPWinMedalNode> Shown => [.. new[] { Medals, Energy, Coins }.Where(prize => prize.Active)];

    public void Init(PuzzleData play)
    {
        _play = play;
        var user = DataManager.CurrentUser;
        // A pass at its top level pays medals only if it is activated.
        var paysMedals = user.GetDreamPassData() is { IsOpen: true } pass && (!pass.GetIsMaxLevel() || pass.IsActivated);
        Medals.Init(paysMedals ? BeforeDoubling(play.DPMedal) : 0);
        Energy.Init(user.GetMatchData().IsOpen ? BeforeDoubling(play.BtCount) : 0);
        Coins.Init(play.CoinReward.Num);
        // Overrides what Coins.Init chose by count: an ordinary level shows its coins even at 0,
        // an unlimited one never does.
        Coins.Active = !play.IsUnlimitedLevel;
        // With medals and coins but no energy, two are shown, so they stand at -208 and 39.
        foreach (var (prize, x) in Shown.Zip(Places[Shown.Count]))
            prize.PositionX = x;
    }

    public void ShowIcons() => Shown.ForEach(prize => prize.ShowIcon());

    public void ShowLabels() => Shown.ForEach(prize => prize.ShowLabel());

    public void ShowDoubled()
    {
        if (!_play.IsDouble)
            return;

        Medals.ShowDoubled(_play.DPMedal);
        Energy.ShowDoubled(_play.BtCount);
    }

    public void Hide()
    {
        Shown.ForEach(prize => prize.Hide());
        Entity.Need("WinCoinSkeleton").Active = false;
    }

    /// <summary>Stamps a video's multiplier on the coins, and counts them up.</summary>
    public Tween MultiplyCoins(int extraShares)
    {
        var stamp = this.Need<UISpineAni>("WinCoinSkeleton");
        (stamp.Active, stamp.PositionX) = (true, Coins.PositionX);
        stamp.SetSkin(TLString.ToString(extraShares));
        stamp.Play("Play");
        SoundManager.PlayEffect(SoundEffect.BuildingGiftDown);

        var (count, coins) = (Coins.Entity.Need("Count"), _play.CoinReward.Num);
        // With 20 coins and 2 extra shares, the label runs from 20 to (2 + 1) * 20 = 60. The
        // caller uses the returned tween to learn when it is over.
        var show = Tween.Sequence().For(this)
            .Insert(CountUpAt, Tween.Int(coins, (extraShares + 1) * coins, CountUpTime, Coins.SetCount))
            .Insert(CountUpAt, count.ScaleTo(0.82f, 0.37f).Eased(Ease.InOutSine))
            .Insert(CountUpAt + 0.37f, count.ScaleTo(1, 0.15f));
        for (var chink = 0; chink < 3; chink++)
            show.Insert(CountUpAt + chink * 0.1f, () => SoundManager.PlayEffect(SoundEffect.Coins));
        return show;
    }

    /// <summary>
    /// Halves and rounds up: 6 gives 3, 5 also gives 3, and 0 stays 0, which keeps the prize
    /// hidden.
    /// </summary>
    private int BeforeDoubling(int count) => _play.IsDouble ? (count + 1) / 2 : count;
}
