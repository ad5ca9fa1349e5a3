namespace Tamblor3D;

/// <summary>An ordered set of listeners. A run keeps the listeners it started with, whatever they add or remove.</summary>
public abstract class TLEventBase<TListener>
    where TListener : Delegate
{
    public bool IsEmpty => Listeners is null;

    public int Count => Listeners?.GetInvocationList().Length ?? 0;

    protected TListener? Listeners { get; private set; }

    public bool Contains(TListener? listener) => Listeners?.GetInvocationList().Contains(listener) ?? false;

    public void AddListener(TListener? listener)
    {
        if (!Contains(listener))
            Listeners = (TListener?)Delegate.Combine(Listeners, listener);
    }

    public void RemoveListener(TListener? listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);
}

/// <summary>An event without arguments.</summary>
public sealed class TLEvent : TLEventBase<Action>
{
    public void Run() => Listeners?.Invoke();
}

/// <summary>An event with one argument.</summary>
public sealed class TLEvent<T> : TLEventBase<Action<T>>
{
    public void Run(T argument) => Listeners?.Invoke(argument);
}

/// <summary>An event with two arguments.</summary>
public sealed class TLEvent<T1, T2> : TLEventBase<Action<T1, T2>>
{
    public void Run(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
