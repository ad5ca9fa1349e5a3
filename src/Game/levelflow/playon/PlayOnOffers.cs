/*
 * Fills one of two layouts of the continue pop-up and exposes the parts to work with afterwards.
 * Init picks the layout by chainSize: zero shows the paid continue with its bombs, a positive
 * count shows it beside the video button, without bombs. PaidButton, Goods and Step are null until
 * Init has run.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The offers of the continue pop-up: the paid one alone with its bombs, or beside the video.</summary>
public sealed class PlayOnOffers : TLNode
{
    /// <summary>The token of the paid continue.</summary>
    public PlayOnPanelStep Step { get; private set; } = null!;

    public UIButton PaidButton { get; private set; } = null!;

    public UIButton VideoButton => this.FindBtn("PanelWithAD/BtnPlayOnAd");

    /// <summary>What the continue gives.</summary>
    public AnimatedUIPanel Goods { get; private set; } = null!;

    /// <param name="chainSize">How many videos are offered in a row; 0 for none.</param>
    public void Init(PlayOnCfg offer, int chainSize)
    {
        var panel = Entity.Need(chainSize > 0 ? "PanelWithAD" : "PanelNoAd");
        panel.Active = true;
        PaidButton = panel.Need<UIButton>("BtnPlayOn");
        Goods = chainSize > 0 ? ShowVideo(panel, chainSize) : ShowBombs(panel.Need($"PanelItem_{offer.BoosterCount}"), offer);
        // The paid token sits in the button beside a video, otherwise among the goods, so
        // PaidButton and Goods must be set first.
        Step = (chainSize > 0 ? PaidButton.Entity : Goods.Entity).Need<PlayOnPanelStep>("PanelStep");
        Step.SetStep(offer.StepPlus);

        var cost = PaidButton.FindText("Price/LabelCoinCost");
        cost.TextNum = offer.CoinCost;
        // A cost of 0 hides both label and coin, and the free tag takes their place.
        cost.Active = PaidButton.Entity.Need("Price/CoinIcon").Active = offer.CoinCost > 0;
        PaidButton.Entity.Need("ImgFreeTag").Active = !cost.Active;
    }

    private static AnimatedUIPanel ShowBombs(Entity goods, PlayOnCfg offer)
    {
        goods.Active = true;
        foreach (var (index, bomb) in new[] { offer.Element1, offer.Element2 }.Take(offer.BoosterCount).Index())
        {
            // A bomb without a matching booster leaves its icon as it was.
            if (BoosterConstant.GetBoosterIDWithBombType(bomb) is not BoosterID.None and var booster)
                goods.Need<TLImage>($"ImgItem{index + 1}Icon").AtlasName = $"PlayOnAlert-ElementsIcon{(int)booster}";
        }

        return goods.Need<AnimatedUIPanel>();
    }

    private AnimatedUIPanel ShowVideo(Entity panel, int chainSize)
    {
        var table = DataConfig.Instance.PlayOnCfgs;
        VideoButton.Entity.Need("ImgStepExtra").Active = chainSize > 1;
        // A chain shows the moves of the three-video row, a single video those of its own.
        VideoButton.Need<PlayOnPanelStep>("PanelStep").SetStep((chainSize > 1 ? table.AdPlayOnCfg3 : table.AdPlayOnCfg).StepPlus);
        return panel.Need<AnimatedUIPanel>();
    }
}
