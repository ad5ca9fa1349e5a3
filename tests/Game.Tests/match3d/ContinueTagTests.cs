/*
 * Opens the out-of-space continue offer over a filled tray, in several languages and screen sizes,
 * with and without a video loaded, and checks the play-on button as drawn; record, tray and video
 * are set up before the alert is created.
 */
using Match3D;

namespace Game.Tests;

/// <summary>The toy box's continue offer: its buttons' words against the tags on their shoulders, as drawn.</summary>
public sealed class ContinueTagTests
{
    [Theory]
    [InlineData(TLLanguageType.Russian, 1024, 768, false)]
    [InlineData(TLLanguageType.Russian, 1024, 768, true)]
    [InlineData(TLLanguageType.Japanese, 1024, 768, false)]
    [InlineData(TLLanguageType.Japanese, 1024, 768, true)]
    [InlineData(TLLanguageType.English, 1920, 1080, true)]
    public void AContinueButtonsWordsStandClearOfTheTagOnItsShoulder(TLLanguageType language, int width, int height, bool video)
    {
        using var game = GameDriver.Load(new GameSetup { Language = language, Prepare = () => RoomVerbs.PrepareRoom() }.WithScreen(width, height));
        var record = MatchVerbs.SampleMatchLevel();
        record.PlayOnTypeData = MPuzzleData.PlayOnType.OutOfSpace;
        MatchVerbs.FillTray(record);
        if (video)
        {
            DataManager.CurrentUser.UnlockedLevelID = 200;
            game.LoadVideo();
        }

        game.Show(() => Match3DPlayOnAlert.Create(record, isGuiding: false));
        game.Wait(1);

        var faults = LabelFit.PictureFaults(game.World, "/BtnPlayOn");
        // The faults are joined into the message, so one failed case shows every clash found, not
        // just the first.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
