namespace Game.Puzzle;

/// <summary>
/// One <c>key=value</c> item of a cell's text in a level file. Reading never fails: a value that is no number
/// reads as the field's default, and a number that the field cannot hold leaves the field as it was.
/// </summary>
public readonly struct CellItem(string[] parts)
{
    public string Key => parts[0];

    public string Value => parts[1];

    /// <summary>Everything after the key, for items that hold a list.</summary>
    public ArraySegment<string> Values => new(parts, 1, parts.Length - 1);

    /// <summary>The items of <c>1=2#3=4</c>.</summary>
    public static IEnumerable<CellItem> Read(string text) => Read(text, '#', '=');

    /// <summary>The items of <c>1_2&amp;3_4</c>, the form of a text inside another item's value.</summary>
    public static IEnumerable<CellItem> ReadNested(string text) => Read(text, '&', '_');

    public static IEnumerable<CellItem> Read(string text, char betweenItems, char afterKey) =>
        from item in text.Split(betweenItems)
        let parts = item.Split(afterKey)
        where parts.Length >= 2
        select new CellItem(parts);

    /// <summary>The member of <typeparamref name="T"/> with that number, or <paramref name="otherwise"/>.</summary>
    public static T ToMember<T>(int number, T otherwise)
        where T : struct, Enum
    {
        var member = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(member) ? member : otherwise;
    }

    public int Int(int unreadable = 0) => TLString.IntValue(Value, unreadable);

    /// <summary>A width or a height. It is capped, or a typing error could ask for a billion cells.</summary>
    public int Size() => Math.Min(Int(1), LevelConstant.MaxTileColNum);

    public T Member<T>(T current, int unreadable = 0)
        where T : struct, Enum => ToMember(Int(unreadable), current);

    public int Level(int current, int unreadable) => ElementLevel.ValidOr(Int(unreadable), current);
}
