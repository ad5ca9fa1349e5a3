/*
 * Shows a won-key count as one flying key that shrinks and fades as it reaches its target. Create
 * fills in the number with the effects off, PrepareFly enlarges the key at its start, and StartFly
 * adds the scaling and fading to the base class's flight.
 */
namespace Game;

/// <summary>The keys won since the last visit, flying from the Play button into the box's bar as one key with their count.</summary>
public sealed class ULEffectKey : FlyingItem
{
    public const string Address = "ULPrefabs/ULEffectKey.prefab";

    public override Entity Icon => Entity.Need("BoneLink/ImgIcon");

    private Entity Effect => Entity.Need("Effect");

    private TLNode Light => this.FindNode("Light");

    private TLNode LightBorn => this.FindNode("LightBorn");

    private LocalizedUIText Num => this.FindText("BoneLink/ImgIcon/TxtNum");

    public static ULEffectKey? Create(int num, Entity? parent = null)
    {
        var key = TLAddressableUtil.InstantiatePrefab<ULEffectKey>(Address, parent);
        key?.Init(num);
        return key;
    }

    public void Init(int num)
    {
        Effect.Active = LightBorn.Active = Light.Active = false;
        Num.TextNum = num;
    }

    public void PrepareFly()
    {
        LightBorn.Active = true;
        Icon.LocalScale = new Vector3(1.9f);
    }

    public override void StartFly(bool isShowTail)
    {
        base.StartFly(isShowTail);
        // Holds the size set by PrepareFly until 0.9 s, shrinks to 0.6 by 1 s, and fades out from
        // 0.99 to 1.09 s. The number is gone sooner, after 0.5 s.
        Tween.Sequence().For(this)
            .Insert(0.1f, Icon.ScaleTo(1.9f, 0.8f).Eased(Ease.Linear))
            .Insert(0.9f, Icon.ScaleTo(0.6f, 0.1f).Eased(Ease.OutSine))
            .Insert(0.99f, Tween.Float(1, 0, 0.1f, alpha => Opacity = alpha));
        Num.Opacity = 1;
        Num.DOFade(0, 0.5f);
    }

    public override void FlyOver()
    {
        // Init switches Effect off, and while it is off a landing does nothing.
        if (!Effect.Active)
            return;

        base.FlyOver();
        TLAddressableUtil.InstantiatePrefab(EffectStar.LightAddress, Entity);
    }

    protected override void PlayLandingSound() => SoundManager.PlayEffect(SoundEffect.Stars);
}
