namespace Engine;

/// <summary>What a <see cref="RigData"/> is made of: parts, skins and clips.</summary>
public interface IRigItem;

/// <summary>
/// A tree of sprite parts with its skins and clips, written with <see cref="RigKit"/>. Immutable, and shared by every world.
/// </summary>
public sealed class RigData
{
    private readonly IRigItem[] _items;
    private readonly Dictionary<string, (Clip Clip, Track[]?[] Tracks)> _clips = [];

    /// <summary>A clip or skin replaces an earlier one of its name.</summary>
    /// <exception cref="ArgumentException">A clip or skin names a part that is not there.</exception>
    public RigData(params IEnumerable<IRigItem> items)
    {
        _items = [.. items];
        var nodes = new List<Node>();
        Flatten(RigKit.Bone("", _items.OfType<RigPart>()), parent: -1, order: 0, nodes);
        Nodes = [.. nodes];
        DrawOrder = [.. Enumerable.Range(0, Nodes.Length).OrderBy(index => Nodes[index].Order)];

        foreach (var clip in _items.OfType<Clip>())
            _clips[clip.Name] = (clip, Bind(clip));
        DefaultClip = _items.OfType<Clip>().LastOrDefault(clip => clip.IsDefault)?.Name;

        foreach (var skin in _items.OfType<RigSkin>())
            Outfits[skin.Name] = Dress(skin);
        if (Outfits.Count == 0)
            Outfits[""] = Dress(RigKit.Skin(""));
    }

    public static RigData Empty { get; } = new();

    public string? DefaultClip { get; }

    public IEnumerable<Clip> Clips => _clips.Values.Select(entry => entry.Clip);

    /// <summary>The first is the default. A rig without skins has one with an empty name.</summary>
    public IReadOnlyList<string> Skins => Outfits.Keys;

    /// <summary>Every sprite that it can show, for checking content.</summary>
    public IEnumerable<string> SpriteNames => Outfits.Values
        .SelectMany(outfit => Enumerable.Range(0, Nodes.Length).Where(part => outfit.IsShown[part]).SelectMany(part => _clips.Values
            .SelectMany(entry => entry.Tracks[part] ?? []).SelectMany(track => track.Sprites).Append(outfit.Sprites[part])
            .Select(outfit.Resolve)))
        .OfType<string>().Distinct();

    /// <summary>Parents come before their children; the first is the whole rig.</summary>
    internal Node[] Nodes { get; }

    internal int[] DrawOrder { get; }

    internal OrderedDictionary<string, Outfit> Outfits { get; } = [];

    public Clip? FindClip(string name) => _clips.GetValueOrDefault(name).Clip;

    /// <summary>This rig with more parts, skins or clips.</summary>
    public RigData With(params IEnumerable<IRigItem> items) => new([.. _items, .. items]);

    /// <summary>A draft entity that shows the rig among sprites.</summary>
    public Entity InWorld(string name, Action<Rig>? configure = null) => Figure.Draft(name, new Rig { Data = this }, configure);

    /// <summary>A draft entity that shows the rig on a canvas.</summary>
    public Entity InUi(string name, Action<Rig>? configure = null) =>
        Figure.Draft(name, new Rig { Data = this, IsUi = true }, configure);

    internal int IndexOf(string part) => Array.FindIndex(Nodes, node => node.Part.Name == part);

    /// <summary>The tracks by part: null for a part that the clip does not name.</summary>
    internal Track[]?[]? TracksOf(Clip? clip) => clip is null ? null : _clips.GetValueOrDefault(clip.Name).Tracks;

    private static void Flatten(RigPart part, int parent, int order, List<Node> nodes)
    {
        var index = nodes.Count;
        nodes.Add(new Node(part, parent, order + part.Order));
        foreach (var child in part.Children)
            Flatten(child, index, order + part.Order, nodes);
    }

    private Track[]?[] Bind(Clip clip)
    {
        var tracks = new Track[]?[Nodes.Length];
        foreach (var motion in clip.Motions)
        {
            foreach (var (place, part) in motion.Targets.SelectMany(target => Select(target, clip.Name)).Index())
                tracks[part] = [.. tracks[part] ?? [], .. motion.TracksFor(place)];
        }

        return tracks;
    }

    private Outfit Dress(RigSkin skin)
    {
        var outfit = new Outfit(
            skin.Key, [.. Nodes.Select(node => node.Part.Sprite)], [.. Nodes.Select(node => node.Part.Color)], new bool[Nodes.Length]);
        foreach (var (index, (part, parent, _)) in Nodes.Index())
            outfit.IsShown[index] = (parent < 0 || outfit.IsShown[parent]) && part.IsIn(skin);
        foreach (var (target, sprite) in skin.Swaps)
            Select(target, skin.Name).ForEach(part => outfit.Sprites[part] = sprite);
        foreach (var (target, color) in skin.Tints)
            Select(target, skin.Name).ForEach(part => outfit.Colors[part] *= color);
        return outfit;
    }

    private List<int> Select(string target, string user)
    {
        var isPattern = target.EndsWith('*');
        List<int> parts = [.. Enumerable.Range(0, Nodes.Length).Where(index => IsMatch(Nodes[index].Part.Name))];
        return parts.Count > 0 || isPattern ? parts : throw new ArgumentException($"'{user}' names a missing part '{target}'.");

        bool IsMatch(string name) =>
            isPattern ? name != "" && name.StartsWith(target[..^1], StringComparison.Ordinal) : name == target;
    }

    internal readonly record struct Node(RigPart Part, int Parent, int Order);
}
