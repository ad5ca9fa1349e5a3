/*
 * Builds the LayerRule for one hit on a layered obstacle, which names the effects, sounds and
 * follow-up actions of each step. For tries three tables and takes the first rule found:
 * WhileWanted, only if the piece's goal is open, then Worn, then Opened. Each arm starts from a
 * shared base and states only what differs. The actions do nothing until the holder of the rule
 * runs them.
 */
using static Game.Puzzle.ElementType;

namespace Game.Puzzle;

/// <summary>The table of layered obstacles. Many make less of a show once the level no longer wants them.</summary>
internal sealed class LayerRules(ClearController clear)
{
    private const float SplitSeconds = 0.1f;
    private const float PourSeconds = 0.2f;
    private const float PopSeconds = 0.333f;

    /// <summary>
    /// The properties are init-only, so a with expression copies a base and leaves the shared one
    /// as it was. Static fields are set from top to bottom, so each base must stay below the one
    /// that it copies. Splitting thus ends up with AwaitsAllHits, Counts false and a clear delay of
    /// at least 0.1 s.
    /// </summary>
    private static readonly LayerRule Plain = new();
    private static readonly LayerRule Patient = new() { AwaitsAllHits = true };
    private static readonly LayerRule Container = Patient with { Counts = false };
    private static readonly LayerRule Splitting = Container with { LeastClearDelay = SplitSeconds };

    private TilePageLayer Board => clear.Board;

    private AnimationController Effects => clear.Effects;

    /// <summary>The rule for a hit that is dealt now; null for a piece that is no layered obstacle.</summary>
    public LayerRule? For(Element element) =>
        (clear.Goal.IsGoal(Goal.GetGoalID(element)) ? WhileWanted(element) : null) ?? Worn(element) ?? Opened(element);

    private static Action<ElementNode> Sound(SoundEffect effect) => _ => SoundManager.PlayEffect(effect);

    /// <summary>
    /// Makes a Broken step for a container that splits: what was inside is created first, then the
    /// old view moves to the animation layer, where it is drawn while it goes.
    /// </summary>
    private static Action<ElementNode> SplitInto(Action<ElementNode> release) => view =>
    {
        release(view);
        view.SortingLayerName = Layers.Animation;
        SoundManager.PlayEffect(SoundEffect.ClearCoconut);
    };

    /// <summary>
    /// Each type here has an arm in Worn too, so meeting the goal changes the show and not whether
    /// the piece can be hit. A Peach, for example, then falls to bare Patient and has no particles,
    /// sound or prize. A type added only here would get no rule once its goal is closed, unless
    /// Opened lists it.
    /// </summary>
    private LayerRule? WhileWanted(Element element) => element.Type switch
    {
        Telephone => Patient with { Before = Effects.PlayTelephoneParticles, After = Sound(SoundEffect.ClearPiggyBank) },
        LeafBuilder => Patient with { After = Effects.PlayLeafBuilderClear, Removed = Board.ClearLeafBuilderCreateLeaf },
        Cake => Patient with { Before = Effects.PlayCakeParticles },
        JukeBox => Patient with { Before = Effects.PlayJukeBoxClearParticles },
        Fudge => Patient with { Broken = LeaveBomb, After = Effects.PlayHoneyParticles },
        Peach => Patient with { Before = Effects.PlayPeachParticles, Survived = Sound(SoundEffect.ClearDoll), Prize = Prize.Peach },
        Shoes => Patient with { Before = Effects.PlayShoesParticles, Survived = Sound(SoundEffect.ClearDoll), Prize = Prize.Shoes },
        DiamondBox => Patient with { Survived = Sound(SoundEffect.ClearCamera), Broken = Effects.PlayDiamondClear, Prize = Prize.Diamond },
        MoonStone => Patient with { Before = Effects.PlayMoonStoneParticles, After = Sound(SoundEffect.ClearIce), Prize = Prize.Monster },
        _ => null,
    };

    /// <summary>
    /// Reached when the goal is closed, or when WhileWanted has no arm for the type, as with Cup.
    /// The rule is built anew for each hit, so a ColorCup gets its 0.2 s only if its level is 2
    /// when For is called, and 0 otherwise. The guarded FrozenFish arm must stand before the plain
    /// one, which would otherwise match first.
    /// </summary>
    private LayerRule? Worn(Element element) => element.Type switch
    {
        Cup => Plain with { Before = Effects.PlayCupParticles },
        ElementType.Box => Plain with { Before = Effects.PlayBoxParticles },
        Vase => Plain with { Before = Effects.PlayVaseClearParticles },
        Statue => Plain with { Before = Effects.PlayStatueParticles },
        CoconutMilk => Plain with { Before = Effects.PlayCoconutMilkParticles },
        Knight => Plain with { After = Effects.PlayKnightClearParticles },
        Washer => Plain with { Before = Effects.PlayWashClearParticles, Removed = Board.ClearWasherCreateCover },
        FloorLamp => Plain with { Survived = Sound(SoundEffect.ClearIceBoxOpen), Broken = Effects.PlayFloorLampClearParticles },
        CryStal => Plain with { Survived = Sound(SoundEffect.PlaneStart), Broken = LeaveCharm },
        Popcorn => Plain with { Broken = view => view.ReOrder(), Leaving = Pop, StaysShown = true, LeastClearDelay = PopSeconds },
        LeafBuilder or Peach or DiamondBox or Cake or JukeBox => Patient,
        Telephone => Patient with { Before = Effects.PlayTelephoneParticles },
        Planters => Patient with { Broken = Effects.PlayPlantersClearParticles },
        Shoes => Patient with { Before = Effects.PlayShoesParticles },
        MoonStone => Patient with { Before = Effects.PlayMoonStoneParticles },
        ColorCup => Patient with { Before = Effects.PlayColorCupParticles, LeastClearDelay = element.Level == 2 ? PourSeconds : 0 },
        Fudge => Patient with { Broken = LeaveBomb },
        Choc => Patient with { Broken = LeaveBomb, After = Effects.PlayChocClearParticles },
        FrozenFish when clear.Goal.HasGoal(GoalID.FrozenFish) => Patient with { Broken = Sound(SoundEffect.ClearDoll), Prize = Prize.Fish },
        FrozenFish => Patient,
        _ => null,
    };

    /// <summary>
    /// Counts is false in each of these arms. DollBox sets it by hand because it starts from Plain,
    /// and so does not wait for all hits either. Fish boxes go in stages: FishBox calls
    /// CreateFishBoxVer, and FishBoxVer calls CreateFrozenFish, each with a rule of its own.
    /// </summary>
    private LayerRule? Opened(Element element) => element.Type switch
    {
        ShoesEmpty => Container with { Before = Effects.PlayShoesParticles },
        Bag => Container with { Before = Effects.PlayBagParticles, Broken = ThrowBombs },
        CakeBox => Container with { Broken = Board.CreateCake, After = Effects.PlayCakeBoxParticles },
        DollBox => Plain with { Before = Effects.PlayDollBoxClearParticles, Broken = Board.CreateDoll, Counts = false },
        Coconut => Splitting with { Broken = SplitInto(Board.CreateCoconutMilk), StaysShown = true },
        FishBox => Splitting with { Before = Effects.PlayFishBoxClearParticles, Broken = SplitInto(Board.CreateFishBoxVer) },
        FishBoxVer => Splitting with { Before = Effects.PlayFishBoxVerClearParticles, Broken = SplitInto(Board.CreateFrozenFish) },
        _ => null,
    };

    /// <summary>
    /// The cast holds because only the Bag arm uses this step.
    /// </summary>
    private void ThrowBombs(ElementNode bag) => Board.CreateBomb(bag.Element.TilePos, ((ElementBagNode)bag).BombTypes);

    /// <summary>
    /// Shared by Choc and Fudge. A choc passes on its own colour, a fudge leaves the colour random.
    /// Any other view would fail at the cast, so a third type needs a branch here first.
    /// </summary>
    private void LeaveBomb(ElementNode view)
    {
        if (view is ElementChocNode choc)
            Board.CreateBomb(view.Element.TilePos, choc.ChocType, view.Element.Color);
        else
            Board.CreateBomb(view.Element.TilePos, ((ElementFudgeNode)view).FudgeBombType, ElementColor.Random);
    }

    /// <summary>
    /// Runs at the last hit, while the crystal is still on the board and its tile can be read.
    /// </summary>
    private void LeaveCharm(ElementNode crystal)
    {
        Board.AddCryStal(crystal.Element.TilePos);
        Effects.PlayMagicHatClearParticles(crystal);
    }

    /// <summary>
    /// Runs as the Leaving step, because the blast is worked out from the popcorn's view before
    /// that is taken off. StaysShown and the clear delay of at least 0.333 s keep it in sight until
    /// then.
    /// </summary>
    private void Pop(ElementNode popcorn)
    {
        var group = new MatchingGroup();
        // Fills the group, so it must come before Clear.
        MatchMatrixBomb.CheckMulAreaBombExploding(Board, group, popcorn, side: 1);
        clear.Clear(group);
        Effects.PlayPopcornClearParticles(popcorn);
        Board.PlayTCCollectNode(popcorn);
    }
}
