namespace Game;

/// <summary>
/// The tutorial that a level-start pop-up may bring, once it has shown: the pre-level boosters, or for the players who get
/// challenge levels, the first of them.
/// </summary>
public static class MainPlayGuide
{
    /// <summary>The level whose start shows the pre-level boosters.</summary>
    public const int OutBoostersLevel = 7;

    /// <summary>The first challenge level.</summary>
    public const int ChallengeLevel = 44;

    /// <summary>Whether a start pop-up inside a level may bring a tutorial for this level at all.</summary>
    public static bool IsGuideLevel(int levelID) =>
        levelID == OutBoostersLevel || (levelID == ChallengeLevel && DataManager.CurrentUser.ABTestData.IsChallengeLevel);

    /// <summary>
    /// Makes the pop-up open its tutorial, when one is due, in <paramref name="layer"/>, its bubble clear of what
    /// <paramref name="sceneKeepClear"/> names of the scene under it.
    /// </summary>
    public static void Attach(MainPlayBaseAlert? start, AlertLayer layer, Func<IEnumerable<GuideKeepClear>>? sceneKeepClear = null)
    {
        if (start is null)
            return;

        var guide = DataManager.CurrentUser.GuideData.Trigger(GuideScene.MainPlay, start.LevelCfg.LevelID);
        if (!IsShownHere(guide))
            return;

        GuideAlert.ShowOnceShown(layer, start, guide, (start, then) => start.OnAlertDidShow += _ => then(), (alert, start) =>
        {
            alert.GetUISelectBoosters = start.GetSelectBoosters;
            alert.GetChallengePanel = start.GetChallengePanel;
            alert.GetChallengeTip = start.GetChallengeTip;
            alert.GetSceneKeepClear = sceneKeepClear;
        });
    }

    private static bool IsShownHere(GuideCfg? guide) => guide?.ID switch
    {
        (int)GuideID.OutBoosters => true,
        (int)GuideID.Challenge => DataManager.CurrentUser.ABTestData.IsChallengeLevel,
        _ => false,
    };
}
