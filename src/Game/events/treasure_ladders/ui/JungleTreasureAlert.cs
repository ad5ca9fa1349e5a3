using Game.ActivityData;
using Game.Analysis;

namespace Game;

/// <summary>The jungle ladder: six steps along a vine, the top row first and the bottom row coming back.</summary>
public sealed class JungleTreasureAlert : LadderAlert<JungleTreasureItem>
{
    public const string Address = "EndlessTreasurePrefab/JungleTreasureAlert.prefab";
    public const string LightClip = "JungleLightAni";

    private const int Visible = EndLessTreasureConstant.JungleItemCount;
    private const float SpareOffset = 348;
    private const float Vanish = 0.134f;
    private const float MoveTime = 0.6f;
    private const float MoveGap = 0.1f;
    private const float QuickFade = 0.03f;

    // On a screen taller than the design the frame's well grows taller; the vine grows with it, but never wider than this
    // share past the screen's own growth, so that the top cards stay clear of the leaves in the corners.
    private const float WidthRoom = 1.3f;

    // The rows give up a tenth of their size to the line under them that says what the ladder is.
    private const float RowsScale = 0.9f;

    /// <summary>How far past its place each card runs before settling, by the place it goes to.</summary>
    private static readonly Vector2[] OvershootOffsets = [new(-4, 0), new(-4, 0), new(0, 7), new(6, 0), new(6, 0)];

    public override TreasureLadder Ladder => DataManager.CurrentUser.GetEndLessTreasureData().Jungle;

    public UISpineAni LightSpine => Need<UISpineAni>("ImgCenter/ImgCenterBg/LightSkeleton");

    protected override IAPScene IAPScene => IAPScene.Jungle;

    protected override TAPayScene PayScene => TAPayScene.JungleTreasure;

    protected override int StepsInView => Visible;

    protected override TLNode PathPanel => FindNode("ImgCenter/ImgCenterBg");

    protected override string CountdownPath => "CountdownPanel";

    protected override string StagePath => "ImgCenter/RewardItemBg";

    protected override Vector2 StageOffset => new(20, 158);

    protected override float BubbleOffset => 165;

    public static JungleTreasureAlert? Create() => CreateAlert<JungleTreasureAlert>(Address);

    /// <summary>The light runs over the path once.</summary>
    public void PlayLightAni()
    {
        if (!LightSpine.Active)
            return;

        LightSpine.SetToSetupPose();
        LightSpine.Play(LightClip);
    }

    protected override void FitToScreen()
    {
        base.FitToScreen();
        var well = Container.Entity.EnsureRect().Size;
        FindNode("ImgCenter").Scale = RowsScale * Math.Max(1, Math.Min(well.Y / DeviceHelper.DesignWinHeight, well.X / DeviceHelper.DesignWinWidth * WidthRoom));
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        this.CancelInvoke(PlayLightAni);
        base.PlayDismissAnimation(animation);
    }

    protected override void InitItemPositionInfo()
    {
        var places = Enumerable.Range(1, Visible).Select(place => PathPanel.FindNode($"Pos{place}").AnchoredPosition).ToList();
        ItemPosition = [.. places, places[^1] - new Vector2(SpareOffset, 0)];
    }

    protected override JungleTreasureItem? CreateItem(EndlessTreasureItemCfgs? step) => JungleTreasureItem.Create(step);

    protected override IEnumerator<Wait> DoMoveItem()
    {
        IsInAnimation = true;
        var first = Items[0];
        first.Entity.MoveToLastSibling();
        yield return PlayClaim(first);

        first.DoItemScale(0, Vanish);
        Items.RemoveAt(0);
        var count = Items.Count;
        for (var place = 0; place <= count - 2; place++)
        {
            CommonShowTips.HideAllBubbles();
            var item = Items[place];
            if (place == 0)
            {
                item.DoMoveStepAndLock(ItemPosition[place], OvershootOffsets[place], MoveTime);
                item.Entity.MoveToLastSibling();
            }
            else
            {
                item.DoMoveSetp(ItemPosition[place], OvershootOffsets[place], MoveTime);
            }

            yield return Wait.Seconds(MoveGap);
        }

        if (count >= 2)
        {
            var spare = Items[^1];
            spare.UpdateData(Ladder.Cfg.Steps[Items[count - 2].CurrentLevel + 1]);
            spare.DoItemScaleIn(ItemPosition[Visible - 1], MoveTime);
            yield return Wait.Seconds(MoveTime);
        }

        first.AnchoredPosition = ItemPosition[Visible];
        Items.Add(first);
        IsInAnimation = false;
    }

    protected override void PlayFadeIn()
    {
        FadeInCountdown();
        LightSpine.DoFadeIn(QuickFade);
        Items.ForEach(item => item.DoFadeIn());
        PathPanel.Opacity = 1;
        FindNode("LeftBack").Active = FindNode("RightBack").Active = true;
        GetBtnClose()?.Entity.Active = true;
        Countdown.Active = true;
    }
}
