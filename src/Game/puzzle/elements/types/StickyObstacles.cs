namespace Game.Puzzle;

/// <summary>Sticks where it is at its last level. Its contact list names the bomb inside, if any.</summary>
public sealed class ElementFudge(ElementBase source) : Obstacle(source)
{
    public override bool IsMovable => Level > 1 && base.IsMovable;
}

/// <summary>Spreads after a move that did not hit any. Its contact list names the bomb inside, if any.</summary>
public sealed class ElementChoc(ElementBase source) : Obstacle(source)
{
    public override bool IsMovable => Level > 1 && base.IsMovable;
}
