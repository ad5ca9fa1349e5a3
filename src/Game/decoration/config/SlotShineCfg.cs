namespace Game;

/// <summary>A glint on a room or a slot, shown after <paramref name="Delay"/> seconds.</summary>
public sealed record SlotShineCfg(int Style, Vector2 Pos, float Scale, float Delay)
{
    private const int DefaultStyle = 3;

    internal static IReadOnlyList<SlotShineCfg> ListOf(TLDictionary owner) =>
    [
        .. owner.RowsOf("Shine").Select(row => new SlotShineCfg(
            row.TryToGetIntValue("Style", DefaultStyle),
            CfgBase.TryToGetVector2Value(row, "Pos"),
            row.TryToGetFloatValue("Scale", 1),
            row.TryToGetFloatValue("Delay"))),
    ];
}
