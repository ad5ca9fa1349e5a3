/*
 * Plays a short reward animation on a node of its own. Create loads the prefab and calls Init,
 * which leaves the node active but fully transparent until DoFlyItem starts the routine.
 * SetOriginalScale has to come before DoFlyItem, because the routine reads the scale once, at its
 * start.
 */
namespace Game;

/// <summary>A copy of one reward that pops, rises and fades above whatever was just claimed. It stays behind, invisible.</summary>
public sealed class EndlessTreasureFlyItem : TLNode
{
    public const string Address = "EndlessTreasurePrefab/EndlessTreasureFlyItem.prefab";

    private const float PopStep = 0.134f;
    private const float Pause = 0.4f;
    private const float Rise = 100;
    private const float RiseTime = 0.5f;
    private const float LightDelay = 0.034f;

    private float _originalScale = 1;

    private EndlessTreasureRewardItem Item => this.Need<EndlessTreasureRewardItem>("RewardItem");

    private UISpineAni Light => this.Need<UISpineAni>("RewardItemAni");

    public static EndlessTreasureFlyItem? Create(RewardCfg cfg, Entity? parent = null)
    {
        var item = TLAddressableUtil.InstantiatePrefab<EndlessTreasureFlyItem>(Address, parent);
        item?.Init(cfg);
        return item;
    }

    public void Init(RewardCfg cfg)
    {
        Item.Init(cfg);
        Light.Active = false;
        Active = true;
        Opacity = 0;
    }

    public void SetIsNeedSpeicalMoneyIcon(bool value) => Item.SetIsNeedSpeicalMoneyIcon(value);

    public void SetOriginalScale(float scale) => Scale = _originalScale = scale;

    public void DoFlyItem(bool isNeedSound) => this.StartRoutine(StartFlyItem(isNeedSound));

    private IEnumerator<Wait> StartFlyItem(bool isNeedSound)
    {
        var s = _originalScale;
        (Scale, Opacity) = (0, 1);
        // The rise is measured from where the node stands at this moment, so it must be placed
        // before the animation starts.
        var rest = AnchoredPositionY;
        // With a scale of 1 it pops to 0.95, 0.85 and 0.9, holds, then rises 100 while fading:
        // about 1.3 seconds in all.
        Tween.Sequence().For(this)
            .Append(Entity.ScaleTo(0.95f * s, PopStep))
            .Append(Entity.ScaleTo(0.85f * s, PopStep))
            .Append(Entity.ScaleTo(0.9f * s, PopStep))
            .Wait(Pause)
            .Append(Entity.Rect!.SlideYTo(rest + Rise, RiseTime))
            .Join(DOFade(0, RiseTime));
        if (isNeedSound)
            SoundManager.PlayEffect(SoundEffect.EndlessReward);
        // The tween runs on by itself, so this routine ends with the light, long before the fade
        // does.
        yield return Wait.Seconds(LightDelay);
        Light.Active = true;
    }
}
