namespace Game;

/// <summary>The ice gun's snowflake: it darts from the button to the clock, says so, and is gone soon after.</summary>
public sealed class SnowFlying : TLNode
{
    public const float FlySeconds = 0.2f;
    public const float LingerSeconds = 2;
    public const string FlakeName = "Flake";

    public Action? SnowFlyCallBack { get; set; }

    public void Init() => SortingLayerName = Layers.TopUI;

    /// <summary>A curve in the world: it first runs most of the way across, then drops onto the target.</summary>
    public void StartFly(Vector3 startPosition, Vector3 endPosition)
    {
        var (s, e) = (startPosition, endPosition);
        Active = true;
        Entity.Position = s;
        var route = Route.Bezier(
            e,
            new Vector3(s.X + ((e.X - s.X) * 0.7f), s.Y + ((e.Y - s.Y) * 0.2f), 0),
            new Vector3(e.X - ((e.X - s.X) * 0.1f), e.Y - ((e.Y - s.Y) * 0.5f), 0));
        Entity.MoveWorldAlong(route, FlySeconds).Eased(Ease.InExpo).OnComplete(() =>
        {
            // The flake is gone once it lands; its trail fades out before the object goes.
            Entity.Find(FlakeName)?.Active = false;
            SnowFlyCallBack?.Invoke();
            Tween.After(LingerSeconds, Entity.Destroy).For(this);
        });
    }
}
