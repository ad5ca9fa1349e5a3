namespace Game.Tests.Events;

/// <summary>Steps of the journeys through the home screen's chain of pop-ups.</summary>
internal static class HomeChainSteps
{
    /// <summary>Closes whatever else the home screen has to say, by its close button or the back key, until the wanted pop-up shows.</summary>
    public static T DismissUntil<T>(this GameDriver game)
        where T : AlertBase
    {
        for (var shown = 0; shown < 12; shown++)
        {
            game.WaitUntil(() => game.Alerts.Any(alert => !alert.IsAnimating), 30, "a pop-up on the home screen");
            game.Wait(0.5f);
            if (game.Alert<T>() is { } wanted)
                return wanted;

            var other = game.Alerts.Last();
            if (other.Entity.Subtree().FirstOrDefault(part => part is { Name: "BtnClose", ActiveInHierarchy: true }) is { } close)
                game.Click(close);
            else
                game.Press(Key.Escape);
            game.WaitUntil(() => !other.Entity.IsAlive() || other.Entity.Parent is null, 10, $"{other.GetType().Name} to close");
        }

        throw new InvalidOperationException($"No {typeof(T).Name} came.");
    }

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
}
