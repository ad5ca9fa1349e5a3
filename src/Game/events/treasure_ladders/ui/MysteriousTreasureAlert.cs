/*
 * Runs the pop-up as a conveyor of reused cards. InitItemPositionInfo lays out four places in view
 * and a fifth to the right for a spare, and DoMoveItem turns a claim into one step to the left.
 * The claimed card leaves the front of Items, those behind it slide up, the spare takes the next
 * step and grows in, and the claimed card returns at the end as the new spare. The order of Items
 * therefore has to match the order of ItemPosition. A repeating light sweep runs beside this until
 * the pop-up is dismissed.
 */
using Game.ActivityData;
using Game.Analysis;

namespace Game;

/// <summary>The mysterious ladder: four steps in a row joined by arrows, with a light that sweeps the cards now and then.</summary>
public sealed class MysteriousTreasureAlert : LadderAlert<MysteriousTreasureItem>
{
    public const string Address = "EndlessTreasurePrefab/MysteriousTreasureAlert.prefab";

    private const int Visible = EndLessTreasureConstant.MysteriousItemCount;
    private const float Spread = 235;
    private const float SpareOffset = 480;
    private const float LightFirst = 1;
    /// <summary>
    /// Five cards at 0.75 s make a sweep of 3.75 s, so it ends before the next one starts; more
    /// cards or a longer gap would make sweeps overlap.
    /// </summary>
    private const float LightEvery = 4;
    private const float LightGap = 0.75f;
    private const float AfterFirst = 0.167f;
    private const float AfterArrows = 0.134f;
    private const float MoveTime = 0.6f;
    private const float AfterMove = 0.134f;
    private const float AfterScaleIn = 0.334f;
    private const float ArrowGap = 0.1f;

    public override TreasureLadder Ladder => DataManager.CurrentUser.GetEndLessTreasureData().Mysterious;

    protected override IAPScene IAPScene => IAPScene.Mysterious;

    protected override TAPayScene PayScene => TAPayScene.MysteriousTreasure;

    protected override int StepsInView => Visible;

    protected override TLNode PathPanel => FindNode("PanelBase/ImgCenter");

    protected override string CountdownPath => "PanelBase/CountdownPanel";

    protected override string StagePath => "PanelBase/RewardItemBg";

    protected override Vector2 StageOffset => new(0, 160);

    protected override float BubbleOffset => 200;

    protected override bool RaisesInPlace => false;

    public static MysteriousTreasureAlert? Create() => CreateAlert<MysteriousTreasureAlert>(Address);

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        // Showing the pop-up again must not add a second repeating sweep.
        if (!this.IsInvoking(StartItemLight))
            this.InvokeRepeating(StartItemLight, LightFirst, LightEvery);
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        // Stopped before the animation, so that no new sweep starts while the pop-up is leaving.
        this.CancelInvoke(StartItemLight);
        base.PlayDismissAnimation(animation);
    }

    protected override void HideBubbles() => CommonShowTips.HideAllBubbles();

    protected override void InitItemPositionInfo()
    {
        Vector2 Place(int index) => PathPanel.FindNode($"Pos{index}").AnchoredPosition;
        var (first, second, third) = (Place(1), Place(2), Place(3));
        // Pos1 lies midway between the first two cards: at x = 0 it puts them at -235 and 235. The
        // last entry is the spare's.
        ItemPosition =
        [
            first - new Vector2(Spread, 0), first + new Vector2(Spread, 0), second + new Vector2(Spread, 0), third + new Vector2(Spread, 0),
            third + new Vector2(SpareOffset, 0),
        ];
    }

    protected override MysteriousTreasureItem? CreateItem(EndlessTreasureItemCfgs? step) => MysteriousTreasureItem.Create(step);

    // An arrow leads from each card in view to the next.
    protected override void DressItem(MysteriousTreasureItem item, int place) => item.SetImgArrowVisible(place < Visible - 1);

    /// <summary>
    /// Needs at least one card in Items. IsInAnimation stays true from the claim until the spare is
    /// back in the list.
    /// </summary>
    protected override IEnumerator<Wait> DoMoveItem()
    {
        IsInAnimation = true;
        var first = Items[0];
        yield return PlayClaim(first);

        first.DoMoveFirst();
        // Removed before the slide, so that a card's index is now the place it moves to.
        Items.RemoveAt(0);
        yield return Wait.Seconds(AfterFirst);

        this.StartRoutine(DoArrowFadeOut());
        yield return Wait.Seconds(AfterArrows);

        var count = Items.Count;
        // The last card is left out because it is the spare. With four cards left, places 0 to 2
        // are filled here, and the new front card unlocks on arrival.
        for (var place = 0; place <= count - 2; place++)
        {
            if (place == 0)
                Items[place].DoMoveSetpAndUnLock(ItemPosition[place], MoveTime);
            else
                Items[place].DoMoveSetp(ItemPosition[place], MoveTime);
        }

        CommonShowTips.HideAllBubbles();
        yield return Wait.Seconds(AfterMove);
        if (count >= 2)
        {
            var spare = Items[^1];
            // Follows the step of the last card that slid. UpdateData also undoes what the claim
            // did to a reused card, such as its shrunken button and its tick.
            spare.UpdateData(Ladder.Cfg.Steps[Items[count - 2].CurrentLevel + 1]);
            spare.DoScaleIn(ItemPosition[Visible - 1]);
            yield return Wait.Seconds(AfterScaleIn);
        }

        for (var place = 0; place <= count - 2; place++)
        {
            Items[place].DoArrowFadeIn();
            yield return Wait.Seconds(ArrowGap);
        }

        // By now DoMoveFirst has shrunk this card to nothing, so the jump to the spare's place is
        // not seen.
        first.AnchoredPosition = ItemPosition[Visible];
        first.SetImgArrowVisible(false);
        Items.Add(first);
        IsInAnimation = false;
    }

    protected override void PlayFadeIn()
    {
        FadeInCountdown();
        Items.ForEach(item => item.DoFadeIn());
        FindNode("PanelBase/LeftBack").Active = FindNode("PanelBase/RightBack").Active = true;
        GetBtnClose()?.Entity.Active = true;
    }

    /// <summary>The light sweeps the cards one after another.</summary>
    private void StartItemLight() => this.StartRoutine(SweepLight());

    private IEnumerator<Wait> SweepLight()
    {
        // A copy, since a claim may change Items between two waits; a card may also be destroyed
        // meanwhile, hence the check.
        foreach (var item in Items.ToList())
        {
            if (!item.Entity.IsAlive())
                continue;

            item.SetLightStatus(true);
            yield return Wait.Seconds(LightGap);
        }
    }

    private IEnumerator<Wait> DoArrowFadeOut()
    {
        // The last card is the spare, which shows no arrow.
        foreach (var item in Items.Take(Items.Count - 1).ToList())
        {
            item.DoArrowFadeOut();
            yield return Wait.Seconds(ArrowGap);
        }
    }
}
