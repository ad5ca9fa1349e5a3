namespace Game;

/// <summary>A snowflake that swoops from one point to another, says so, and melts a little later.</summary>
public sealed class SnowFlying : TLNode
{
    public const string Address = "MUIPrefab/Ani/SnowFlyingPrefab.prefab";

    public const string FlakeName = "Flake";

    public const float FlyTime = 0.2f;
    private const float MeltTime = 2;

    public Action? SnowFlyCallBack { get; set; }

    public static SnowFlying? Create(Entity parent)
    {
        var flake = TLAddressableUtil.InstantiatePrefab<SnowFlying>(Address, parent);
        flake?.Init();
        return flake;
    }

    public void Init() => Entity.GetOrAdd<SortingGroup>().SetSorting(Layers.TopUI, 0);

    /// <summary>In world space: it leaves sideways, and dives at the end.</summary>
    public void StartFly(Vector3 startPosition, Vector3 endPosition)
    {
        var (s, e) = (startPosition, endPosition);
        Active = true;
        Entity.Position = s;
        var near = new Vector3(s.X + ((e.X - s.X) * 0.7f), s.Y + ((e.Y - s.Y) * 0.2f), 0);
        var far = new Vector3(e.X - ((e.X - s.X) * 0.1f), e.Y - ((e.Y - s.Y) * 0.5f), 0);
        Entity.MoveWorldAlong(Route.Bezier(e, near, far), FlyTime).Eased(Ease.InExpo).OnComplete(() =>
        {
            // The flake itself is gone once it lands; its trail fades out before the object goes.
            Entity.Find(FlakeName)?.Active = false;
            SnowFlyCallBack?.Invoke();
            Tween.After(MeltTime, Entity.Destroy).For(Entity);
        });
    }
}
