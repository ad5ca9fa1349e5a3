namespace Game.Tests.Events;

/// <summary>The title of the treasure hunt's card on a level's start, read against the ribbon that it is written on.</summary>
public sealed class TreasureCardTitleTests
{
    [Theory]
    [InlineData(TLLanguageType.English)]
    [InlineData(TLLanguageType.Russian)]
    [InlineData(TLLanguageType.Japanese)]
    [InlineData(TLLanguageType.German)]
    public void TheTitleKeepsToItsRibbonAtAReadableSize(TLLanguageType language)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => TreasureVerbs.OpenTreasure(level: 4, count: 30) });
        game.Show(() => MainPlayBaseAlert.CreatePlayAlert(SampleLevels.Cfg()));
        game.Wait(1.5f);

        var faults = LabelFit.Faults(game.World).Where(fault => fault.Contains("/TCPlayItem/Title/", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
