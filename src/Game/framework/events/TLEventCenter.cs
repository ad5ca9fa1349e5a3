namespace Tamblor3D;

/// <summary>
/// Named events. A listener without a parameter hears only posts without one, and the other way round.
/// A post with a delay finds its listeners when the delay is over.
/// </summary>
public sealed class TLEventCenter
{
    private readonly Dictionary<string, TLEvent> _plain = [];
    private readonly Dictionary<string, TLEvent<object>> _withParam = [];

    public static TLEventCenter Instance => Services.Get<TLEventCenter>();

    /// <summary>Every listener of every event, to tell a leak in a long game.</summary>
    public int ListenerCount => _plain.Values.Sum(named => named.Count) + _withParam.Values.Sum(named => named.Count);

    public void AddListener(string eventName, Action? listener) => Add(_plain, eventName, listener);

    public void AddListener(string eventName, Action<object>? listener) => Add(_withParam, eventName, listener);

    public void RemoveListener(string eventName, Action? listener) => Remove(_plain, eventName, listener);

    public void RemoveListener(string eventName, Action<object>? listener) => Remove(_withParam, eventName, listener);

    public void PostEvent(string eventName, float delay = 0)
    {
        if (delay > 0)
            TLThread.RunOnMainThread(name => PostEvent(name), eventName, delay);
        else
            _plain.GetValueOrDefault(eventName)?.Run();
    }

    public void PostEvent(string eventName, object param, float delay = 0)
    {
        if (delay > 0)
            TLThread.RunOnMainThread(() => PostEvent(eventName, param), delay);
        else
            _withParam.GetValueOrDefault(eventName)?.Run(param);
    }

    // A name is kept only while it has listeners, so that the names of closed pop-ups do not pile up.
    private static void Remove<TEvent, TListener>(Dictionary<string, TEvent> events, string eventName, TListener? listener)
        where TEvent : TLEventBase<TListener>
        where TListener : Delegate
    {
        if (!events.TryGetValue(eventName, out var named))
            return;

        named.RemoveListener(listener);
        if (named.IsEmpty)
            events.Remove(eventName);
    }

    private static void Add<TEvent, TListener>(Dictionary<string, TEvent> events, string eventName, TListener? listener)
        where TEvent : TLEventBase<TListener>, new()
        where TListener : Delegate
    {
        if (string.IsNullOrEmpty(eventName))
            return;

        if (!events.TryGetValue(eventName, out var named))
            events[eventName] = named = new TEvent();
        named.AddListener(listener);
    }
}
