namespace Game.Tests.Events;

/// <summary>The wheel, its button and its bar stand one above another and fill a wide screen nearly from edge to edge.</summary>
public sealed class LuckySpinLayoutTests
{
    // A twenty-fifth of the screen's height: the pin and the bar read as framed, not pressed to the screen's edges.
    private const float EdgeMargin = 0.04f;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void ThePinAndTheBarKeepClearOfTheScreensEdgesAndTheWheelOfTheButton(int width, int height)
    {
        using var game = GameDriver.Load(new GameSetup().WithScreen(width, height));
        var wheel = game.Show(RouletteAlert.Create);
        game.Wait(1);

        var screen = game.World.Screen.WorldBounds;
        var margin = screen.Height * EdgeMargin;
        Box Bounds(string path) => wheel.Entity.Need($"Container/PanelMain/{path}").Rect!.WorldBounds;
        var (pin, rim, button, bar) = (Bounds("PanelTop/PanelCenter/ImgRouletteArrow"), Bounds("PanelTop/PanelRouletteBG/Rim"),
            Bounds("PanelBottom/Buttons/BtnWatch"), Bounds("PanelBottom/PanelProgress/Track"));

        Assert.True(screen.Max.Y - pin.Max.Y >= margin, $"the pin's top {pin.Max.Y} is within {margin} of the screen's {screen.Max.Y}");
        Assert.True(bar.Min.Y - screen.Min.Y >= margin, $"the bar's foot {bar.Min.Y} is within {margin} of the screen's {screen.Min.Y}");
        Assert.False(rim.Overlaps(button), $"the wheel {rim} runs into the button {button}");
        Assert.False(button.Overlaps(bar), $"the button {button} runs into the bar {bar}");
    }
}
