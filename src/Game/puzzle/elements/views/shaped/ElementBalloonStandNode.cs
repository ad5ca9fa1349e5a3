namespace Game.Puzzle;

/// <summary>One balloon of a stand. The stand stays until all its balloons have burst.</summary>
public sealed class ElementBalloonStandNode : PatchNode
{
    private Vector2 _rest;
    private bool _isBurst;
    private Tween? _shake;
    private Tween? _sway;

    private TLSprite Balloon => ElementSprite!;

    /// <summary>The balloon bursts before the level drops, so that the last hit shows it too.</summary>
    public override void ShowHit()
    {
        UpdateElementSprite();
        SetDisPlayLevel();
    }

    public override void UpdateElementSprite()
    {
        if (DisplayLevel == 0)
            return;
        _isBurst = true;
        _sway?.Kill();
        Balloon.AtlasName = "Elements-BalloonStand-3";
        Balloon.Position2D = Vector2.Zero;
        Balloon.Scale = 1;
    }

    /// <summary>Some balloon of the stand has been hit.</summary>
    public void DoShake()
    {
        if (_shake is not { IsActive: true })
        {
            _shake = NewSequence().Moves(this, Ease.Linear, _rest,
                (0.02f, -0.02f, 0.06f), (-0.02f, 0.02f, 0.07f), (0.03f, 0, 0.07f), (-0.02f, 0, 0.1f), (0, 0, 0.1f));
        }

        if (_isBurst || _sway is { IsActive: true })
            return;
        _sway = NewSequence()
            .Moves(Balloon, Ease.Linear, Vector2.Zero,
                (-0.066f, -0.137f, 0.1f), (-0.033f, 0.04f, 0.06f), (0.062f, -0.075f, 0.14f), (-0.036f, 0.027f, 0.2f), (0, 0, 0.16f))
            .Scales(Balloon, Ease.Linear, (0.98f, 1.07f, 0.1f), (1.02f, 0.93f, 0.06f), (0.93f, 0.99f, 0.14f), (1.01f, 0.97f, 0.2f), (1, 1, 0.16f));
    }

    protected override void AddContent()
    {
        ElementSprite = AddArt("2", ContentOrder);
        _rest = Position2D;
    }
}
