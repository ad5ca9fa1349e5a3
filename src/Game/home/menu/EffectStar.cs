namespace Game;

/// <summary>A star on its way from the counter to a slot. The first of a stream draws a trail, and bursts as it lands.</summary>
public sealed class EffectStar : TLNode
{
    public const string Address = "Building/EffectStar.prefab";
    public const string LightAddress = "Alert/Main/MainStarLightAni.prefab";

    private const float FadeSeconds = 0.1f;

    public Entity Icon => Entity.Need("ImgIcon");

    private Entity Trail => Entity.Need("Effect");

    public static EffectStar? Create(Entity? parent = null) => TLAddressableUtil.InstantiatePrefab<EffectStar>(Address, parent);

    public void StartFly(bool isShowTail)
    {
        Active = true;
        Trail.Active = isShowTail;
    }

    public void FlyOver()
    {
        Icon.Need<Image>().FadeTo(0, FadeSeconds);
        if (!Trail.Active)
            return;

        Trail.StopParticles();
        TLAddressableUtil.InstantiatePrefab(LightAddress, Entity);
    }
}
