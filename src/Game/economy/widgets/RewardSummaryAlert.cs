namespace Game;

/// <summary>
/// A pop-up that lists rewards already granted: its two titles bounce in, its items pop up one after the other, and as it
/// closes they fly to their counters.
/// </summary>
public abstract class RewardSummaryAlert : AlertBase
{
    private const float PopStep = 0.167f;
    private const float TitleStep = 0.2f;

    /// <summary>Runs as the pop-up starts to close.</summary>
    public Action? MainCloseAction { get; set; }

    protected List<CommonRewardItem> Items { get; } = [];

    /// <summary>Scales an item up from nothing, with a small overshoot.</summary>
    protected static void PopIn(TLNode item, float delay)
    {
        (item.Opacity, item.Scale) = (0, 0);
        Tween.Sequence().For(item).Wait(delay)
            .Append(item.DOFade(1, PopStep).Eased(Ease.Linear))
            .Join(item.Entity.ScaleTo(1.1f, PopStep).Eased(Ease.Linear))
            .Append(item.Entity.ScaleTo(0.95f, PopStep).Eased(Ease.Linear))
            .Append(item.Entity.ScaleTo(1, PopStep).Eased(Ease.Linear));
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        HideShadow(0.3f);
        MainCloseAction?.Invoke();
        Items.ForEach(item => item.KillTweens(complete: true));
        FlyRewardsLayer.Claim(Items);
        Container.Opacity = 1;
        Container.DOFade(0, 0.5f).OnComplete(AlertDidDismiss);
    }

    /// <summary>The first title drops in and bounces twice; the second follows a little later.</summary>
    protected void ShowTitles()
    {
        var (first, second) = (FindNode("PanelBase/NodeAni/NodeTitle1"), FindNode("PanelBase/NodeAni/NodeTitle2"));
        var bounce = Enter(first, 0, 452);
        Settle(bounce, first, 0.95f, 426);
        Settle(bounce, first, 1.01f, 438);
        Settle(bounce, first, 1, 436);
        Settle(Enter(second, 0.1f, 366), second, 1, 352);
    }

    private static Sequence Enter(TLNode title, float delay, float y)
    {
        (title.Opacity, title.Scale) = (0, 0.5f);
        return Tween.Sequence().For(title).Wait(delay)
            .Append(title.DOFade(1, TitleStep).Eased(Ease.Linear))
            .Join(title.Entity.ScaleTo(1, TitleStep).Eased(Ease.OutSine))
            .Join(title.Entity.Rect!.SlideYTo(y, TitleStep).Eased(Ease.OutSine));
    }

    private static void Settle(Sequence sequence, TLNode title, float scale, float y) => sequence
        .Append(title.Entity.ScaleTo(scale, TitleStep).Eased(Ease.InOutSine))
        .Join(title.Entity.Rect!.SlideYTo(y, TitleStep).Eased(Ease.InOutSine));
}
