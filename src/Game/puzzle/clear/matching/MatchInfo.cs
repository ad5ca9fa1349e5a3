namespace Game.Puzzle;

/// <summary>What the matchers have planned for one piece or cover: when it is hit, how, and with what else.</summary>
public sealed class MatchInfo
{
    private TilePos? _clearedPos;

    /// <summary>Seconds from the start of the clear until the hit.</summary>
    public float MatchDelay { get; set; }

    /// <summary>Seconds from the hit until the piece is removed.</summary>
    public float ClearDelay { get; set; }

    public MatchType MatchType { get; set; }

    /// <summary>On the tapped piece: the bomb that it becomes.</summary>
    public BombType CombineBomb { get; set; }

    /// <summary>On every member of a group that makes a bomb: where they gather.</summary>
    public MoveTilePos? CombinePos { get; private set; }

    /// <summary>On the tapped piece: every member of its bomb-making group, itself included.</summary>
    public List<Element> CombineEffectElements { get; private set; } = [];

    /// <summary>On the tapped piece: the members that count for the treasure collect.</summary>
    public List<Element> TCCountElements { get; private set; } = [];

    /// <summary>Whether a blast over the whole board has ever reached the piece. It survives <see cref="Clear"/>.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>On a bomb: what its blast reaches.</summary>
    public List<Element> ExplodedElements { get; private set; } = [];

    /// <summary>On a rainbow bomb mixed with another bomb: the pieces that it turns into bombs.</summary>
    public List<Element> TargetElements { get; private set; } = [];

    /// <summary>On a rainbow bomb: the colour that it clears.</summary>
    public ElementColor ExplodedColor { get; set; }

    /// <summary>Whether this is the bomb at the centre of a combination.</summary>
    public bool IsMainMixBomb { get; set; }

    /// <summary>Where a combination of bombs meets.</summary>
    public MoveTilePos? MixBombPos { get; private set; }

    /// <summary>On the main bomb of a combination: the bombs that join it.</summary>
    public List<Element> MixBombElements { get; private set; } = [];

    /// <summary>On a rainbow bomb mixed with another bomb: the kind that its targets become.</summary>
    public BombType TintBomb { get; set; }

    /// <summary>On a row or column bomb: the jukeboxes that stop its beam.</summary>
    public List<Element> StopElements { get; private set; } = [];

    /// <summary>Whether the piece goes as part of a match, and not in a blast.</summary>
    public bool IsMatchClear => MatchType is MatchType.Normal or MatchType.Rainbow;

    public bool IsCombineBomb => CombineBomb != BombType.None;

    public bool IsTintBomb => TintBomb != BombType.None;

    /// <summary>Whether the piece becomes a bomb, or goes into one that its group makes.</summary>
    public bool IsTurningIntoBomb => IsCombineBomb || CombinePos is not null || IsTintBomb;

    public bool IsStopElementEmpty => StopElements.Count == 0;

    /// <summary>Forgets the finished hit. The lists are replaced, so a step still walking an old one is not disturbed.</summary>
    public void Clear()
    {
        MatchDelay = 0;
        ClearDelay = 0;
        MatchType = MatchType.None;
        CombineBomb = BombType.None;
        TintBomb = BombType.None;
        ExplodedColor = ElementColor.Random;
        IsMainMixBomb = false;
        CombinePos = null;
        MixBombPos = null;
        _clearedPos = null;
        CombineEffectElements = [];
        TCCountElements = [];
        ExplodedElements = [];
        TargetElements = [];
        MixBombElements = [];
        StopElements = [];
    }

    public void SetDelays(float matchDelay, float clearDelay) => (MatchDelay, ClearDelay) = (matchDelay, clearDelay);

    /// <summary>Has the removal fall at this time from the start of the clear, but never before the hit.</summary>
    public void EndAt(float time) => ClearDelay = Math.Max(time - MatchDelay, 0);

    public void SetCombineBombPos(TilePos pos, Vector2 position) => CombinePos = new MoveTilePos(pos, position);

    public void SetMixBombPos(TilePos pos, Vector2 position) => MixBombPos = new MoveTilePos(pos, position);

    /// <summary>Lists a piece to be turned into a bomb, and keeps other searches off it.</summary>
    public void AddTargetElement(Element element)
    {
        element.SetMatchStatus(MatchStatus.Matching);
        TargetElements.Add(element);
    }

    public void AddStopElement(Element element)
    {
        if (!StopElements.Contains(element))
            StopElements.Add(element);
    }

    /// <summary>Records which cell of a large piece a flight or a hammer is aimed at.</summary>
    public void SetClearedTilePos(TilePos pos) => _clearedPos = pos;

    /// <summary>The cell at which the piece counts as hit.</summary>
    public TilePos GetClearPos(Element element) => element.IsSingleTile ? element.TilePos : _clearedPos ?? element.TilePos;
}
