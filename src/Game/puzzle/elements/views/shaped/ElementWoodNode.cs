/*
 * Shortens a plank by sliding its tip instead of removing cells. Build loads the plank and saw for
 * the direction and puts the tip where the model's size has it; each later update slides the tip
 * to the new size while the clips of both run. DisplayCount is kept apart from the model: it is
 * read from it once, then lowered only by ReduceDisPlay, and it tells which slide is the last.
 */
namespace Game.Puzzle;

/// <summary>A plank that is drawn into its saw, one cell at every hit.</summary>
public sealed class ElementWoodNode : ElementNode
{
    private const float SlideTime = 0.25f;
    private const float LastSlideTime = 0.38f;
    private const double ChipsInterval = 0.5;

    private TLNode _plank = null!;
    private TLNode _saw = null!;
    private Entity _tip = null!;
    private Tween? _slide;
    private double _chipsPlayedAt;

    /// <summary>The cells of it that still show, the saw's included.</summary>
    public int DisplayCount { get; private set; }

    private bool IsHorizontal => Element.Direction is TileDirection.Left or TileDirection.Right;

    /// <summary>
    /// The saw's own cell is counted, so at 2 only one other cell still shows. The slide then takes
    /// 0.38 seconds instead of 0.25.
    /// </summary>
    private bool IsLastHit => DisplayCount <= 2;

    /// <summary>How far the tip is drawn back from that of a plank which spans the largest board.</summary>
    private float Retraction => LevelConstant.TileSize * (IsHorizontal
        ? LevelConstant.MaxTileColNumOneScreen - Element.Width
        : LevelConstant.MaxTileRowNumOneScreen - Element.Height);

    public void ReduceDisPlay() => DisplayCount--;

    /// <summary>The seconds that the coming slide takes.</summary>
    public float MoveDuration() => Element.IsSingleTile ? 0 : SlideSeconds();

    /// <summary>Whether chips may fly now, which they do at most twice a second.</summary>
    public bool CheckFallPlayTime()
    {
        // Asking has an effect: a yes records the time, so a second call 0.3 seconds later gets a
        // no and leaves the record alone. The lower bound of 0 lets chips fly after the clock has
        // been set back, instead of holding them until it catches up.
        var now = TLDate.Timestamp;
        if (now - _chipsPlayedAt is >= 0 and < ChipsInterval)
            return false;
        _chipsPlayedAt = now;
        return true;
    }

    /// <summary>Saws the plank down to the model's length.</summary>
    public override void UpdateElementSprite()
    {
        // The targets below are absolute, so a slide that is cut short loses nothing: the next one
        // still ends at the model's length. Each cell lost moves the target by one TileSize.
        _slide?.Kill();
        _slide = Element.Direction switch
        {
            TileDirection.Left or TileDirection.Right => _tip.MoveXTo(-Retraction - (IsLastHit ? 0.16f : 0.1f), SlideSeconds()),
            TileDirection.Up => _tip.MoveYTo(-Retraction - (IsLastHit ? 1.6f : 0.12f), SlideSeconds()),
            TileDirection.Down => _tip.MoveYTo(DownwardTipY(), SlideSeconds()),
            _ => null,
        };
        if (_slide is null)
            return;
        RunSaw(true);
        _slide.Eased(Ease.Linear).OnComplete(() => RunSaw(false));
    }

    protected override void Build()
    {
        DisplayCount = IsHorizontal ? Element.Width : Element.Height;
        var kind = IsHorizontal ? "Hor" : Element.Direction == TileDirection.Up ? "Up" : "Down";
        _plank = this.AddPart($"Puzzle/Elements/Wood{kind}Node.prefab");
        _tip = _plank.Entity.Need("Mod/MaskNode/TLSprite");
        _saw = this.AddPart($"Particles/Elements/Wood/WoodShake{kind}Ani.prefab");
        if (IsHorizontal)
        {
            // Facing left is done by mirroring the plank and the saw. The tip lies inside the
            // plank and is mirrored with it, so its x is negative for both directions.
            var side = Element.Direction == TileDirection.Left ? -1 : 1;
            _plank.Entity.At(0.02f * side, 0.07f).Scaled(side, 1);
            _saw.Entity.At(-0.04f * side, 0.07f).Scaled(side, 1);
            _tip.At(-Retraction - 0.1f, 0);
        }
        else if (Element.Direction == TileDirection.Up)
        {
            _plank.PositionY = 0.64f;
            _saw.PositionY = 0.03f;
            _tip.At(0, -Retraction - (Row + 1 == Element.Height ? 0.08f : 0.12f));
        }
        else
        {
            // This reads the plank's height as the prefab left it, so it must stay ahead of the
            // next line, which overwrites that height.
            _saw.PositionY = _plank.PositionY + (Row == 0 ? 0.11f : 0.06f);
            _plank.PositionY = Row == 0 ? -0.73f : -0.77f;
            _tip.At(0, DownwardTipY());
        }
    }

    private float SlideSeconds() => IsLastHit ? LastSlideTime : SlideTime;

    private float DownwardTipY() => Retraction + (Row == 0 ? 0.15f : 0.2f);

    private void RunSaw(bool isRunning)
    {
        foreach (var part in (ReadOnlySpan<TLNode>)[_saw, _plank])
        {
            if (isRunning)
                part.Entity.Get<ClipPlayer>()?.Play();
            else
                part.Entity.Get<ClipPlayer>()?.Rewind();
        }
    }
}
