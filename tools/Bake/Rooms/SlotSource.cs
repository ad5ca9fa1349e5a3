using Bake.Drawings;

namespace Bake.Rooms;

/// <summary>What a slot is. The game draws its button's icon, and knows walls, floors and windows, by this number.</summary>
internal enum SlotKind
{
    Decor,
    Floor,
    Wall,
    Window,
    Curtain,
    Rug,
    Seat,
    Table,
    Shelf,
    Lamp,
    Plant,
    Picture,
    Bed,
    Toy,
    Counter,
    Door,
}

/// <summary>One look of a slot. Skin 0 is the shabby one.</summary>
internal sealed record SkinSource(int Id, XElement Group)
{
    public int Coins => (int?)Group.Attribute("data-coins") ?? 0;

    /// <summary>The parts that become pictures of their own, so that a far-flung skin does not carry the gap between them.</summary>
    public IReadOnlyList<XElement> Pieces => Group.Attribute("data-pieces") is null ? [Group] : [.. Group.Elements()];
}

/// <summary>One file of a room: a group for each skin, in room coordinates, and the slot's facts on the root.</summary>
internal sealed class SlotSource
{
    private static readonly string[] SkinGroups = ["old", "skin1", "skin2", "skin3"];

    private readonly Drawing _drawing;
    private readonly XElement _root;

    public SlotSource(int id, Drawing drawing)
    {
        (Id, _drawing, _root) = (id, drawing, XElement.Parse(drawing.Markup));
        Skins =
        [
            .. from element in _root.Elements()
               let skin = Array.IndexOf(SkinGroups, (string?)element.Attribute("id"))
               where skin >= 0
               orderby skin
               select new SkinSource(skin, element),
        ];
        if (!Skins.Select(skin => skin.Id).Where(skin => IsDecor || skin > 0).SequenceEqual(IsDecor ? [0] : [1, 2, 3]))
            throw Fault(IsDecor ? "decor has the one group 'old'" : "a slot needs the groups skin1, skin2 and skin3");
    }

    public int Id { get; }

    public bool IsDecor => Id < 1;

    public IReadOnlyList<SkinSource> Skins { get; }

    public int Depth => Numbers("data-z", 1)[0];

    public int Price => Numbers("data-price", 1)[0];

    /// <summary>The slots to finish first, joined by commas.</summary>
    public string After => ((string?)_root.Attribute("data-after") ?? "").Replace(' ', ',');

    public SKPointI Button => Numbers("data-button", 2) is var at ? new SKPointI(at[0], at[1]) : default;

    /// <summary>The square that the skins' icons show, for a slot too large to show whole.</summary>
    public SKRectI? IconArea => _root.Attribute("data-icon") is not null && Numbers("data-icon", 3) is var square
        ? SKRectI.Create(square[0], square[1], square[2], square[2])
        : null;

    public SlotKind Kind => IsDecor ? SlotKind.Decor
        : Enum.TryParse<SlotKind>((string?)_root.Attribute("data-kind"), ignoreCase: true, out var kind) ? kind
        : throw Fault($"data-kind must be one of {string.Join(", ", Enum.GetNames<SlotKind>()[1..])}");

    /// <summary>A drawing of one skin, or one piece of it, as far as it lies in the area.</summary>
    public Drawing Crop(XElement part, SKRectI area)
    {
        var group = part.Parent == _root ? part : new XElement(part.Parent!.Name, part.Parent.Attributes(), part);
        return new Drawing(_drawing.File, _drawing.Name, new XElement(
            _root.Name,
            new XAttribute("width", area.Width),
            new XAttribute("height", area.Height),
            new XAttribute("viewBox", $"{area.Left} {area.Top} {area.Width} {area.Height}"),
            _root.Elements().Where(element => Skins.All(skin => skin.Group != element)),
            group));
    }

    public BakeException Fault(string message) => new(_drawing.File, message);

    private int[] Numbers(string attribute, int count) =>
        ((string?)_root.Attribute(attribute))?.Split(' ') is { } words && words.Length == count && words.All(word => int.TryParse(word, out _))
            ? Array.ConvertAll(words, int.Parse)
            : throw Fault($"the root needs {attribute} with {count} whole number(s)");
}
