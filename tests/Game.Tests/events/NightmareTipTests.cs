namespace Game.Tests.Events;

/// <summary>The bubbles that the boxes of the challenge's path show when tapped, at each shape of screen.</summary>
public sealed class NightmareTipTests
{
    /// <summary>Smaller than this, against the path it stands on, a bubble's rewards are hard to make out.</summary>
    private const float LeastScale = 0.75f;

    /// <summary>
    /// With the player on each level of the path in turn, every box still to be won is tapped, and its bubble is read
    /// through its stay, while the marker bobs: it covers no level, box, counter or button, nor the marker, and stays on
    /// the screen at a size whose rewards can be read.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void EveryBoxsBubbleLeavesThePathTheMarkerAndTheMenuInView(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        DataManager.SharedAppInfo.IsAcceptPrivacy = true;
        DataManager.CurrentUser.UnlockedLevelID = 60;
        var night = DataManager.CurrentUser.GetNCData();
        night.CheckOpen();
        EventVerbs.SeeSpecialOffer();

        var faults = new List<string>();
        for (var level = 1; level <= NCConstant.NCStage3; level++)
        {
            if (level > 1)
            {
                night.DidNCLevelWin();
                if (level - 1 == NCConstant.GetStageMaxLevel(NCConstant.GetStage(level - 1)))
                    night.ClaimReward(NCConstant.GetStage(level - 1));
            }

            night.SynLevel();
            night.Save();
            var scene = game.Enter<NCScene>(SceneNames.Nightmare);
            game.Wait(1);
            for (var stage = NCConstant.GetStage(level); stage <= NCConstant.StageCount; stage++)
            {
                var box = scene.Menu.Path.GetNCBoxAni(stage);
                game.Click(box.Entity.Name);
                game.Wait(0.25f);
                var tip = scene.Menu.Path.TipBox!;
                var scale = tip.Entity.WorldScale.X / scene.Menu.Path.BoxParent.Entity.WorldScale.X;
                if (scale < LeastScale - 0.001f)
                    faults.Add($"on level {level}, box {stage}'s bubble is drawn at {scale:0.00}");
                for (var look = 0; look < 6; look++, game.Wait(0.25f))
                    faults.AddRange(GuideLayout.Faults(tip, box, scene.Menu).Select(fault => $"on level {level}, box {stage}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
