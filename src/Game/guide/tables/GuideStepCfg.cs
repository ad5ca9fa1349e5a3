namespace Game;

/// <summary>One step of a guide: what it lights, points at, says and waits for.</summary>
public sealed class GuideStepCfg(int guideID, int step, TLDictionary row)
{
    /// <summary>The guide's id.</summary>
    public int ID => guideID;

    /// <summary>From 1.</summary>
    public int Step => step;

    public bool IsHideShadow { get; } = row.TryToGetBoolValue("IsHideShadow");

    /// <summary>The step lights pieces on the board, not controls.</summary>
    public bool IsPuzzle { get; } = row.TryToGetBoolValue("IsPuzzle");

    /// <summary>Target keys, or in a board step names of <see cref="GuideElementType"/> or <see cref="GuideMatchType"/>.</summary>
    public IReadOnlyList<string> LightArea { get; } = ListOf(row, "LightArea") ?? [];

    /// <summary>The target key to tap.</summary>
    public string ClickArea { get; } = row.TryToGetStringValue("ClickArea", "");

    /// <summary><see cref="ClickArea"/> as a board step reads it: the kinds that may be tapped. Null when it is empty.</summary>
    public IReadOnlyList<string>? ElementClickArea { get; } = ListOf(row, "ClickArea");

    /// <summary>A tap anywhere will do.</summary>
    public bool IsFreeClick => ClickArea == "";

    public IReadOnlyList<string> ArrowTarget { get; } = ListOf(row, "ArrowTarget") ?? [];

    public bool IsShowFinger { get; } = row.TryToGetBoolValue("IsShowFinger");

    /// <summary>From the tap target's centre, or in a board step the place on the board.</summary>
    public Vector2 FingerOffset { get; } = CfgBase.TryToGetVector2Value(row, "FingerOffset");

    public GuideNextType IsWaitNextEvent { get; } = CfgBase.TryToGetEnumValue<GuideNextType>(row, "IsWaitNextEvent");

    public GuideDlgPos DlgPos { get; } = CfgBase.TryToGetEnumValue<GuideDlgPos>(row, "DlgPos");

    public Vector2 DlgOffset { get; } = CfgBase.TryToGetVector2Value(row, "DlgOffset");

    /// <summary>Empty when the text goes by the step's own key, such as 101_2.</summary>
    public string TextKey { get; } = row.TryToGetStringValue("TextKey", "");

    private static string[]? ListOf(TLDictionary row, string key) =>
        row.TryToGetStringValue(key) is { Length: > 0 } text ? text.Split('|') : null;
}
