namespace Game.Analysis;

/// <summary>Where the host takes analytics. Values are ints, floats, bools and local dates.</summary>
public interface IAnalytics
{
    /// <summary>What this installation is known by.</summary>
    string DistinctId { get; }

    /// <summary>Starts the service, which must log nothing and send no events of its own.</summary>
    void Start(string projectID, string receiverUrl);

    void UpdateUser(TAUserUpdate kind, TAProperties properties);

    void Track(string eventName, TAProperties properties);
}

/// <summary>What a reported user property does to the one on record.</summary>
public enum TAUserUpdate
{
    Set,
    SetOnce,
    Add,
}
