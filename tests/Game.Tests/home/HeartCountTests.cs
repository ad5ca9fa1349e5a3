namespace Game.Tests;

/// <summary>The counts written on a heart, read against the heart's stitching as it is drawn.</summary>
public sealed class HeartCountTests
{
    public static TheoryData<TLLanguageType, int, int, bool> Stores()
    {
        var cases = new TheoryData<TLLanguageType, int, int, bool>();
        foreach (var language in new[] { TLLanguageType.English, TLLanguageType.Russian, TLLanguageType.Japanese })
        {
            // Lives left, seconds of unlimited lives, and whether the pass's heart is on sale beside them.
            cases.Add(language, 0, 0, false);
            cases.Add(language, 2, 0, false);
            cases.Add(language, 5, 3 * 3600, false);
            cases.Add(language, 5, 0, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void EveryCountKeepsInsideItsHeartsStitching(TLLanguageType language, int lives, int unlimited, bool pass)
    {
        using var game = GameDriver.Load(new GameSetup
        {
            Language = language,
            Prepare = () =>
            {
                if (pass)
                    PassVerbs.OpenPass();
                var life = DataManager.CurrentUser.LifeData;
                while (life.Life > lives && life.UseLife())
                {
                }

                life.AddUnlimitedTime(unlimited);
            },
        });
        game.Show(() => MainLifeStoreAlert.Create(TAPayScene.Unknow));
        game.Wait(2);

        var faults = LabelFit.PictureFaults(game.World, "/Heart");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
