namespace Game.Puzzle;

/// <summary>What is left of an obstacle at its last hit: it shows itself for a moment, then flies to its goal.</summary>
/// <param name="Launch">Makes the node at the obstacle, and sends it to a target with a flight of so many seconds.</param>
/// <param name="Margin">The seconds between its landing and its count.</param>
internal sealed record Prize(
    Func<ClearController, ElementNode, Vector2, float, TLNode> Launch,
    float ShowOff = GoalFlights.ShowOffSeconds,
    float Margin = 0)
{
    private const float ShortMargin = 0.02f;
    private const float MonsterShowOff = 0.967f;
    private const float LingerSeconds = 1;

    private static readonly Vector2 MonsterFeet = new(0, -0.265f);

    public static Prize Peach { get; } = Waiting((layer, view) => layer.PeachNode(view));

    public static Prize Diamond { get; } = Waiting((layer, view) => layer.DiamondCollectParticleNode(view));

    public static Prize Fish { get; } = Waiting((layer, view) => layer.FishBoxNode(view));

    public static Prize TinCan { get; } = Waiting((layer, view) => layer.TinCanNode(view)) with { Margin = ShortMargin };

    public static Prize Shoes { get; } = new(LaunchShoes);

    public static Prize Monster { get; } = new(LaunchMonster, MonsterShowOff, ShortMargin);

    /// <summary>Hides a node that has landed, and leaves its particles the time to fade.</summary>
    public static void Retire(TLNode node) => node.Entity.Hidden().DestroyAfter(LingerSeconds);

    /// <summary>Counts the obstacle now, and on the display when the prize has landed and the obstacle has left.</summary>
    public void Send(ClearController clear, ElementNode view, float clearDelay)
    {
        var goalID = Goal.GetGoalID(view.Element);
        var target = clear.Board.GoalNodePos(goalID);
        var seconds = view.RunNormalMoveAction(target);
        var node = Launch(clear, view, target, seconds);
        clear.Goal.CheckGoalItems(goalID);
        clear.Fly(node, Math.Max(clearDelay, ShowOff + seconds) + Margin, () =>
        {
            clear.ShowGoal(goalID);
            Retire(node);
        });
    }

    private static Prize Waiting(Func<AnimationLayer, ElementNode, TLNode> make) => new((clear, view, target, seconds) =>
    {
        var node = make(clear.Board.AnimationLayer, view);
        clear.Effects.PlayPeachWaitAnimation(node, target, seconds);
        return node;
    });

    private static TLNode LaunchShoes(ClearController clear, ElementNode view, Vector2 target, float seconds)
    {
        var shoes = clear.Board.AnimationLayer.ShoesNode(view);
        clear.Effects.PlayShoesWaitAnimation(shoes, target, seconds);
        return shoes;
    }

    private static TLNode LaunchMonster(ClearController clear, ElementNode view, Vector2 target, float seconds)
    {
        var monster = clear.Board.AnimationLayer.MoonStoneNode(view);
        monster.Position2D += MonsterFeet;
        monster.Play("CompleteFly");
        clear.Effects.PlayCollectMonsterAnimation(monster, target, MonsterShowOff, seconds, MonsterFeet);
        return monster;
    }
}
