/*
 * Drives the animated pig on a store card, for use in the store and in the play-on offer. Init
 * must come first: it picks the skin, starts the loop, fills the coin bubble and sale tag from the
 * user's pig data, and sets the tag swinging. WillShow and WillHide then fade the pig with the
 * card, and OnDestroy stops the tweens.
 */
namespace Game;

/// <summary>The piggy bank's moving picture on a store card: the pig, its swinging sale tag and, once full, its savings.</summary>
public sealed class PigProductIconAni : TLNode, IProductTile
{
    public const string Address = "PigPrefabs/PigProductIconAni.prefab";

    private const float PlayOnShift = 12;
    private const float PlayOnBubbleScale = 0.85f;
    private const float NumberDrop = 16;
    private const float Fade = 0.2f;
    private const float BubbleAfter = 0.4f;
    private const float SwingRest = 3;

    private static readonly Vector2 PlayOnBubbleShift = new(35, 10);

    private UISpineAni Pig => this.Need<UISpineAni>("PigAni");

    private TLNode Tag => this.FindNode("ImgTag");

    private PanelBubble Bubble => this.Need<PanelBubble>("BubbleCoinNum");

    public void Init(bool isInPlayOn, string skinName)
    {
        // PigMax has no skin name of its own here: it is drawn with the Pig4 skin.
        Pig.Init(skinName == nameof(IAPProductID.PigMax) ? nameof(IAPProductID.Pig4) : skinName);
        Pig.Play("Main", loop: true);
        Bubble.Init(false);
        var pig = DataManager.CurrentUser.PigData;
        Bubble.FindText("TxtCoinNum").TextNum = pig.Coins;
        if (isInPlayOn)
        {
            // These shifts add to the current positions, so a second Init on the same node would
            // move everything again.
            Tag.PositionX -= PlayOnShift;
            this.FindNode("ImgRing").PositionX -= PlayOnShift;
            Bubble.OriScale = PlayOnBubbleScale;
            Bubble.Position2D += PlayOnBubbleShift;
        }

        var number = Tag.FindText("TagTexts/TxtPercentNum");
        // The number's present height is passed as its two-line position; a one-line discount puts
        // it 16 lower.
        PigSaleTag.Show(pig.PigCfg.SaleOff, number, Tag.FindText("TagTexts/TxtPercentOff"), NumberDrop, number.PositionY);
        Swing();
    }

    public void WillShow(float delay)
    {
        Pig.DoFadeIn(Fade, delay);
        if (DataManager.CurrentUser.PigData.IsFull)
            Bubble.ShowBubble(delayShow: delay + BubbleAfter);
    }

    public void WillHide(float delay)
    {
        Pig.DoFadeOut(Fade, delay);
        Bubble.HideBubble();
    }

    protected override void OnDestroy()
    {
        // The swing loops without end, so it has to be killed here.
        Tag.KillTweens();
        Pig.KillTweens();
        base.OnDestroy();
    }

    /// <summary>
    /// One swing takes 0.93 seconds and ends at angle 0, so after the 3-second rest the loop
    /// restarts without a jump.
    /// </summary>
    private void Swing() => Tween.Sequence().For(Tag)
        .Append(Tag.Entity.RotateTo(-8, 0.1f).Eased(Ease.InOutSine))
        .Append(Tag.Entity.RotateTo(-5, 0.13f).Eased(Ease.InOutSine))
        .Append(Tag.Entity.RotateTo(3, 0.27f).Eased(Ease.InOutSine))
        .Append(Tag.Entity.RotateTo(-2, 0.2f).Eased(Ease.InOutSine))
        .Append(Tag.Entity.RotateTo(0, 0.23f).Eased(Ease.InOutSine))
        .Wait(SwingRest)
        .Loop();
}
