namespace Game.Tests.Tools;

/// <summary>Waiting for a pop-up to come to rest, as the gallery does before it takes its picture.</summary>
public sealed class PopupRestTests
{
    // A sticker pressed on as the card opens, beside twinkles that loop for good.
    [Fact]
    public void RestComesOnceTheStickerHasLandedThoughTheTwinklesLoopOn()
    {
        using var game = GameDriver.Load();
        game.FillCard(placed: 3, pending: true);
        var card = game.Show(DailyWinAlert.Create);
        game.Step();
        Assert.True(card.IsGaining);

        game.WaitForRest(card);

        Assert.False(card.IsGaining);
        Assert.True(card.Stickers[4].Entity.ActiveInHierarchy);
        var faults = LabelFit.PictureFaults(game.World);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The racers come in one after another, with a pause between each that is no rest.
    [Fact]
    public void RestComesOnceEveryRacerHasComeIn()
    {
        using var game = GameDriver.Load(new GameSetup { Prepare = () => RaceVerbs.LayOutRace(40, [0, 0, 0, 0, 0]) });
        var race = game.Show(() => RaceAlert.Create(isActivityOpen: true));
        Assert.NotEmpty(LabelFit.PictureFaults(game.World, "/Bubble/"));

        game.WaitForRest(race);

        var faults = LabelFit.PictureFaults(game.World);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
