using Game.ActivityData;

namespace Game;

/// <summary>The level-start pop-up's strip of the race: the five racers in order of rank. A tap opens the standings.</summary>
public sealed class RacePlayItem : TLNode
{
    private const float MeBelowSlot = 26;

    private readonly Dictionary<int, RaceHeadItem> _raceHeadItem = [];

    public IReadOnlyDictionary<int, RaceHeadItem> Slots => _raceHeadItem;

    public UIButton Button => Entity.Need<UIButton>("BtnRace");

    /// <param name="isWinAlert">Not used: the strip looks the same wherever it shows.</param>
    public void Init(bool isWinAlert = false)
    {
        var race = DataManager.CurrentUser.GetRaceData();
        this.FindImg("Top").AtlasName = race.IsChampionRace ? "MainPlayAlert-RaceCTop" : "MainPlayAlert-RaceTop";
        var round = race.RaceRoundData;
        for (var rank = 1; rank <= RaceConstant.RacerCount; rank++)
            _raceHeadItem[rank] = Entity.Need<RaceHeadItem>($"HeadItem{rank}");

        var me = this.FindNode("MeIndex");
        foreach (var racer in round.RacePlayers.Values)
        {
            if (!_raceHeadItem.TryGetValue(racer.Ranking, out var slot))
                continue;

            slot.Init(racer, round.StartLevels);
            if (racer.IsUser)
                me.PositionY = slot.PositionY - MeBelowSlot;
        }
    }
}
