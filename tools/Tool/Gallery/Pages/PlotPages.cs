/*
 * Pictures the story dialogue by playing real plots and stopping at chosen moments. Play loads a
 * game set up for one plot and returns once the plot exists, and Advance then taps through its
 * steps. Pages call WaitForPlotStep or Advance before a shot of a settled step, and bypass them
 * when they want a moment in between.
 */
namespace Tool.Gallery.Pages;

public sealed class PlotPages : IGalleryPages
{
    /// <summary>
    /// Two steps with all six places taken. ActiveRole 1 matches LeftRole3 (1-2) and ActiveRole 8
    /// matches RightRole1 (8-9), so the active side changes between the two shots.
    /// </summary>
    private static readonly string[] Crowd =
    [
        """{"Content":"x:3-1","ActiveRole":1,"LeftRole1":"7-1","LeftRole2":"5-1","LeftRole3":"1-2","RightRole3":"9-6","RightRole2":"3-2","RightRole1":"8-9"}""",
        """{"Content":"x:3-5","ActiveRole":8,"LeftRole1":"7-2","LeftRole2":"5-9","LeftRole3":"1-1","RightRole3":"9-1","RightRole2":"3-1","RightRole1":"8-9"}""",
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        new(nameof(MainPlotAlert), studio =>
        {
            var game = Play(studio, studio.Setup, 1, 1, 1);
            game.WaitUntil(() => game.Plot is { TransitionPanel: { Radius: < 0.05f, IsPlaying: false } });
            game.Wait(0.3f);
            studio.Shoot("Caption");
            Advance(game, 3);
            studio.Shoot("Two");
            // A direct click, because Advance would end by waiting for the next step, and this
            // shot wants it 0.3 seconds under way.
            game.Click(game.Plot!.NextButton);
            game.Wait(0.3f);
            studio.Shoot("Typing");
        }),
        new($"{nameof(MainPlotAlert)}-Six", studio =>
        {
            var game = Play(studio, studio.Setup.WithPlots(1, (1, Crowd)), 1, 1, 1);
            game.WaitForPlotStep();
            studio.Shoot("Wren");
            Advance(game, 1);
            studio.Shoot("Right");
        }),
        new($"{nameof(MainPlotAlert)}-Phone", studio =>
        {
            var game = Play(studio, studio.Setup, 1, 2, 1);
            Advance(game, 3);
            game.Wait(0.5f);
            studio.Shoot("Ringing");
            game.Click(game.Plot!.PhoneNode!.AnswerButton);
            game.WaitForPlotStep();
            studio.Shoot("Call");
            Advance(game, 2);
            studio.Shoot("Mid-call");
        }),
        new($"{nameof(MainPlotAlert)}-HangUp", studio =>
        {
            // The stage between the call's last line and the next: the bars stay, the phone drops away, the heroine returns.
            var game = Play(studio, studio.Setup, 1, 1, 2);
            // Stops on the CallEnd step without tapping past it. A step with no config counts as
            // not the end, so the chosen plot must contain such a step.
            while (game.WaitForPlotStep().CurrentStepCfg?.IsEvent(PlotEvent.CallEnd) != true)
                Advance(game, 1);
            game.WaitUntil(() => !game.Plot!.LineText.IsAnimating);
            game.Click(game.Plot!.NextButton);
            studio.Strip(frames: 12, secondsApart: 0.12f);
        }),
    ];

    private static GameDriver Play(Studio studio, GameSetup setup, int building, int room, int plot)
    {
        // Only Prepare is replaced, so plots added by WithPlots stay in the setup.
        var game = studio.Use(GameDriver.Load(setup with { Prepare = () => PlotVerbs.PrepareForPlot(building, room, plot) }));
        game.EnterRoom();
        game.WaitUntil(() => game.Plot is not null);
        return game;
    }

    private static void Advance(GameDriver game, int taps)
    {
        // Each tap waits for its step first, and a ringing call is answered instead of skipped
        // with NextButton. Three taps therefore wait four times, the last time for the step the
        // caller will shoot.
        for (var i = 0; i < taps; i++)
        {
            var plot = game.WaitForPlotStep();
            game.Click(plot.CurrentStepCfg?.IsEvent(PlotEvent.CallRing) == true ? plot.PhoneNode!.AnswerButton : plot.NextButton);
        }

        game.WaitForPlotStep();
    }
}
