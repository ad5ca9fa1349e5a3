namespace Game.Ads;

/// <summary>The ad service's listeners. They run on the main thread, in the order in which they were added.</summary>
public sealed class AdCallback
{
    private readonly TLEvent[] _events = [.. Enum.GetValues<AdListenerType>().Select(_ => new TLEvent())];

    public TLEvent<AdRewardItem> VideoCompleted { get; } = new();

    public TLEvent this[AdListenerType type] => _events[(int)type];

    public void CallEvent(AdListenerType type) => this[type].Run();
}
