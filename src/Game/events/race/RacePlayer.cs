namespace Game.ActivityData;

/// <summary>One of a race's five racers. A computer racer advances with time, and after each of the player's levels.</summary>
public sealed class RacePlayer : ITLCoding
{
    private const int DefaultHead = 4;

    // Every avatar but the first two.
    private static readonly int[] ComputerHeads = [.. HeadConstant.FreeHeads.Skip(2), .. HeadConstant.NormalHeads];

    private int _headID = DefaultHead;
    private double _levelEndedTime;
    private double _levelEndedLocalTime;
    private int _missLevelNum;

    public PlayerType Player { get; private set; }

    public bool IsUser => Player == PlayerType.You;

    public RacePlayerAbility Ability { get; private set; }

    /// <summary>Main levels passed in all. Only the player's racer can go past the goal.</summary>
    public int Levels { get; internal set; }

    public int Ranking { get; internal set; }

    /// <summary>The level count that the standings last showed.</summary>
    public int LevelsDisplay { get; private set; }

    public int RankingDisplay { get; private set; }

    /// <summary>The racer's arrival at the goal has been shown.</summary>
    public bool IsArrive { get; internal set; }

    private PlayerAbilityCfg Skill => PlayerAbilityCfg.Of(Ability);

    public int GetHeadID() => IsUser ? DataManager.CurrentUser.GetHeadData().AvatarIndex : _headID;

    public bool IsSynedRankData() => RankingDisplay == Ranking;

    public bool IsSynedPlayerData() => LevelsDisplay == Levels && IsSynedRankData();

    /// <summary>The standings now show the racer as it is.</summary>
    public void SynDisplay() => (LevelsDisplay, RankingDisplay) = (Levels, Ranking);

    public bool CheckFinish(int goalLevels) => Levels >= goalLevels;

    public void EncodeWithCoder(TLEncoder coder)
    {
        coder.EncodeIntForKey((int)Player, "1");
        coder.EncodeIntForKey(_headID, "2");
        coder.EncodeIntForKey(Levels, "3");
        coder.EncodeIntForKey(Ranking, "4");
        coder.EncodeIntForKey((int)Ability, "5");
        coder.EncodeDoubleForKey(_levelEndedTime, "6");
        coder.EncodeDoubleForKey(_levelEndedLocalTime, "7");
        coder.EncodeIntForKey(_missLevelNum, "8");
        coder.EncodeBoolForKey(IsArrive, "9");
    }

    public void InitWithCoder(TLDecoder decoder)
    {
        Player = decoder.DecodeEnumForKey("1", PlayerType.You);
        // A racer's face is one of the avatars; the player's own is read from the profile.
        _headID = decoder.DecodeIdForKey("2", DefaultHead, HeadConstant.IsHead);
        Levels = decoder.DecodeIntForKey("3");
        Ranking = decoder.DecodeIntForKey("4");
        Ability = decoder.DecodeEnumForKey("5", RacePlayerAbility.Expert);
        _levelEndedTime = decoder.DecodeDoubleForKey("6");
        _levelEndedLocalTime = decoder.DecodeDoubleForKey("7");
        _missLevelNum = decoder.DecodeIntForKey("8");
        IsArrive = decoder.DecodeBoolForKey("9");
        SynDisplay();
    }

    /// <summary>
    /// A racer on the starting line; without an ability it is the player's. A computer racer takes an avatar that is not in
    /// <paramref name="takenHeads"/>, and adds it there, so that nobody in a race wears another's face.
    /// </summary>
    internal static RacePlayer Create(int ranking, int levels, RacePlayerAbility? ability, ISet<int>? takenHeads = null)
    {
        var racer = new RacePlayer
        {
            Player = ability is null ? PlayerType.You : PlayerType.NPC,
            Ability = ability ?? RacePlayerAbility.Bad,
            Ranking = ranking,
            Levels = levels,
            _headID = ability is null ? DefaultHead : PickHead(takenHeads ?? new HashSet<int>()),
            _levelEndedTime = TLDate.Timestamp,
            _levelEndedLocalTime = TLDate.Timestamp,
        };
        racer.SynDisplay();
        return racer;
    }

    private static int PickHead(ISet<int> takenHeads)
    {
        var free = ComputerHeads.Where(head => !takenHeads.Contains(head)).ToList();
        IReadOnlyList<int> pool = free.Count > 0 ? free : ComputerHeads;
        var head = TLRandom.Pick(pool);
        takenHeads.Add(head);
        return head;
    }

    /// <summary>Plays the attempts earned since the last check. Every check restarts the wait, even one that earns none.</summary>
    internal void CheckLevelProgress(int goalLevels)
    {
        var attempts = Skill.GetLevelEndNumFormEndedTime(_levelEndedTime);
        _levelEndedTime = TLDate.Timestamp;
        for (; attempts > 0 && !CheckFinish(goalLevels); attempts--)
            Attempt();
    }

    /// <summary>The player has ended a level: the racer tries one too, or misses its turn and may make up for it later.</summary>
    internal void LevelEnded(int goalLevels)
    {
        CheckLevelProgress(goalLevels);
        if (CheckFinish(goalLevels) || TLDate.Timestamp - _levelEndedLocalTime < PlayerAbilityCfg.PlayerPlayTime)
            return;

        _levelEndedLocalTime = TLDate.Timestamp;
        if (TLRandom.RandomRate() < Skill.LevelMissRate)
        {
            _missLevelNum++;
            return;
        }

        Attempt();
        while (_missLevelNum > 0 && !CheckFinish(goalLevels))
        {
            if (TLRandom.RandomRate() < Skill.LevelConsecutiveRate)
                Attempt();
            if (!CheckFinish(goalLevels))
                _missLevelNum--;
        }
    }

    private void Attempt()
    {
        if (TLRandom.RandomRate() >= Skill.LevelFailRate)
            Levels++;
    }
}
