/*
 * Loads the game in several languages with the piggy bank filled, shows the bank either on its own
 * pop-up or as a card in the coin store, and looks for faults in how the sale tag's words sit on
 * their picture. A failure lists the faults one to a line.
 */
using Game.IAP;

namespace Game.Tests.Events;

/// <summary>The piggy bank's sale tag, on its pop-up and on its card in the store, read against the card it is written on.</summary>
public sealed class PiggyTagWordsTests
{
    [Theory]
    [InlineData(TLLanguageType.English, PigConstant.Pig1, false)]
    [InlineData(TLLanguageType.Russian, PigConstant.Pig1, false)]
    [InlineData(TLLanguageType.German, PigConstant.Pig2, false)]
    [InlineData(TLLanguageType.Japanese, PigConstant.Pig3, false)]
    [InlineData(TLLanguageType.English, PigConstant.Pig2, true)]
    [InlineData(TLLanguageType.Russian, PigConstant.Pig2, true)]
    [InlineData(TLLanguageType.German, PigConstant.Pig1, true)]
    public void TheTagsWordsKeepInsideItsStitching(TLLanguageType language, int product, bool inStore)
    {
        // The huge amount fills the bank to its brim, whatever the product's size.
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => EventVerbs.FillPiggyBank(99_999, product) });
        if (inStore)
            game.Show(() => CoinStoreAlert.Create(TAPayScene.MainCoinStore));
        else
            game.Show(PigMainAlert.Create);
        game.Wait(1.5f);

        var faults = LabelFit.PictureFaults(game.World, "/OffPanel/", "/PigProductIconAni/ImgTag/");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
