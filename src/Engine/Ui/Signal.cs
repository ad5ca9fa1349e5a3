namespace Engine;

/// <summary>
/// The listeners of a click or a change, called in the order they were added. Changes made during a call
/// count from the next one. A clone of the owner starts with no listeners.
/// </summary>
public abstract class Listeners<TListener> : ITransient
    where TListener : Delegate
{
    public int Count => All.Length;

    protected TListener[] All { get; private set; } = [];

    public void Add(TListener listener) => All = [.. All, listener];

    public void Remove(TListener listener) => All = Array.FindAll(All, other => !other.Equals(listener));

    public void Clear() => All = [];

    /// <summary>Makes this the only listener.</summary>
    public void Set(TListener listener) => All = [listener];
}

/// <summary>Tells its listeners that something happened.</summary>
public sealed class Signal : Listeners<Action>
{
    public void Invoke()
    {
        foreach (var listener in All)
            listener();
    }
}

/// <summary>Tells its listeners a new value.</summary>
public sealed class Signal<T> : Listeners<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in All)
            listener(value);
    }
}
