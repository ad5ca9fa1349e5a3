/*
 * Clones a coin node several times at a start point and sends the clones along one shared curve,
 * each a little later than the one before. Both entry points build the route and pass each clone
 * with its move to Launch, which shows it, flies it, destroys it and runs the callbacks. These are
 * read at landing, so they may still be set while coins are in the air.
 */
namespace Game;

/// <summary>A burst inside a pop-up: copies of a coin, or of an energy bolt, follow one another to a counter. Positions are the world's.</summary>
public sealed class CommonEffectCoin : TLNode
{
    private const float CoinInterval = 0.04f;
    private const float LeftwardBow = 1.4f;

    public Ease CollectAnimationCurve { get; set; } = Ease.InSine;

    /// <summary>Runs at every landing.</summary>
    public Action? FlySingleCallBack { get; set; }

    public Action? FlyFirstCoinCallBack { get; set; }

    public Action? FlyLastCoinCallBack { get; set; }

    public void Init() => Entity.Need<Canvas>().SortingLayer = Layers.TopUI;

    public void StartFly(Vector3 startPosition, Vector3 endPosition, TLNode original, Entity parentTrans, float time, int maxNum, float scale)
    {
        var way = endPosition - startPosition;
        // The end comes first, then the two control points. For a way of (10, 10, 0) they lie at
        // start + (7, 2, 0) and at end - (1, 5, 0).
        var route = Route.Bezier(endPosition, startPosition + way * new Vector3(0.7f, 0.2f, 0.2f), endPosition - way * new Vector3(0.1f, 0.5f, 0.5f));
        for (var i = 0; i < maxNum; i++)
        {
            var copy = Copy(original, parentTrans, startPosition, scale);
            Launch(copy, copy.MoveWorldAlong(route, time).Eased(CollectAnimationCurve), i, maxNum, CoinInterval, hasTrail: true);
        }
    }

    /// <summary>The same along a path that bows to the left.</summary>
    public void StartFly2(
        TLNode original, Entity parentTrans, int maxNum, Vector3 startPosition, Vector3 endPosition, float time, float scale, float createTime)
    {
        var (way, left) = (endPosition - startPosition, startPosition.X - LeftwardBow);
        // Both control points share an X 1.4 left of the start, wherever the end lies, so the path
        // swings left before it turns to the target.
        var route = Route.Bezier(
            endPosition,
            (startPosition + way * new Vector3(0, 0.3f, 0.2f)) with { X = left },
            (endPosition - way * new Vector3(0, 0.3f, 0.5f)) with { X = left });
        for (var i = 0; i < maxNum; i++)
        {
            var copy = Copy(original, parentTrans, startPosition, scale);
            // No easing is set here, so CollectAnimationCurve shapes only StartFly.
            Launch(copy, copy.MoveWorldAlong(route, time), i, maxNum, createTime, hasTrail: i < maxNum - 1);
        }
    }

    private static Entity Copy(TLNode original, Entity parent, Vector3 start, float trailScale)
    {
        var copy = original.Entity.Clone(parent);
        copy.Position = start;
        copy.Need("ImgCoinIcon").Active = true;
        copy.Need("CoinNormal").Active = false;
        copy.Need("Effect").Scaled(trailScale);
        copy.Need("Effect/Lizi2").Scaled(trailScale);
        return copy;
    }

    /// <summary>
    /// At an interval of 0.04, index 3 waits 0.12 seconds. A single copy is both first and last and
    /// runs all three callbacks; a count of zero launches nothing, so none of them runs.
    /// </summary>
    private void Launch(Entity copy, Tween flight, int index, int count, float interval, bool hasTrail) => Tween.Sequence().For(copy)
        .Wait(index * interval)
        .Call(() =>
        {
            copy.Active = true;
            copy.Need("Effect").Active = hasTrail;
        })
        .Append(flight)
        .Call(() =>
        {
            FlySingleCallBack?.Invoke();
            copy.Destroy();
            if (index == 0)
                FlyFirstCoinCallBack?.Invoke();
            if (index == count - 1)
                FlyLastCoinCallBack?.Invoke();
        });
}
