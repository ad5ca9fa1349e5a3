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

        var tip = alert.Entity.Subtree().Single(part => part.Name is "TipText" or "TextTips").Need<Label>();
        Assert.True(tip.Lines.Count > 1, $"the tip is one line: '{tip.Lines[0]}'");
        Assert.Null(tip.LoneLastWord);
    }
}
