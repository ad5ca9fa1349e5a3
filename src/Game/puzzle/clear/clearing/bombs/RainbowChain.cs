/*
 * Turns the rainbow, its partners and the pieces of its colour into bombs, and then sets these off
 * in order of distance from ChainOrigin. Start lays out separate timelines for the rainbow, each
 * partner and each target, all measured from the same moment and aimed at _end. MakeBomb gathers
 * the new bombs in _bombs, which SetOffAll reads once when the chain begins. The rainbow's own
 * bomb is also kept in _ownBomb, because it takes its place on the board later than it appears.
 * The lock taken by MixBombClear is released at the end of the chain.
 */
using static Game.Puzzle.AnimationConstant;
using static Game.Puzzle.RainbowClear;

namespace Game.Puzzle;

/// <summary>A rainbow with other bombs: the cluster and every piece of its colour become bombs, which then go off one by one.</summary>
internal sealed class RainbowChain(ClearController clear, ElementNode main)
{
    private const float SpentLightLife = 0.2f;
    private const float BlastStagger = 0.07f;
    private const float ChainLead = 0.32f;
    private const float ChainMargin = 0.01f;

    /// <summary>The chain runs outward from the middle of the top row.</summary>
    private static readonly TilePos ChainOrigin = new(0, 5);

    private readonly BombType _kind = main.Element.MatchInfo.TintBomb;
    /// <summary>
    /// The delays are copied when the chain is built, so later changes to the plan do not move the
    /// schedule.
    /// </summary>
    private readonly float _matchDelay = main.Element.MatchInfo.MatchDelay;
    private readonly float _end = main.Element.MatchInfo.MatchDelay + main.Element.MatchInfo.ClearDelay;
    private readonly List<ElementNode> _bombs = [];
    /// <summary>
    /// Null until the rainbow has exploded; PutInOwnBomb does nothing before that.
    /// </summary>
    private ElementNode? _ownBomb;

    private TilePageLayer Board => clear.Board;

    private MatchInfo Plan => main.Element.MatchInfo;

    public void Start()
    {
        // Paired with RemoveCollectElement at the end of SetOffAll.
        clear.AddCollectElement(main);
        var allMade = PlayRainbow();
        foreach (var partner in Board.PartnersOf(main))
            allMade = Math.Max(allMade, ConvertPartner(partner));
        // Index counts only the tiles that still show an element, so the lights follow each other
        // without gaps where a piece is missing.
        foreach (var (index, target) in Plan.TargetElements.Select(piece => Board.ViewAt(piece.TilePos)).OfType<ElementNode>().Index())
            ConvertTarget(target, index);

        // The chain begins ChainLead before _end, but not before the bombs counted in allMade are
        // there. With _end at 2 s and allMade at 1.5 s it begins at 1.68 s; with allMade at 1.9 s
        // it begins at 1.91 s.
        clear.After(_end - ChainLead > allMade ? _end - ChainLead : allMade + ChainMargin).Call(SetOffAll);
    }

    /// <summary>Returns when the bomb on the rainbow's own tile appears.</summary>
    private float PlayRainbow()
    {
        // Chosen so that move, spin, LightDisDelay and RainbowDisAppearTime add up to _end.
        // RainbowAppearTime is the least spin, and without targets there is none.
        var spin = Plan.TargetElements.Count == 0
            ? 0
            : Math.Max(_end - BombMoveTime - LightDisDelay - RainbowDisAppearTime, RainbowAppearTime);
        RainbowAni rainbow = null!;
        clear.After(BombMoveTime)
            .Call(() =>
            {
                // A node that is no bomb node, or has no rainbow of its own, gets a new one in its
                // colour.
                rainbow = (main as ElementBombNode)?.RainbowAni ?? RainbowAni.Create(main.Element.Color);
                rainbow.RainbowLauch(main, Board.AnimationLayer.BombParticleLayer.Entity, hasWaitTime: true);
                main.Active = false;
            })
            .Wait(spin)
            .Call(() => rainbow.Explode())
            .Wait(LightDisDelay)
            .Call(() => _ownBomb = MakeBomb(main, _kind))
            .Wait(RainbowDisAppearTime)
            .Call(PutInOwnBomb)
            .Call(() => rainbow.Destory());
        // The moment of MakeBomb in the timeline above, not that of PutInOwnBomb, which comes
        // RainbowDisAppearTime later.
        return BombMoveTime + spin + LightDisDelay;
    }

    /// <summary>Due when the rainbow is gone, or sooner if the chain gets there first.</summary>
    private void PutInOwnBomb()
    {
        // Both the rainbow's timeline and SetOff call this. Whichever is first destroys main, so
        // the other call returns here and the bomb is put in once.
        if (main.IsDestroyed || _ownBomb is null)
            return;

        Board.PlayTCCollectNode(main);
        Board.PutIn(_ownBomb, MatchStatus.Matching);
        main.Destory();
    }

    /// <summary>Returns when its new bomb appears.</summary>
    private float ConvertPartner(ElementNode partner)
    {
        var kind = _kind is BombType.Row or BombType.Col ? AnyLine() : _kind;
        // The partners' lights are spread at random over the time that the targets' lights take.
        // Without targets the range is zero and the light starts at _matchDelay.
        var lightAt = _matchDelay + TLRandom.RandomFloat(0, BombRainbowTileDelay * Plan.TargetElements.Count);
        Board.Settle(partner);
        clear.SlideAway(partner, new MoveTilePos(main.Element.TilePos, main.Position2D));
        // A partner is simply destroyed when its bomb is in, whereas a target goes through Collect
        // and may count for a goal.
        Convert(partner, kind, lightAt, lightOffAt: _end, partner.Destory);
        return lightAt + LightSeconds;
    }

    private void ConvertTarget(ElementNode target, int index)
    {
        // Rows and columns alternate with a random third: indexes 0, 1, 2 and 3 give row, column,
        // either, row. Other kinds of bomb are the same for all targets.
        var kind = (_kind, index % 3) switch
        {
            (not (BombType.Row or BombType.Col), _) => _kind,
            (_, 0) => BombType.Row,
            (_, 1) => BombType.Col,
            _ => AnyLine(),
        };
        (target as ElementNormalNode)?.ReloadHintBomb(BombType.None);
        Board.Settle(target);
        // The lights start one after another but go out together, LightDisDelay before _end.
        Convert(target, kind, BombMoveTime + BombRainbowTileDelay * index, _end - LightDisDelay, () => Collect(target));
    }

    private static BombType AnyLine() => TLRandom.RandomBool() ? BombType.Row : BombType.Col;

    /// <summary>
    /// Sends a light to the old piece, swaps the piece for a bomb when the light arrives, and hides
    /// the light at lightOffAt. The last wait is held at zero or more, so a light that arrives late
    /// goes out on arrival.
    /// </summary>
    private void Convert(ElementNode old, BombType kind, float lightAt, float lightOffAt, Action discard)
    {
        // The piece is remembered now, so that the arrival can tell whether the view still shows
        // the same one. The light is yellow when the plan has no real colour.
        var (piece, color) = (old.Element, Plan.ExplodedColor.IsReal ? Plan.ExplodedColor : ElementColor.Yellow);
        Entity? light = null;
        clear.After(lightAt)
            .Call(() => light = clear.Effects.PlayRainbowLight(main.Position2D, Board.TilePage.GetTilePosition(piece.TilePos), color))
            .Wait(LightSeconds)
            .Call(() =>
            {
                // No bomb is made if the view has changed its piece or is being replaced, but the
                // light still goes out later.
                if (!old.Shows(piece) || old.IsReplace)
                    return;

                var bomb = MakeBomb(old, kind);
                Board.PutIn(bomb, MatchStatus.Matching);
                clear.Effects.PlayCombineParticles(bomb);
                discard();
            })
            .Wait(Math.Max(0, lightOffAt - lightAt - LightSeconds))
            .Call(() => light?.Hidden().DestroyAfter(SpentLightLife));
    }

    /// <summary>
    /// The bomb's view is loose until it is passed to PutIn: Convert does that at once, the
    /// rainbow's own bomb waits for PutInOwnBomb. It must be made before SetOffAll runs to be in
    /// the chain.
    /// </summary>
    private ElementNode MakeBomb(ElementNode old, BombType kind)
    {
        var bomb = Board.AddLooseView(new ElementBomb(kind, old.Element), Board.TilePage.GetTilePosition(old.Element.TilePos));
        Board.ShowForming(bomb);
        bomb.RunNormalRainbowAction();
        var shine = RainbowTargetAni.Create();
        shine.ShowAni(bomb, bomb.Entity);
        shine.Position2D = Vector2.Zero;
        _bombs.Add(bomb);
        return bomb;
    }

    /// <summary>A piece that has made way for a bomb still counts for its curtain or its goal.</summary>
    private void Collect(ElementNode piece)
    {
        var goal = Goal.GetGoalID(piece.Element);
        piece.ReOrderToAnimation();
        // A curtain goes before a goal, and a piece that counts for neither is destroyed on the
        // spot.
        if (Board.CheckTopCoverGoalID(goal) is { } curtain)
        {
            var target = curtain.Entity.Position.XY();
            var seconds = piece.RunTopMoveAction(target);
            // The count drops as the piece sets off; whether the curtain is finished is asked only
            // when it lands.
            curtain.TopCover.ReduceCount(1);
            clear.Effects.PlayCollectTopCoverAnimation(piece, target, seconds);
            Land(seconds, () => clear.Curtains.Arrive(curtain, curtain.IsLeft([piece.Element])));
        }
        else if (clear.Goal.IsGoal(goal))
        {
            var target = Board.GoalNodePos(goal);
            var seconds = piece.RunNormalMoveAction(target);
            // The goal is checked at the start of the flight, but the new count is shown when the
            // piece arrives, after CollectGoalWaitTime.
            clear.Goal.CheckGoalItems(goal);
            clear.Effects.PlayCollectWaitAnimation(piece, target, seconds, tweenNode: piece.ElementSprite);
            Land(seconds + CollectGoalWaitTime, () => clear.ShowGoal(goal));
        }
        else
        {
            piece.Destory();
        }

        // The two delegates run in order, so the count is done before the piece is destroyed.
        void Land(float seconds, Action count) => clear.Fly(piece, seconds, count + piece.Destory);
    }

    private void SetOffAll()
    {
        var chain = clear.After(0);
        // The third bomb in this order, index 2, goes off 0.14 s after the first.
        foreach (var (index, bomb) in _bombs.OrderBy(bomb => bomb.Element.TilePos.DistanceTo(ChainOrigin)).Index())
            chain.Insert(BlastStagger * index, () => SetOff(bomb));

        chain.Call(() =>
        {
            Board.Unlock(isRainbow: false);
            clear.RemoveCollectElement(main);
        });
        // Area bombs shake the board for as long as the chain runs. Ten bombs take 0.7 s, and
        // rounding up still has the last shake start before that time is over.
        var shakes = _kind == BombType.Area ? MathF.Ceiling(_bombs.Count * BlastStagger / BombRainbowShakeDelayTime) : 0;
        for (var shake = 0; shake < shakes; shake++)
            clear.After(BombRainbowShakeDelayTime * shake).Call(Board.DoBombShake);
    }

    private void SetOff(ElementNode bomb)
    {
        // The chain may reach the rainbow's tile before the rainbow is gone, and the bomb must be
        // on the board before it is set off.
        if (bomb == _ownBomb)
            PutInOwnBomb();

        bomb.Element.MatchInfo.TintBomb = BombType.Rainbow;
        bomb.StopNormalRainbowAction();
        clear.CheckExploding(bomb, isBase: false);
    }
}
