using Match3D;

namespace Game;

/// <summary>The catalogue of toys with the random draws that levels are generated from, and the rows of the level table.</summary>
public sealed class MatchCfgs : CfgBase
{
    public const string ElementAddress = "Configs/Match3DElementCfg.json";
    public const string LevelAddress = "Configs/Match3DLevelCfg.json";

    private readonly OrderedDictionary<int, MElementCfg> _catalogue = [];
    private readonly Dictionary<int, TLDictionary> _levels = [];

    public MatchCfgs()
    {
        foreach (var (type, row) in LoadRows(ElementAddress).Where(row => row.Id >= 0))
        {
            MTheme[] themes = [.. NumbersOf(row, "MTheme").Select(theme => (MTheme)theme)];
            foreach (var color in NumbersOf(row, "MColorType"))
            {
                var kind = new MElementCfg((MElementType)type, (MColorType)color, (MSize)row.TryToGetIntValue("MSize"), themes);
                _catalogue[kind.Key] = kind;
            }
        }

        foreach (var (id, row) in LoadRows(LevelAddress).Where(row => row.Id >= 0))
            _levels.TryAdd(id, row);

        var kinds = _catalogue.Values;
        ByTheme = kinds.SelectMany(kind => kind.Themes, (kind, theme) => (kind, theme)).ToLookup(each => each.theme, each => each.kind);
        ByColor = kinds.ToLookup(kind => kind.ColorType);
        BySize = kinds.ToLookup(kind => kind.Size);
        ByType = kinds.ToLookup(kind => kind.Type);
    }

    public ILookup<MTheme, MElementCfg> ByTheme { get; }

    public ILookup<MColorType, MElementCfg> ByColor { get; }

    public ILookup<MSize, MElementCfg> BySize { get; }

    public ILookup<MElementType, MElementCfg> ByType { get; }

    public IEnumerable<int> LevelIDs => _levels.Keys;

    /// <summary>Whether a whole level may be of this colour.</summary>
    public static bool IsSingleColor(MColorType color) => color is not (MColorType.Red or MColorType.Purple or MColorType.Brown);

    public MElementCfg? GetMElementCfg(int key) => _catalogue.GetValueOrDefault(key);

    public IReadOnlyList<MElementCfg> GetAllElement() => _catalogue.Values;

    public TLDictionary? GetLevelDictionary(int levelID) => _levels.GetValueOrDefault(levelID);

    public bool ContainLevelCfg(int levelID) => _levels.ContainsKey(levelID);

    /// <summary>Draws a theme of at least that many kinds which is not taken yet, and takes it. None when there is none.</summary>
    public MTheme GetTheme(int count, List<MTheme> currThemes) => Take(ByTheme, count, currThemes)?.Key ?? MTheme.None;

    /// <summary>As <see cref="GetTheme"/>, for a colour.</summary>
    public MColorType GetColor(int count, List<MColorType> currColors) => Take(ByColor, count, currColors)?.Key ?? MColorType.None;

    public MColorType GetSingleColor(int count) =>
        Take(ByColor.Where(color => IsSingleColor(color.Key)), count, [])?.Key ?? MColorType.None;

    public List<MElementCfg> GetThemeCfgs(MTheme theme, int typeCount) => TLRandom.Subset(ByTheme[theme], typeCount);

    public List<MElementCfg> GetColorCfgs(MColorType color, int typeCount) => TLRandom.Subset(ByColor[color], typeCount);

    public List<MElementCfg> GetElementCfgs(MElementType type, int typeCount) => TLRandom.Subset(ByType[type], typeCount);

    public List<MElementCfg> GetSizeCfgs(MSize size, int typeCount) => TLRandom.Subset(BySize[size], typeCount);

    public List<MElementCfg> GetRandomCfgs(int typeCount) => TLRandom.Subset(_catalogue.Values, typeCount);

    /// <summary>Kinds of one colour, among them a cup or a plane.</summary>
    public List<MElementCfg> GetSingleColorCfgs(MColorType color, int typeCount)
    {
        var kinds = GetColorCfgs(color, typeCount);
        if (kinds.Count > 0 && !kinds.Any(kind => kind.Type is MElementType.Cup or MElementType.Plane))
        {
            var type = TLRandom.RandomBool() ? MElementType.Cup : MElementType.Plane;
            kinds[^1] = GetMElementCfg(MElementBase.KeyOf(type, color)) ?? kinds[^1];
        }

        return kinds;
    }

    /// <summary>That many colours of a type which is not taken yet, and takes it. Null when no type has so many.</summary>
    public List<MElementCfg>? GetOriMulColor(int count, List<MElementType> typeLists) =>
        Take(ByType, count, typeLists) is { } type ? TLRandom.Subset(type, count) : null;

    /// <summary>The same colours, in the same order, of a type which is not taken yet, and takes it. Null when none has them all.</summary>
    public List<MElementCfg>? GetOtherMulColor(IReadOnlyList<MElementCfg> origin, List<MElementType> typeLists)
    {
        var candidates = ByType.Where(type => origin.All(wanted => type.Any(kind => kind.ColorType == wanted.ColorType)));
        return Take(candidates, origin.Count, typeLists) is { } other
            ? [.. origin.Select(wanted => other.First(kind => kind.ColorType == wanted.ColorType))]
            : null;
    }

    private static IGrouping<T, MElementCfg>? Take<T>(IEnumerable<IGrouping<T, MElementCfg>> groups, int count, List<T> taken)
    {
        var candidates = groups.Where(group => group.Count() >= count && !taken.Contains(group.Key)).ToList();
        if (candidates.Count == 0)
            return null;

        var drawn = TLRandom.Pick(candidates);
        taken.Add(drawn.Key);
        return drawn;
    }

    private static IEnumerable<int> NumbersOf(TLDictionary row, string key) =>
        row.TryToGetStringValue(key, "0").Split('|').Select(number => TLString.IntValue(number));
}
