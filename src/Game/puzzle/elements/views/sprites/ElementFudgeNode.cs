/*
 * Draws the held bomb once, when the view is built, and shows its icon only at level 1. Sprite,
 * icon and wobble are nested: the icon hangs on the sprite and the sprite on _jelly, which the
 * tweens move, so that all of it sways together and the sprite keeps its own offset.
 */
namespace Game.Puzzle;

/// <summary>A fudge, which shows at its last level the bomb that it will leave.</summary>
public sealed class ElementFudgeNode() : SpriteObstacleNode(0.08f)
{
    private TLNode _jelly = null!;
    private TLSprite? _bombIcon;
    private Tween? _wobble;

    public BombType FudgeBombType { get; private set; }

    private string BombArt => FudgeBombType switch
    {
        BombType.Row or BombType.Col => "Elements-Fudge-4",
        BombType.Area => "Elements-Fudge-5",
        BombType.Rainbow => "Elements-Fudge-6",
        BombType.Single => "Elements-Fudge-7",
        _ => "",
    };

    protected override void Build()
    {
        if (Element.ContactElements is [var kind, ..])
            FudgeBombType = HeldBombs.Draw(kind);
        base.Build();
        _jelly = this.AddChild<TLNode>(name: "Node");
        Sprite.Entity.SetParent(_jelly.Entity);
        // This covers a fudge that is built at level 1, which has no earlier hit to reveal its
        // bomb. The icon is made only once, so later calls add no second one.
        ShowBomb();
    }

    protected override void PlayHit()
    {
        ShowBomb();
        if (DisplayLevel == 1)
            Slump();
        else if (DisplayLevel == 2)
            Rock();
    }

    private void ShowBomb()
    {
        if (DisplayLevel == 1 && FudgeBombType != BombType.None)
            _bombIcon ??= Sprite.AddMaskedSprite(BombArt);
    }

    private void Slump()
    {
        _wobble?.Kill();
        // Slump tweens only position and scale, so a tilt left by a Rock that was cut short would
        // otherwise remain.
        _jelly.Rotation2D = 0;
        _wobble = NewSequence()
            .Moves(_jelly, Ease.Linear, Vector2.Zero, (0, -0.004f, 0.1f), (0, 0.08f, 0.06f), (0, -0.04f, 0.07f), (0, 0.01f, 0.17f), (0, 0, 0.16f))
            .Scales(_jelly, Ease.Linear, (1.2f, 0.98f, 0.1f), (0.95f, 1.14f, 0.06f), (1.05f, 0.95f, 0.07f), (1, 1.05f, 0.17f), (1, 1, 0));
    }

    /// <summary>
    /// Moves and turns both add up to 0.3 seconds over six steps and end at zero, which leaves the
    /// jelly upright and in place.
    /// </summary>
    private void Rock() => _wobble = NewSequence()
        .Moves(_jelly, Ease.Linear, Vector2.Zero,
            (-0.023f, 0.104f, 0.06f), (-0.023f, 0.137f, 0.07f), (0.008f, 0.016f, 0.07f), (0, 0.053f, 0.03f), (-0.01f, 0, 0.03f), (0, 0, 0.04f))
        .Turns(_jelly, Ease.Linear, (2.5f, 0.06f), (-1, 0.07f), (-4.5f, 0.07f), (-1.5f, 0.03f), (1.8f, 0.03f), (0, 0.04f));
}
