namespace Game.Puzzle;

/// <summary>Keeps the views of cleared pieces and coins, so that a refill makes no new objects.</summary>
public sealed class ElementObjectPool : Component
{
    private const int SpareNormals = 60;
    private const int SpareCoins = 50;

    private readonly Queue<PooledNode> _normals = [];
    private readonly Queue<PooledNode> _coins = [];

    public IEnumerable<PooledNode> Stored => _normals.Concat(_coins);

    /// <summary>An active view of a normal piece or a coin: a stored one if there is any.</summary>
    public PooledNode Take(Element element)
    {
        while (StoreFor(element).TryDequeue(out var view))
        {
            if (view.IsDestroyed)
                continue;
            view.InitPool(element);
            return view;
        }

        return (PooledNode)ElementNode.Create(element);
    }

    /// <summary>Stores the view in the next frame, so that the clear which hands it back can finish with it.</summary>
    public void CollectObject(PooledNode view)
    {
        if (view.IsPooled)
            return;
        view.IsPooled = true;
        this.Invoke(() => Store(view), 0);
    }

    /// <summary>Starts to lay in normal views, one a frame.</summary>
    public void CreateNormal() => this.StartRoutine(Fill(ElementFactory.CreateNormal(default, ElementColor.Red), SpareNormals));

    public void CreateCoin() => this.StartRoutine(Fill(ElementFactory.Create(new ElementCfg(default, ElementType.Coin)), SpareCoins));

    private IEnumerator<Wait> Fill(Element sample, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Store((PooledNode)ElementNode.Create(sample));
            yield return Wait.NextFrame;
        }
    }

    private void Store(PooledNode view)
    {
        if (view.IsDestroyed)
            return;
        view.IsPooled = true;
        view.Active = false;
        view.Entity.SetParent(Entity);
        StoreFor(view.Element).Enqueue(view);
    }

    private Queue<PooledNode> StoreFor(Element element) => element.IsNormal ? _normals : _coins;
}
