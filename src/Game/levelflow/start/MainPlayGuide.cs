namespace Game;

/// <summary>The tutorial that a level-start pop-up may bring: the pre-level boosters, once it has shown.</summary>
public static class MainPlayGuide
{
    /// <summary>Makes the pop-up open its tutorial, when one is due, in <paramref name="layer"/>.</summary>
    public static void Attach(MainPlayBaseAlert? start, AlertLayer layer)
    {
        if (start is null)
            return;

        var isChecked = false;
        start.OnAlertDidShow += _ =>
        {
            if (isChecked)
                return;

            isChecked = true;
            var guide = DataManager.CurrentUser.GuideData.Trigger(GuideScene.MainPlay, start.LevelCfg.LevelID);

            // TODO(challenge): guide 22 for the players of the challenge-level test group
            if (guide is not { ID: (int)GuideID.OutBoosters })
                return;

            GuideAlert.ShowIn(layer, guide, alert =>
            {
                alert.CurrentAlert = start;
                alert.GetUISelectBoosters = start.GetSelectBoosters;
                alert.GetChallengePanel = start.GetChallengePanel;
                alert.GetChallengeTip = start.GetChallengeTip;
            });
        };
    }
}
