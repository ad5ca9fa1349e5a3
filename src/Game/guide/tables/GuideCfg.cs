using Game.Puzzle;
using Match3D;

namespace Game;

/// <summary>One guide: where and when it starts, its steps, and which pieces its current step lets the player tap.</summary>
public sealed class GuideCfg : IBoardGuide
{
    /// <summary>The <see cref="FinishIndex"/> of a guide that comes again whenever it is due.</summary>
    public const int NeverFinished = -2;

    /// <summary>The <see cref="FinishIndex"/> of a guide that counts as seen only once it has ended.</summary>
    public const int FinishedAtEnd = -1;

    private readonly List<GuideStepCfg> _steps = [];

    public GuideCfg(int id, TLDictionary row, TLDictionary stepTable)
    {
        ID = id;
        FinishIndex = row.TryToGetIntValue("FinishIndex", NeverFinished);
        Conditions = ConditionBase.Parse(row.TryToGetStringValue("Condition"));

        var place = row.TryToGetStringValue("Scene", nameof(GuideScene.Main)).Split('_');
        if (CfgBase.ToEnum<GuideScene>(place[0]) is { } scene && TLString.Parse<int>(place.ElementAtOrDefault(1) ?? "0") is { } level)
            (Scene, Level) = (scene, level);

        for (var step = 1; stepTable.TryToGetDictionaryValue($"{id}_{step}") is { } stepRow; step++)
            _steps.Add(new GuideStepCfg(id, step, stepRow));
    }

    public int ID { get; }

    /// <summary>The step on leaving which the guide counts as seen; 0 is as soon as it shows.</summary>
    public int FinishIndex { get; }

    public GuideScene Scene { get; }

    /// <summary>0 at places that have no level.</summary>
    public int Level { get; }

    public IReadOnlyList<ConditionBase> Conditions { get; }

    public IReadOnlyList<GuideStepCfg> Steps => _steps;

    /// <summary>The step that <see cref="GetStepCfg"/> found last, by which the board's filters go.</summary>
    public GuideStepCfg? CurrStepCfg { get; private set; }

    /// <summary>The step of that number, which becomes the current one; null, changing nothing, when there is none.</summary>
    public GuideStepCfg? GetStepCfg(int step) => _steps.ElementAtOrDefault(step - 1) is { } found ? CurrStepCfg = found : null;

    /// <summary>Whether leaving that step (0 before the first), or ending the guide on it, makes the guide count as seen.</summary>
    public bool IsFinishedAt(int step, bool isEnd) => FinishIndex == FinishedAtEnd ? isEnd : FinishIndex == step;

    /// <summary>The step names no piece to tap, so any tap ends it.</summary>
    public bool IsClickNullClick() => CurrStepCfg?.ElementClickArea is null;

    public bool IsClickEnable(ElementNode? elementNode) =>
        CurrStepCfg?.ElementClickArea is not { } kinds
        || (elementNode is not null && Names(kinds, elementNode.Element, upTo: GuideElementType.ElementBox));

    public bool IsLightEnable(ElementNode? elementNode) =>
        CurrStepCfg is { } step
        && elementNode is not null
        && (!step.IsFreeClick || ID == (int)GuideID.Bubble)
        && (Names(step.LightArea, elementNode.Element, upTo: GuideElementType.BombRainbow) || elementNode.IsOrder);

    /// <summary>Only the mode's first guide lets toys be tapped.</summary>
    public bool IsMatch3DClickEnable(MElement element) =>
        CurrStepCfg is { ID: (int)GuideID.MatchItems } step
        && (step.ElementClickArea is not { } kinds
            || (kinds.FirstOrDefault(kind => kind != "") == nameof(GuideMatchType.Van) && element.Type == MElementType.Van));

    private static bool Names(IReadOnlyList<string> names, Element element, GuideElementType upTo) =>
        names.Any(name => CfgBase.ToEnum<GuideElementType>(name) is { } kind && kind <= upTo && IsOfKind(element, kind));

    private static bool IsOfKind(Element element, GuideElementType kind) => kind switch
    {
        >= GuideElementType.NormalRed and <= GuideElementType.NormalOrange =>
            element.Type == ElementType.Normal && element.Color == (ElementColor)kind,
        >= GuideElementType.BombSingle and <= GuideElementType.BombRainbow =>
            element.IsBomb && element.BombType == BombType.Single + (kind - GuideElementType.BombSingle),
        GuideElementType.ElementCup => element.Type == ElementType.Cup,
        GuideElementType.ElementBox => element.Type == ElementType.Box,
        _ => false,
    };
}
