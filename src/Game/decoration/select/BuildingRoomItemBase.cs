namespace Game;

/// <summary>A card of the room carousel. A tap anywhere on it is a press; it shrinks as it leaves the middle.</summary>
public abstract class BuildingRoomItemBase : UIButton
{
    public const float ItemWidth = 1160;
    public const float UnselectedScale = 0.86f;
    public const float ScaleK = (1 - UnselectedScale) / (ItemWidth / 2);

    public TLNode Root => Entity.Need<TLNode>("Root");

    public TLRawImageWebp Icon => Entity.Need<TLRawImageWebp>("Root/Icon");

    public LocalizedUIText Title => Entity.Need<LocalizedUIText>("Root/Name");

    public AnimatedUIPanel Ani => Entity.Need<AnimatedUIPanel>("Root");

    public float Delay { get => Ani.Delay; set => Ani.Delay = value; }

    public float Duration { get => Ani.Duration; set => Ani.Duration = value; }

    /// <summary>The scale of a card at a distance from the middle: 1 there, 0.86 half a card away and beyond.</summary>
    public static float ScaleAt(float distance)
    {
        var away = Math.Abs(distance);
        return away < 1.16f ? 1 : away < ItemWidth / 2 ? UnselectedScale + (ItemWidth / 2 - away) * ScaleK : UnselectedScale;
    }

    protected static T? CreateCard<T>(string address, Entity? parent)
        where T : BuildingRoomItemBase
    {
        var card = TLAddressableUtil.InstantiatePrefab<T>(address, parent);
        if (card is null)
            return null;

        (card.Entity.LocalPosition, card.Entity.LocalScale) = (Vector3.Zero, Vector3.One);
        card.Init();
        return card;
    }

    public virtual void Init() => Ani.Param = 1;

    public virtual void OnFocusGet() { }

    public virtual void OnFocusLost() => ResetRootScale();

    public void SetRoomScaleWithCenterDistance(float distance) => Root.Scale = ScaleAt(distance);

    public void ResetFocus() => ResetRootScale();

    public void ResetRootScale() => Root.Scale = UnselectedScale;
}
