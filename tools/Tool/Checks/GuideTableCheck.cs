/*
 * Goes through the guide and step files row by row and looks up what the game loaded for each, so
 * that a row lost in loading shows up as a missing guide or step. FindProblems sends each row to
 * GuideRules or StepRules, which both find the loaded guide through Guide and stop early when
 * later tests would have nothing to look at. Broken keeps the wording of the tests that fail.
 */
using Game;
using Tamblor3D;
using static Tool.Checks.TableRules;

namespace Tool.Checks;

/// <summary>Nothing in the guide tables is lost to the lenient loader, and each booster is taught at the level that unlocks it.</summary>
public sealed class GuideTableCheck : IContentCheck
{
    /// <summary>
    /// A guide listed here must have the same level as its booster's UnlockLevel. Changing either
    /// table means changing the other.
    /// </summary>
    private static readonly Dictionary<GuideID, BoosterID> TaughtBoosters = new()
    {
        [GuideID.OutBoosters] = BoosterID.Rocket,
        [GuideID.Hammer] = BoosterID.Hammer,
        [GuideID.CrossHammer] = BoosterID.CrossHammer,
        [GuideID.Dice] = BoosterID.Dice,
        [GuideID.Bucket] = BoosterID.Bucket,
        [GuideID.MatchOutBooster1] = BoosterID.Firework,
        [GuideID.MatchOutBooster2] = BoosterID.Sandglass,
        [GuideID.MatchBooster1] = BoosterID.Vacuum,
        [GuideID.MatchBooster2] = BoosterID.Spring,
        [GuideID.MatchBooster3] = BoosterID.Fan,
        [GuideID.MatchBooster4] = BoosterID.Lcegun,
    };

    public IEnumerable<string> FindProblems() =>
    [
        .. Broken(GuideCfgs.Address, (CfgBase.LoadJson(GuideCfgs.Address)?.Rows ?? []).SelectMany(row => GuideRules(row.Key, row.Row))),
        .. Broken(GuideCfgs.StepAddress, (CfgBase.LoadJson(GuideCfgs.StepAddress)?.Rows ?? []).SelectMany(row => StepRules(row.Key, row.Row))),
    ];

    /// <summary>
    /// Text that is not a number falls back to -1.
    /// </summary>
    private static GuideCfg? Guide(string id) => DataConfig.Instance.GuideCfgs.GetGuideCfg(TLString.IntValue(id, -1));

    private static IEnumerable<(bool, string)> GuideRules(string key, TLDictionary row)
    {
        var guide = Guide(key);
        yield return (guide is not null, $"{key} must be a GuideID and have a step 1");
        if (guide is null)
            yield break;

        // Empty entries are dropped, so a blank Condition expects no loaded conditions.
        var conditions = row.TryToGetStringValue("Condition", "").Split('|', StringSplitOptions.RemoveEmptyEntries);
        yield return (guide.Scene != GuideScene.None, $"{key} has an unknown Scene");
        yield return (guide.Conditions.Count == conditions.Length, $"{key} has a condition that cannot be read");
        yield return (guide.FinishIndex <= guide.Steps.Count, $"{key} finishes at a step that it does not have");
        yield return (guide is not { Scene: GuideScene.Match or GuideScene.MatchPlay, Level: GuideData.RepeatingLevel }, $"{key} would repeat");
        if (TaughtBoosters.TryGetValue((GuideID)guide.ID, out var booster))
            yield return (guide.Level == DataConfig.Instance.BoosterCfgs.GetPropCfg(booster).UnlockLevel, $"{key} must come as {booster} unlocks");
    }

    private static IEnumerable<(bool, string)> StepRules(string key, TLDictionary row)
    {
        // A key joins guide and step: 3_2 is step 2 of guide 3. The whole key is compared below,
        // so 3_2_1 finds the guide but no step.
        var guide = Guide(key.Split('_')[0]);
        var step = guide?.Steps.FirstOrDefault(step => key == $"{step.ID}_{step.Step}");
        yield return (step is not null, $"{key} is never reached");
        // A missing column is read as 0, so 0 must be readable as a member.
        yield return (Reads<GuideDlgPos>(row.TryToGetStringValue("DlgPos", "0")), $"{key} has an unknown DlgPos");
        yield return (Reads<GuideNextType>(row.TryToGetStringValue("IsWaitNextEvent", "0")), $"{key} waits for an unknown event");
        // This also ends the method when the step is null, which is why guide cannot be null
        // below.
        if (step is not { IsPuzzle: true })
            yield break;

        // The guide's scene decides which enumeration the names of lit and clickable things must
        // belong to. Names containing Booster are left out of the test.
        Func<string, bool> isKind = guide!.Scene == GuideScene.Match ? Reads<GuideMatchType> : Reads<GuideElementType>;
        foreach (var name in step.LightArea.Concat(step.ElementClickArea ?? []).Where(name => !name.Contains("Booster")))
            yield return (isKind(name), $"{key}: '{name}' is nothing on the board");
    }

    private static bool Reads<T>(string text)
        where T : struct, Enum => CfgBase.ToEnum<T>(text) is not null;
}
