using Game.ActivityData;

namespace Game;

/// <summary>
/// What giving a level up would lose, on the quit and continue pop-ups: first the list of this level's gains, then the
/// step of the treasure hunt or of the pass that this level would have completed.
/// </summary>
public sealed class TCExitTip : TLNode
{
    /// <summary>What the player would lose is written in red: green is the colour of going on.</summary>
    public const string Highlight = "#E8392F";

    private const float MedalScale = 1.2f;
    private const float MedalX = -230;

    // Design units between a reward cell and the edges of the plate that it stands on.
    private const float PlateMargin = 8;

    private static readonly Vector2 FreeCell = new(150, 0);
    private static readonly Vector2 PaidCell = new(340, 0);
    private static readonly Vector2 PaidGroupPlace = new(-100, 0);

    private TCData _tcData = null!;
    private StreakWinData _streakWinData = null!;
    private DreamPassData _dreamPassData = null!;

    /// <summary>The parts of the pop-up's panel, by path, that the tip takes the place of.</summary>
    public string[] Replaces { get; set; } = [];

    public TLNode Reward => this.FindNode("TCReward");

    public TLNode CollectNode => this.FindNode("RewardLists/TCCollect");

    public TLNode StreakWinNode => this.FindNode("RewardLists/StreakWinNode");

    public TLNode StarNode => this.FindNode("RewardLists/StarNode");

    public TLNode CoinNode => this.FindNode("RewardLists/CoinNode");

    public LocalizedUIText Tip => this.FindText("Tip");

    public LocalizedUIText RewardCount => this.FindText("TCReward/BarBg/Count");

    public TCCardIcon RewardCardIcon => this.Need<TCCardIcon>("TCReward/Item");

    private TLImage RewardIcon => this.FindImg("TCReward/Icon");

    private TLNode DiningCarNode => this.FindNode("RewardLists/DiningCarNode");

    private TLNode AddIcon => this.FindNode("TCReward/AddIcon");

    private IEnumerable<TLNode> Entries => [CollectNode, StreakWinNode, StarNode, CoinNode, DiningCarNode];

    public void Init()
    {
        var user = DataManager.CurrentUser;
        (_tcData, _streakWinData, _dreamPassData) = (user.TCData, user.GetStreakWinData(), user.GetDreamPassData());
        HideEntries();
        Reward.Active = false;
        Active = false;
    }

    /// <summary>The list of this level's gains: a challenge's star and coins, the streak, and the treasure gathered.</summary>
    public void ShowCollect(int count, bool isCoinLevel, bool isChallenge)
    {
        Open();
        Tip.TextStringWithClearKey = TextUtility.GetUIText(isChallenge ? "ChallengeAlert_ExitTip" : "StreakWinAlert_ExitTip", Highlight);
        StarNode.Active = CoinNode.Active = isChallenge;

        StreakWinNode.Active = _streakWinData.IsStreakWin() && !isCoinLevel;
        if (StreakWinNode.Active)
        {
            StreakWinNode.FindImg("Icon").ShowFitted(StreakWinPanel.IconOf(_streakWinData.StreakTempType));
            StreakWinNode.FindText("Tip").TextStringWithClearKey = StreakWinPanel.CountOf(_streakWinData.StreakTempType);
        }
        CollectNode.Active = count >= 1;
        if (count < 1)
            return;

        CollectNode.FindText("Tip").TextString = TLString.ToString(count);
        if (!_tcData.IsNormalType())
            CollectNode.FindImg("Icon").ShowFitted(TCIcons.PlanesItem);
    }

    /// <summary>The treasure step that this level would have filled, drawn full.</summary>
    public void ShowReward()
    {
        OpenReward();
        if (!_tcData.IsNormalType())
            RewardIcon.ShowFitted(TCIcons.PlanesItem);
        RewardCardIcon.Init(_tcData.GetTCRewardItemCfg(_tcData.CurrentLevel));
        var size = _tcData.GetLevelTotalCount(_tcData.CurrentDisplayLevel);
        RewardCount.TextString = $"{size} / {size}";
        Tip.LocalizedKey = _tcData.IsNormalType() ? "TCFailedAlert_Tip2" : "TCFailedAlert_TipPlanes2";
    }

    /// <summary>The pass's level that this level's medals would have reached, with its free rewards and, once bought, its paid ones.</summary>
    public void ShowDreamPassItem()
    {
        OpenReward();
        Tip.TextStringWithClearKey = TextUtility.GetUIText("StreakWinAlert_ExitTip", Highlight);
        var level = _dreamPassData.CurrentLevel + 1;
        var step = _dreamPassData.GetDPRewardItemCfg(level);
        RewardCardIcon.Active = false;
        RewardIcon.ShowFitted("Common-DreamPassMedal");
        (RewardIcon.Scale, RewardIcon.PositionX) = (MedalScale, MedalX);
        var target = _dreamPassData.CurrentMaxProgress;
        RewardCount.TextString = $"{target} / {target}";
        AddCell(step?.NormalRewards ?? [], isNormal: true, FreeCell);
        AddIcon.Active = _dreamPassData.IsActivated;
        if (!_dreamPassData.IsActivated)
            return;

        AddCell(step?.AdvancedRewards ?? [], isNormal: false, PaidCell);
        Reward.Position2D = PaidGroupPlace;
    }

    private void AddCell(IReadOnlyList<RewardCfg> rewards, bool isNormal, Vector2 place)
    {
        if (rewards.Count == 0 || DreamPassUnClaimedItem.Create(rewards, Reward.Entity) is not { } cell)
            return;

        cell.ShowIconReward(isNormal, level: -1);
        cell.SetDreamPassUI(isNormal);
        cell.Position2D = place;

        // A cell is taller than the plate that it stands on: it is made small enough to keep inside it, count and all.
        var room = Reward.Entity.Need("Plate").Rect!.Height - (2 * PlateMargin);
        cell.Scale = Math.Min(1, room / cell.Entity.Rect!.Height);
    }

    private void Open()
    {
        Active = true;
        foreach (var path in Replaces)
            Entity.Parent?.Parent?.Find(path)?.Active = false;
    }

    private void OpenReward()
    {
        Open();
        Reward.Active = true;
        HideEntries();
    }

    private void HideEntries()
    {
        foreach (var entry in Entries)
            entry.Active = false;
    }
}
