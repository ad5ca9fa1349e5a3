namespace Game.Puzzle;

/// <summary>Lends copies of object trees by address, and takes them back when their time is up.</summary>
public sealed class TLObjectPool : Component
{
    private readonly Dictionary<string, Queue<Entity>> _parked = [];

    /// <summary>The parent of what is parked; the pool's own entity unless set.</summary>
    public Entity Deposit { get => field ?? Entity; set; }

    /// <summary>The copy that has been parked longest, with the scale and angle of its last use, or else a new one.</summary>
    public Entity? GetGameObject(string address, Entity parent)
    {
        if (!_parked.TryGetValue(address, out var parked))
            _parked[address] = parked = [];
        if (!parked.TryDequeue(out var copy))
            return TLAddressableUtil.InstantiatePrefab(address, parent);

        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    /// <summary>Parks a copy after that time. One that its borrower has hidden or destroyed is left alone.</summary>
    public void CollectObject(string address, Entity copy, float lifeTime)
    {
        if (copy.Active)
            this.Invoke(() => Park(address, copy), lifeTime);
    }

    private void Park(string address, Entity copy)
    {
        if (!copy.IsAlive() || !copy.Active)
            return;

        copy.Active = false;
        copy.SetParent(Deposit);
        _parked.GetValueOrDefault(address)?.Enqueue(copy);
    }
}
