/*
 * Loads a new game for each language, screen size and race pop-up, and collects what LabelFit
 * reports about the drawn world. The faults are asserted together at the end, so one failure lists
 * those of all three pop-ups.
 */
namespace Game.Tests.Events;

/// <summary>The race's titles and its start and goal levels, read against the plate and the frame drawn round them.</summary>
public sealed class RaceWordsTests
{
    public static TheoryData<TLLanguageType, int, int> Screens()
    {
        var cases = new TheoryData<TLLanguageType, int, int>();
        foreach (var language in new[] { TLLanguageType.English, TLLanguageType.Russian, TLLanguageType.Japanese })
        {
            cases.Add(language, 1920, 1080);
            cases.Add(language, 1024, 768);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoWordsTouchTheStitchingOrTheFrame(TLLanguageType language, int width, int height)
    {
        var faults = new List<string>();
        // The pop-ups are kept as functions because each must be created inside the game loaded
        // for it, after Prepare has laid out the race that it reads.
        foreach (var open in (Func<AlertBase?>[])[() => RaceAlert.Create(isActivityOpen: false), RaceOpenAlert.Create, RaceSettlementAlert.Create])
        {
            using var game = GameDriver.Load(new GameSetup
            {
                Language = language,
                Prepare = () => RaceVerbs.LayOutRace(40, [14, 9, 12, 6, 3], streak: 2, firstOpen: true, userTiesLast: true),
            }.WithScreen(width, height));
            game.Show(open);
            // The words are measured 1.6 seconds after the pop-up is shown, not on its first
            // frame.
            game.Wait(1.6f);
            faults.AddRange(LabelFit.PictureFaults(game.World));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
