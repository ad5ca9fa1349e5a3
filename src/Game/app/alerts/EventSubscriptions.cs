/*
 * Keeps a list of names and callbacks and mirrors it into TLEventCenter while IsListening is true.
 * Add and Remove edit the list at any time, but touch the centre only while listening.
 */
namespace Game;

/// <summary>One owner's named-event listeners, subscribed exactly while it is listening.</summary>
public sealed class EventSubscriptions : ITransient
{
    private readonly List<(string Name, Delegate Callback)> _entries = [];

    public bool IsListening
    {
        get;
        set
        {
            // Setting the same value twice must do nothing, or every callback would be connected
            // again.
            if (field == value)
                return;

            field = value;
            foreach (var (name, callback) in _entries)
                Connect(name, callback, value);
        }
    }

    /// <summary>The callback is an <see cref="Action"/>, or one that takes the event's parameter.</summary>
    public void Add(string name, Delegate callback)
    {
        _entries.Add((name, callback));
        if (IsListening)
            Connect(name, callback, true);
    }

    public void Remove(string name, Delegate callback)
    {
        // Delegates compare by target and method, so an equal one created anew still matches; one
        // entry goes per call.
        if (_entries.Remove((name, callback)) && IsListening)
            Connect(name, callback, false);
    }

    private static void Connect(string name, Delegate callback, bool on)
    {
        var centre = TLEventCenter.Instance;
        // Any other delegate type fails the cast below, which for one added early happens only
        // when listening starts.
        if (callback is Action plain)
            (on ? centre.AddListener : (Action<string, Action>)centre.RemoveListener)(name, plain);
        else
            (on ? centre.AddListener : (Action<string, Action<object>>)centre.RemoveListener)(name, (Action<object>)callback);
    }
}
