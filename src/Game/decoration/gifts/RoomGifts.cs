/*
 * Runs the steps after a finished slot, holding no state but the view it is given. ShowRewardBar
 * creates the bar, flies a spark to it if the view has a button for the slot, and leaves the rest
 * to the bar's two events: Finish when no gift was reached, ShowRewardAlert with its number when
 * one was. That alert's callbacks then reset the slot UI or start the celebration, which leads
 * into the replay. ShowContinuePanel is the entry point once the replay is over.
 */
namespace Game;

/// <summary>What follows a finished slot: the gift bar, a gift that it reaches, and the celebration of a finished room. It grants nothing.</summary>
public sealed class RoomGifts(MainBuildingLayer view)
{
    private const float TabletDrop = 150;
    private const float FlightDelay = 0.1f;
    private const float FlightTime = 0.6f;
    private const float FillDelay = 0.1f;

    /// <summary>A Bézier segment (end, near start, near end) that swings out beside the straight line, widely when that is short.</summary>
    public static Vector3[] GetPath(Vector2 start, Vector2 end, float handlerStart, float handlerEnd)
    {
        const float Shortest = 10, Short = 200;
        var length = Vector2.Distance(start, end);
        // Length must not reach zero, since the short branch below divides by it; coinciding
        // points get a start 11 units away.
        if (length < Shortest)
            (start, length) = length < 0.1f ? (start + new Vector2(0, 11), 11) : (end - Shortest / length * (start - end), Shortest);

        // The sign flip puts the corner on the same side in both directions: (0,0) to (400,0) and
        // its reverse both give (200,-200).
        var half = (end - start) / 2 * (start.X < end.X ? 1 : -1);
        var corner = (start + end) / 2 + new Vector2(half.Y, -half.X);
        // The corner lies length/√2 from either end, so 400/length and 300/length hold the reach
        // near 283 and 212 however short the line; both handler shares are then ignored.
        var first = length < Short ? Vector2.Lerp(end, corner, 400 / length) : Vector2.Lerp(start, corner, handlerStart);
        var second = length < Short ? Vector2.Lerp(start, corner, 300 / length) : Vector2.Lerp(end, first, handlerEnd);
        // The start is left out, so the caller must already have placed the moving entity there.
        return [end.WithZ(0), first.WithZ(0), second.WithZ(0)];
    }

    public void ShowRewardBar()
    {
        (view.IsMenu, view.IsAnimating) = (false, true);
        var bar = MainRewardBar.Create(view.Room, view.BuildingUI);
        bar.PositionY -= DeviceHelper.IsPadDevice() ? TabletDrop : 0;
        bar.ResetBuildingUI += Finish;
        bar.CreateRewardAlert += ShowRewardAlert;
        if (view.GetUnlockedSlotButton(view.SlotID) is { } button)
        {
            FlyToBar(button, bar);
            return;
        }

        bar.PlayEnterAni();
        bar.ShowAni(FillDelay, delayClose: 0.2f);
        // Without a flight the view is released at once, while the bar is still filling.
        view.IsAnimating = false;
    }

    /// <summary>After the replay of a finished room: the room view is handed back on a tap.</summary>
    public void ShowContinuePanel()
    {
        if (TapContinueAlert.Create() is not { } alert)
        {
            Finish();
            return;
        }

        alert.ResetSlotUI = Finish;
        view.SetMenuAlert?.Invoke(alert);
    }

    private void FlyToBar(Entity button, MainRewardBar bar)
    {
        // Both points are taken in BuildingUI's space, the spark's new parent, and before
        // PlayEnterAni scales the bar to zero.
        var (start, end) = (CoordinateUtility.TransferPoint(button, view.BuildingUI), CoordinateUtility.TransferPoint(bar.BarParticle, view.BuildingUI));
        var spark = bar.FlyParticle;
        // Taken out of the bar, the spark escapes its scaling and fading, but must be destroyed
        // separately.
        spark.Entity.SetParent(view.BuildingUI);
        (spark.Position2D, bar.Active) = (start, false);
        Tween.Sequence().For(view)
            .Wait(FlightDelay)
            .Call(() =>
            {
                SoundManager.PlayEffect(SoundEffect.CoinsFly);
                bar.Active = spark.Active = true;
                bar.PlayEnterAni();
            })
            .Append(spark.Entity.MoveAlong(Route.Bezier(GetPath(start, end, 0.7f, 0.3f)), FlightTime).Eased(Ease.InSine))
            .Call(() =>
            {
                spark.Entity.StopParticles();
                spark.DOFade(0, 0.3f);
                spark.Entity.DestroyAfter(1);
                bar.ShowAni(FillDelay, delayClose: 0);
            });
    }

    private void ShowRewardAlert(int index)
    {
        view.IsAnimating = false;
        if (MainRewardAlert.Create(RewardConstant.GetBuildingRewards(index), MainRewardAlert.RewardType.Building, index) is not { } alert)
            return;

        alert.ResetBuildingUI = _ => view.ResetSlotUI();
        alert.CreateCompleteAlert = _ => Celebrate();
        alert.OnAlertWillDismiss += _ => view.ShowAllMenuUI?.Invoke();
        view.SetMenuAlert?.Invoke(alert);
    }

    private void Celebrate()
    {
        view.IsAnimating = true;
        ShowBuildingCompleteAlert();
        if (!DataManager.SharedAppInfo.CheckIsShowInAppView())
            return;

        TLInAppReview.Prepare();
        DataManager.SharedAppInfo.IsShowRoomInAppReview = true;
    }

    /// <summary>The celebration, which starts the replay of the room being built when it is over.</summary>
    private void ShowBuildingCompleteAlert()
    {
        SoundManager.PlayEffect(SoundEffect.DecoratingComplete);
        view.HideAllMenuUI?.Invoke();
        if (BuildingCompleteAlert.Create() is not { } alert)
        {
            // With no alert to call PlayBuilding, the replay has to start here.
            view.Skins.ResetBuilding();
            return;
        }

        alert.PlayBuilding = view.Skins.ResetBuilding;
        view.SetMenuAlert?.Invoke(alert);
    }

    private void Finish()
    {
        view.ResetSlotUI();
        view.IsAnimating = false;
    }
}
