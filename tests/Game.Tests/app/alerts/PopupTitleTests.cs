namespace Game.Tests;

public sealed class PopupTitleTests
{
    // Room that a title's lines leave to the ribbon's rim, above and below.
    private const float Margin = 10;

    [Theory]
    // At 70% on one line it reads well, and two lines in the ribbon would be no larger.
    [InlineData(TLLanguageType.English, "Progress Not Saved", 1)]
    [InlineData(TLLanguageType.Russian, "Прогресс не сохранён", 2)]
    [InlineData(TLLanguageType.German, "Nicht gespeichert", 1)]
    [InlineData(TLLanguageType.Japanese, "進行状況を保存できません", 2)]
    public void ATitleKeepsOneLineThatReadsWellAndTwoLinesSitInsideTheRibbon(TLLanguageType language, string title, int lines)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language });
        var alert = game.Show(() => SaveFailedAlert.Create(SaveFailureCause.NoSpace));
        game.Wait(1);

        var label = alert.GetTextTitle()!;
        Assert.Equal((title, lines), (label.TextString, label.Text.LineCount));
        var (box, ribbon) = (label.Entity.Rect!.WorldBounds, alert.FindImg("PanelBase/TitleBG").Entity.Rect!.WorldBounds);
        var perUnit = box.Height / label.Text.Rect.Height;
        var half = label.Text.DrawnSize.Y * perUnit / 2;
        Assert.InRange(box.Centre.Y - half, ribbon.Min.Y + Margin * perUnit, ribbon.Max.Y);
        Assert.InRange(box.Centre.Y + half, ribbon.Min.Y, ribbon.Max.Y - Margin * perUnit);
    }
}
