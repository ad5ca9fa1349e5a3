namespace Game.Analysis;

/// <summary>Named values in the order in which they are reported.</summary>
public sealed class TAProperties : OrderedDictionary<string, object>
{
    /// <summary>Adds the value if the condition holds. A member of an enumeration goes as its number.</summary>
    public TAProperties With(string name, object value, bool when = true)
    {
        if (when)
            Add(name, value is Enum ? (int)value : value);
        return this;
    }
}
