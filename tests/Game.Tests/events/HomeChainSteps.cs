namespace Game.Tests.Events;

/// <summary>Steps of the journeys through the home screen's chain of pop-ups.</summary>
internal static class HomeChainSteps
{
    /// <summary>Closes every pop-up that the chain shows, until it is over; what comes after it stays.</summary>
    public static void FinishChain(this GameDriver game, MainScene home)
    {
        for (var shown = 0; shown < 12 && !home.Chain.IsAutoPopOver; shown++)
        {
            game.Wait(1);
            if (game.Alerts.LastOrDefault() is { IsAnimating: false } other)
            {
                if (other.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose", ActiveInHierarchy: true }) is { } close)
                    game.Click(close);
                else
                    game.Press(Key.Escape);
            }
        }

        game.WaitUntil(() => home.Chain.IsAutoPopOver, 30, "the home chain to end");
    }

    /// <summary>
    /// Quits with a purchase that the store has granted, before its result shows or while it shows, and starts again at home,
    /// through the chain. A result that had not shown before the quit shows then, and is closed. Returns the new game, settled.
    /// </summary>
    public static GameDriver RestartMidPurchase(this GameDriver game, bool whileShowingTheResult)
    {
        if (whileShowingTheResult)
            game.WaitForAlert<BuyResultAlert>();

        var next = GameDriver.Load(game.Quit());
        next.EnterRoom();
        next.FinishChain((MainScene)SceneBase.Current!);
        if (!whileShowingTheResult)
        {
            next.WaitForAlert<BuyResultAlert>();
            next.Click("BtnOK");
        }

        next.Wait(3);
        return next;
    }
}
