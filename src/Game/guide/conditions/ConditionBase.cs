namespace Game;

/// <summary>Something that must hold for a guide to start, written as a name and its numbers: StarLimit_3, Slot_0_1_1_2.</summary>
public abstract class ConditionBase
{
    protected static UserData User => DataManager.CurrentUser;

    /// <summary>The conditions of a text that joins them with '|'. One that cannot be read is left out.</summary>
    public static IReadOnlyList<ConditionBase> Parse(string? text) =>
        [.. (text ?? "").Split('|').Select(CreateWithString).OfType<ConditionBase>()];

    public static ConditionBase? CreateWithString(string text)
    {
        var pieces = text.Split('_');
        var numbers = pieces.Skip(1).Select(piece => TLString.Parse<int>(piece)).ToArray();
        return (pieces[0], numbers) switch
        {
            ("Slot", [int type, int building, int room, int slot, ..]) => new SlotCondition(type, building, room, slot),
            ("SlotUnlocked", [int type, int building, int room, int slot, ..]) => new SlotUnlockedCondition(type, building, room, slot),
            ("StarLimit", [int stars, ..]) => new StarLimitCondition(stars),
            ("StarZero", _) => new StarZeroCondition(),
            ("MatchOpen", _) => new MatchOpenCondition(),
            ("MatchOutSpace", _) => new MatchOutSpaceCondition(),
            ("MatchOutTime", _) => new MatchOutTimeCondition(),
            ("MatchEnergyUnEnought", _) => new MatchEnergyUnEnoughtCondition(),
            _ => null,
        };
    }

    /// <summary>Whether it holds now.</summary>
    public abstract bool Trigger();
}
