/*
 * Shows the mode's button to players whose A/B test data admits them, locked and labelled with a
 * level until the match data reports it open.
 */
namespace Game;

/// <summary>The way into the Match3D mode, under a lock until that opens.</summary>
public sealed class MainMatch3DItem : FeatureEntry, IRewardCatcher
{
    protected override bool IsOffered => User.ABTestData.IsNewMatch3D();

    protected override bool IsSomethingWaiting => User.GetMatchData().CheckIsNeedShowRed();

    public override void TimeUpdate() => CheckShowRedPoint();

    /// <summary>
    /// Swells, dips and ends on scale one, so repeated hits leave no lasting change in size.
    /// </summary>
    public void PlayHitAni() => Tween.Sequence().For(Entity)
        .Append(Entity.ScaleTo(new Vector2(1.1f), 0.08f))
        .Append(Entity.ScaleTo(new Vector2(0.9f), 0.04f))
        .Append(Entity.ScaleTo(Vector2.One, 0.02f));

    protected override void UpdateAllInfo()
    {
        Entity.Need("Lock").Active = Entity.Need("ImageTextBack").Active = !User.GetMatchData().IsOpen;
        this.FindText("ImageTextBack/Text").TextString = $"Lv {MatchConstant.OpenLevel + 1}";
        base.UpdateAllInfo();
    }
}
