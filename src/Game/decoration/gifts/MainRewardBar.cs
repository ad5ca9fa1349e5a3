namespace Game;

/// <summary>The bar that pops up after a slot is finished, fills by one step, and then makes way for a gift or for the room.</summary>
public sealed class MainRewardBar : GiftBar
{
    public const string Address = "Building/MainRewardBar.prefab";

    private const float EndPause = 0.1f;
    private const float HideTime = 0.3f;
    private const float GuidePause = 0.52f;

    /// <summary>The bar has gone without reaching a gift.</summary>
    public event Action? ResetBuildingUI;

    /// <summary>The bar has gone, and reached the gift of that number.</summary>
    public event Action<int>? CreateRewardAlert;

    /// <summary>A hidden spark, for the caller to fly to <see cref="BarParticle"/>.</summary>
    public TLNode FlyParticle => this.FindNode("BuildingSlotFinishParticle");

    /// <summary>The tip of the fill.</summary>
    public Entity BarParticle => Progress.Particle!.Entity;

    public static MainRewardBar Create(RoomData room, Entity parent)
    {
        var bar = TLAddressableUtil.InstantiatePrefab<MainRewardBar>(Address, parent)!;
        bar.InitProgress(room);
        bar.Progress.ShowPrevPercent();
        bar.ShowCount(bar.Progress.CurrentIndex - 1);
        return bar;
    }

    public void PlayEnterAni()
    {
        (Scale, Opacity) = (0, 0);
        for (var index = 1; index < GiftCount; index++)
            Gift(index).Active = SlotsTo(index) >= 0;
        Entity.ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        DOFade(1, 0.4f).Eased(Ease.OutSine);
        SoundManager.PlayButtonEffect();
    }

    public void ShowAni(float delay, float delayClose)
    {
        Entity.Need<ClipPlayer>().Play("BuildingProgressHitAni");
        BarParticle.Active = true;
        var filled = delay + Progress.PlayPercentAni(delay);
        this.Invoke(() => ShowCount(Progress.CurrentIndex), filled);
        this.Invoke(CheckEndAction, filled + delayClose + EndPause);
    }

    private void CheckEndAction()
    {
        var gift = Enumerable.Range(1, GiftCount).FirstOrDefault(index => SlotsTo(index) == 0);
        if (gift == 0)
        {
            HideAni();
            return;
        }

        Vanish();
        CreateRewardAlert?.Invoke(gift);
    }

    private void HideAni()
    {
        Entity.Need<ClipPlayer>().Stop();
        StopAllActions();
        Entity.ScaleTo(0, HideTime).Eased(Ease.InBack);
        DOFade(0, 0.22f).Delayed(0.08f).Eased(Ease.InOutSine);
        this.Invoke(Leave, HideTime);
    }

    private void Leave()
    {
        ResetBuildingUI?.Invoke();
        Vanish();
        TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, GuideNextType.SelectSkinOver, GuidePause);
    }

    private void Vanish()
    {
        Active = false;
        Entity.Destroy();
    }
}
