using Game.IAP;

namespace Game.Tests.Events;

/// <summary>The piggy bank's sale tag, read against the stitching of the card that it is written on.</summary>
public sealed class PiggyTagWordsTests
{
    [Theory]
    [InlineData(TLLanguageType.English, PigConstant.Pig1)]
    [InlineData(TLLanguageType.Russian, PigConstant.Pig1)]
    [InlineData(TLLanguageType.German, PigConstant.Pig2)]
    [InlineData(TLLanguageType.Japanese, PigConstant.Pig3)]
    public void TheTagsWordsKeepInsideItsStitching(TLLanguageType language, int product)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => EventVerbs.FillPiggyBank(1200, product) });
        game.Show(PigMainAlert.Create);
        game.Wait(1.5f);

        var faults = LabelFit.Faults(game.World).Where(fault => fault.Contains("/OffPanel/", StringComparison.Ordinal) && fault.Contains(": runs ", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
