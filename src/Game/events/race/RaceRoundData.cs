namespace Game.ActivityData;

/// <summary>One race: where it starts, and its five racers under the keys 1 to 5. The first is the player's.</summary>
public sealed class RaceRoundData : TLCoding
{
    private const int UserKey = 1;

    private Dictionary<int, RacePlayer> _racePlayers = [];
    private bool _isClaimedRewards;

    /// <summary>Empty between races.</summary>
    public IReadOnlyDictionary<int, RacePlayer> RacePlayers => _racePlayers;

    /// <summary>The start pop-up has not been shown yet.</summary>
    public bool IsFirstOpen { get; private set; }

    public int StartLevels { get; private set; }

    public int GoalLevels => StartLevels + RaceConstant.Length;

    internal bool HasAllRacers => Enumerable.Range(UserKey, RaceConstant.RacerCount).All(_racePlayers.ContainsKey);

    private IEnumerable<RacePlayer> Computers => _racePlayers.Values.Where(racer => !racer.IsUser);

    public RacePlayer GetUserPlayer() => GetRacePlayer(UserKey);

    public RacePlayer GetRacePlayer(int index) => _racePlayers[index];

    /// <summary>The player has reached the goal.</summary>
    public bool IsFinished() => _racePlayers.TryGetValue(UserKey, out var user) && user.CheckFinish(GoalLevels);

    public bool IsSynedRound() => _racePlayers.Values.All(racer => racer.IsSynedPlayerData());

    /// <summary>The standings have shown the racer crossing the line.</summary>
    public void SetArrived(RacePlayer racer)
    {
        racer.IsArrive = true;
        DataChanged();
    }

    /// <summary>Lets the computer racers play for the time that has passed.</summary>
    public void CheckLevelProgress()
    {
        if (!HasAllRacers)
            return;

        foreach (var racer in Computers.Where(racer => !racer.CheckFinish(GoalLevels)))
            racer.CheckLevelProgress(GoalLevels);
        UpdateRaplayerRank();
    }

    public override void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeBoolForKey(IsFirstOpen, "a");
        coder.EncodeBoolForKey(_isClaimedRewards, "b");
        coder.EncodeIntForKey(StartLevels, "c");
        if (_racePlayers.Count > 0)
            coder.EncodeDictionaryForKey(_racePlayers, "d");
    }

    public override void InitWithCoder(TLDecoder decoder)
    {
        IsFirstOpen = decoder.DecodeBoolForKey("a");
        _isClaimedRewards = decoder.DecodeBoolForKey("b");
        StartLevels = decoder.DecodeIntForKey("c");
        _racePlayers = decoder.DecodeDictionaryForKey("d", _racePlayers);
    }

    /// <summary>Lines everybody up at the player's level, unless the player has already run the race.</summary>
    internal void SetFirstOpen(bool isOpen, RaceChallengeType type)
    {
        IsFirstOpen = isOpen;
        DataChanged();
        if (IsFinished())
            return;

        StartLevels = DataManager.CurrentUser.CurrentLevelID - 1;
        _racePlayers = new() { [UserKey] = RacePlayer.Create(ranking: UserKey, StartLevels, ability: null) };
        var abilities = PlayerAbilityCfg.CreatePlayerAbility(type);
        var takenHeads = new HashSet<int> { DataManager.CurrentUser.GetHeadData().AvatarIndex };
        for (var key = UserKey + 1; key <= RaceConstant.RacerCount; key++)
        {
            var ability = TLRandom.Pick(abilities);
            abilities.Remove(ability);
            _racePlayers[key] = RacePlayer.Create(ranking: key, StartLevels, ability, takenHeads);
        }
    }

    /// <summary>Moves every racer on after one of the player's levels.</summary>
    internal void CheckUserLevelProgress()
    {
        // The current level stops at the last one, so a racer one short of it would otherwise never pass it.
        var user = DataManager.CurrentUser;
        var isOnLastLevel = GetUserPlayer().Levels == user.GetTotalLevelNum() - 1;
        GetUserPlayer().Levels = isOnLastLevel ? user.CurrentLevelID : user.CurrentLevelID - 1;
        foreach (var racer in Computers)
            racer.LevelEnded(GoalLevels);
        UpdateRaplayerRank();
    }

    // A racer that has been shown at the goal keeps its rank for good. In a tie, whoever was ahead stays ahead.
    private void UpdateRaplayerRank()
    {
        var running = _racePlayers.Values
            .Where(racer => racer.LevelsDisplay < GoalLevels)
            .OrderByDescending(racer => racer.Levels)
            .ThenBy(racer => racer.Ranking)
            .ToList();
        var rank = _racePlayers.Count - running.Count;
        foreach (var racer in running)
            racer.Ranking = ++rank;
        DataChanged();
    }
}
