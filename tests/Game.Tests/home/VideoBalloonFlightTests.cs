namespace Game.Tests.Home;

/// <summary>
/// The video balloon drifts across home through the room the menus leave, at every shape of screen and across a reshape.
/// Every event runs, so both side columns are full.
/// </summary>
public sealed class VideoBalloonFlightTests
{
    private readonly ManualClock _clock = new();

    public static TheoryData<int, int, int> Shapes() => new()
    {
        { 1920, 1080, 0 },
        { 1440, 1080, 0 },
        { 2520, 1080, 0 },
        { 2520, 1080, 1440 },
        { 1440, 1080, 2520 },
        { 1920, 1080, 1440 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ItsFlightNeverCoversAMenuButton(int width, int height, int reshapedWidth)
    {
        using var game = Home(width, height, out var menu);
        var balloon = menu.Balloon;
        var body = balloon.Entity.Need("PanelMove");

        // A few flights, each on a line of its own.
        for (var flight = 0; flight < 3; flight++)
        {
            balloon.Init(reset: true);
            balloon.Show();
            var start = body.Position;
            var frames = 0;
            for (; balloon.IsFloating && frames < 60 * 90; frames++)
            {
                if (flight == 0 && frames == 300 && reshapedWidth > 0)
                    game.World.ResizeScreen(reshapedWidth, height);
                game.Step();
                if (body.ActiveInHierarchy && body.LocalScale.X > 0)
                    AssertClear(menu, body, $"flight {flight}, frame {frames}");
            }

            Assert.False(balloon.IsFloating, "the balloon never reached the far side");
            // It crossed most of the screen rather than stopping short.
            var across = (body.Position.X - start.X) * Screen.UnitsPerWorld;
            Assert.True(across > game.World.Screen.DesignSize.X / 2, $"it flew only {across:0} units");
        }
    }

    [Fact]
    public void ADragStopsAtTheMenusAndTheFlightGoesOnClearOfThem()
    {
        using var game = Home(1920, 1080, out var menu);
        var balloon = menu.Balloon;
        var body = balloon.Entity.Need("PanelMove");
        balloon.Init(reset: true);
        balloon.Show();
        game.Wait(1);

        // Dragged onto the race button at the foot of the left column, it stops at the column's edge.
        var screen = game.World.Screen;
        var target = menu.Left.Entity.Children.Last(child => child.Active);
        game.Drag(screen.WorldToScreen(body.Position), screen.WorldToScreen(target.Position));
        AssertClear(menu, body, "after the drag");
        for (var frames = 0; balloon.IsFloating && frames < 60 * 60; frames++)
        {
            game.Step();
            AssertClear(menu, body, $"frame {frames} after the drag");
        }

        Assert.False(balloon.IsFloating);
    }

    private GameDriver Home(int width, int height, out MenuLayer menu)
    {
        var game = GameDriver.Load(new GameSetup { Prepare = () => AllEventsVerbs.OpenEveryEvent(_clock) }.WithClock(_clock).WithScreen(width, height));
        var home = game.Enter<MainScene>(SceneNames.Main);
        game.CloseHomeChain(home);
        menu = home.Menu;
        Assert.True(menu.Left.Entity.Children.Count(child => child.Active) >= 3, "the left column is nearly empty");
        return game;
    }

    private static void AssertClear(MenuLayer menu, Entity body, string when)
    {
        var balloon = body.Rect!.WorldBounds;
        foreach (var panel in (AnimatedUIPanel[])[menu.Top, menu.Bottom, menu.Left, menu.Right])
        {
            foreach (var button in panel.Entity.AllInSubtree<UIButton>())
                Assert.False(button.Entity.Rect!.WorldBounds.Overlaps(balloon), $"{when}: the balloon covers {button.Entity.Name}");
        }
    }
}
