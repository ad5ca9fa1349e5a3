/*
 * Carries one copy of a single bomb from its tile to a target. Launch aims, replaces the bomb with
 * a flying copy, moves that along a curve and calls Land at the end. Without a load or mix the hit
 * is scheduled at launch through SingleFlights, and landing only shows itself and unlocks.
 * Otherwise the blast is worked out on landing, by Explode if the piece there can be taken and by
 * ExplodeOnTile if not. Aim fills the fields that the later steps read, so each copy needs an
 * instance of its own.
 */
using static Game.Puzzle.AnimationConstant;

namespace Game.Puzzle;

/// <summary>One single bomb in the air. A plain one hits its target on schedule; a loaded one works out its blast as it lands.</summary>
internal sealed class SingleFlight(ClearController clear, BombType load, MixBombType mix)
{
    private const float CopyStagger = 0.02f;
    private const float FlyingScale = 1.3f;

    /// <summary>
    /// May be null after Aim for a loaded flight whose tile has no view; a plain flight has a
    /// target.
    /// </summary>
    private ElementNode? _target;
    private Element? _piece;
    private TilePos _tile;

    private TilePageLayer Board => clear.Board;

    /// <summary>
    /// The pattern binds before the &amp;&amp;, so this reads as: load is None or Single, and there
    /// is no mix.
    /// </summary>
    private bool IsPlain => load is BombType.None or BombType.Single && mix == MixBombType.None;

    /// <param name="index">Which copy of its launch this is; each takes another way.</param>
    public bool Launch(ElementNode bomb, int index, float waitTime)
    {
        // Nothing has been changed at this point: the bomb is still visible and no copy exists.
        if (!Aim(bomb))
            return false;

        var layer = Board.AnimationLayer;
        // A plain bomb flies to the centre of its target, except for wood, where it flies to the
        // tile chosen by FindHitTile. Loaded ones go to their tile.
        var end = IsPlain && _piece!.Type != ElementType.Wood ? layer.Centre(_target!) : Board.TilePage.GetTilePosition(_tile);
        // Each further copy flies 0.02 s longer, so the third lands 0.04 s later than its distance
        // alone would have it.
        var seconds = MatchMatrixTarget.BombSingleFlyDuration(bomb.Position2D, _target?.Position2D ?? end)
            + CopyStagger * index - BombSingleFlyWaitDelay;
        var copy = TakeOff(bomb);
        // The hit gets the same time as the landing below, and the two must stay equal for the
        // target to react when the bomb arrives.
        if (IsPlain)
            clear.Flights.CheckTargetElement(_target!, _tile, waitTime + seconds);
        else if (_piece is not null && _piece.Status.IsMatchable(includeMove: true))
            _piece.SetMatchStatus(); // So that it stays where it is until the bomb is there.

        // The first copy has its own curve and the others go round the list: with four curves,
        // copy 5 takes the one at index 1.
        var (start, curve) = (copy.Position2D, index == 0 ? layer.SingleCurve : layer.SingleCurves[index % layer.SingleCurves.Count]);
        var motion = Tween.Float(0, 1, seconds, progress =>
        {
            copy.Position2D = layer.AlongCurve(start, end, curve, progress);
            copy.Scale = ScaleAt(progress);
        });
        Tween.Sequence().For(copy.Entity).Wait(waitTime).Append(motion.Eased(layer.SingleSpeedCurve));

        // The sound loops, so its handle is passed on to Land, which gives it to the landing
        // effect.
        var buzz = SoundManager.PlayEffect(SoundEffect.EffectSingle, loops: true);
        clear.Fly(copy, waitTime + seconds, () => Land(copy, buzz));
        return true;
    }

    /// <summary>
    /// Grows from 1 to 1.3 over the first tenth, being 1.15 at 0.05, and shrinks from 1.24 to 1
    /// after 0.92.
    /// </summary>
    private static float ScaleAt(float progress) => progress switch
    {
        < 0.1f => 1 + 3 * progress,
        > 0.92f => 1 + 3 * (1 - progress),
        _ => FlyingScale,
    };

    private bool Aim(ElementNode bomb)
    {
        if (IsPlain && MatchMatrixTarget.FindBombSingleTarget(Board, bomb) is { } target)
            (_target, _tile) = (target, MatchMatrixTarget.FindHitTile(Board, target));
        else if (!IsPlain && MatchMatrixTarget.FindBombMulTarget(Board, bomb, load, mix) is { } tile)
            (_target, _tile) = (Board.ViewAt(tile), tile);
        else
            return false;

        _piece = _target?.Element;
        return true;
    }

    private ElementSingleNode TakeOff(ElementNode bomb)
    {
        var model = ElementFactory.Create(new ElementCfg(bomb.Element.TilePos, ElementType.Bomb, bombType: BombType.Single));
        var copy = (ElementSingleNode)Board.AddLooseView(model, bomb.Position2D);
        copy.Entity.SetParent(Board.AnimationLayer.Entity);
        copy.ReOrderToAnimation();
        // A load of Single counts as a load here, although IsPlain treats it as none.
        if (load == BombType.None && mix == MixBombType.None)
            copy.TakeOff();
        else
            copy.SetFlying();

        // The bomb is only hidden; SingleFlights removes it later, and further copies still start
        // from its position.
        bomb.Active = false;
        return copy;
    }

    private void Land(ElementNode copy, int buzz)
    {
        // The target may have been cleared or replaced meanwhile, and the blast then hits whatever stands on the tile now.
        var target = _piece is not null && _target is not null && Board.Holds(_target, _piece) ? _target : Board.ViewAt(_tile);
        clear.Effects.PlaySingleLandedParticles(_tile.Row, _tile.Col, target, buzz);
        copy.Destory();
        if (IsPlain)
            Board.Unlock(isRainbow: false);
        else if (target is not null && target.Element.Status.IsMatchable(includeMove: true))
            Explode(target);
        else
            ExplodeOnTile(copy);
    }

    private void Explode(ElementNode target)
    {
        var element = target.Element;
        // A piece may cover several tiles. The aimed tile is kept if it is one of them, and
        // otherwise the piece's own position is used.
        var tile = element.Cells.Contains(_tile) ? _tile : element.TilePos;
        // Old plans are dropped before the new tile is set and the explosion is worked out.
        HitSteps.Release(element);
        element.MatchInfo.SetClearedTilePos(tile);
        Board.NoteTreasure(target, element);

        var group = MatchMatrixBomb.CheckBombExploding(Board, target, load, mix);
        ShowBlast(tile, target);
        clear.Flights.Hit(target, group);
    }

    /// <summary>Nothing on the tile can be taken, but what the bomb carries still goes off there.</summary>
    private void ExplodeOnTile(ElementNode copy)
    {
        var group = MatchMatrixBomb.CheckBombExploding(Board, copy, _tile, load, mix);
        var plan = copy.Element.MatchInfo;
        ShowBlast(_tile, null);
        clear.Clear(group);
        // There is no target whose hit could end the flight, so the unlocking is timed by the plan
        // of the copy's element, which is still read after its view is destroyed.
        clear.After(plan.MatchDelay + plan.ClearDelay).Call(() => Board.Unlock(isRainbow: false));
    }

    private void ShowBlast(TilePos tile, ElementNode? source)
    {
        // A mix takes precedence over a load, and PlayMixBlast then stands in for the particles
        // and the shake below.
        if (mix != MixBombType.None)
        {
            clear.PlayMixBlast(tile, mix, source);
            return;
        }

        clear.Effects.PlayBombParticles(tile.Row, tile.Col, load, source);
        if (load == BombType.Area)
            clear.After(BombClear.ShakeDelay).Call(Board.DoBombShake);
    }
}
