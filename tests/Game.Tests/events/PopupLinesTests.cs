/*
 * Checks line breaking in pop-ups and bubbles across several languages. The first test demands a
 * tip of two or more lines with no lone word or phrase at its end, while the second accepts a
 * single line and otherwise compares the lengths of the last two. Theory data names the pop-up by
 * its type, and the test opens the matching one, through a helper where a bubble has to be brought
 * up from another screen first.
 */
using Game.Puzzle;

namespace Game.Tests.Events;

/// <summary>A pop-up's sentence is broken so that its words share the lines, not left with one word alone on the last.</summary>
public sealed class PopupLinesTests
{
    public static TheoryData<string, TLLanguageType> Texts() => new()
    {
        { nameof(DreamPassBuyAlert), TLLanguageType.English },
        { nameof(DreamPassBuyAlert), TLLanguageType.German },
        { nameof(BoosterStoreAlert), TLLanguageType.English },
        { nameof(BoosterStoreAlert), TLLanguageType.French },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheTipEndsOnMoreThanOneWord(string popup, TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => PassVerbs.OpenPass() });
        AlertBase alert = popup == nameof(DreamPassBuyAlert)
            ? game.Show(() => DreamPassBuyAlert.Create(TAPayScene.DreamPass))
            : game.Show(() => BoosterStoreAlert.Create(DataManager.CurrentUser.BoosterData.GetBooster(BoosterID.Hammer), null));
        game.Wait(1);

        // Single throws unless exactly one part bears either name, so a renamed or doubled tip
        // fails here rather than being skipped.
        var tip = alert.Entity.Subtree().Single(part => part.Name is "TipText" or "TextTips").Need<Label>();
        Assert.True(tip.Lines.Count > 1, $"the tip is one line: '{tip.Lines[0]}'");
        // Both values must be null: the lone word is looked at when there is no lone phrase.
        Assert.Null(tip.LonePhrase ?? tip.LoneWord);
    }

    public static TheoryData<string, TLLanguageType> ShortTexts()
    {
        var data = new TheoryData<string, TLLanguageType>();
        foreach (var text in (string[])[nameof(TCAlertDouble), nameof(TCMainTipDouble), nameof(EditNickAlert)])
        {
            foreach (var language in (TLLanguageType[])[TLLanguageType.English, TLLanguageType.Japanese, TLLanguageType.Russian])
                data.Add(text, language);
        }

        return data;
    }

    /// <summary>
    /// A bubble's or a short pop-up's words keep to one line or share two or more fairly: the last line is never a word or
    /// two under a line several times as long.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShortTexts))]
    public void AShortTextsLastLineIsNotLeftShort(string owner, TLLanguageType language)
    {
        // The treasure track is opened for every case, though the nickname pop-up does not come
        // from it.
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level: 6, count: 30) });
        var text = owner switch
        {
            nameof(TCAlertDouble) => HardLevelsBubble(game),
            nameof(TCMainTipDouble) => DoubledStepsBubble(game),
            _ => game.Show(() => EditNickAlert.Create(cancelable: true)).Entity,
        };

        // Asking for a Label as well passes over parts that share the name but carry no text.
        var label = text.Subtree().Single(part => part.Name is "Tip" or "TextTips" && part.Get<Label>() is not null).Need<Label>();
        var lines = label.Lines;
        Assert.False(label.SplitsWord);
        if (lines.Count < 2)
            return;

        static int Letters(string line) => line.Count(char.IsLetterOrDigit);
        // Spaces and punctuation do not count. Under a line of 20 letters the last needs at least
        // 10.
        Assert.True(2 * Letters(lines[^1]) >= Letters(lines[^2]), $"'{lines[^2]}' over '{lines[^1]}'");
    }

    private static Entity HardLevelsBubble(GameDriver game)
    {
        var start = game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg(LevelDifficulty.Hard)));
        game.Wait(1.5f);
        // The button's event is invoked directly, without a click on the screen, and the waits
        // around it let the pop-up and then the bubble appear.
        start.FindBtn("PanelBase/RewardTags/HardRewardPanel").OnClickedEvent.Invoke();
        game.Wait(0.5f);
        return game.World.Stage.All<TCAlertDouble>().Single().Entity;
    }

    private static Entity DoubledStepsBubble(GameDriver game)
    {
        var track = game.Show(TCMainAlert.Create);
        game.Wait(1.2f);
        // The bubble is asked for on the track's sixth item, after the track has had time to show.
        track.ShowAction(track.Items[5]);
        game.Wait(0.5f);
        return game.World.Stage.All<TCMainTipDouble>().Single().Entity;
    }
}
