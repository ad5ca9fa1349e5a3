using Game.ActivityData;

namespace Game;

/// <summary>One slot of the race strip: a racer's avatar and how many levels of the race they have.</summary>
public sealed class RaceHeadItem : TLNode
{
    private RacePlayer _racePlayer = null!;

    public RacePlayer RacePlayer => _racePlayer;

    public string LevelText => this.FindText("LevelNum").TextString;

    public void Init(RacePlayer racePlayer, int startLevel)
    {
        _racePlayer = racePlayer;
        var head = Entity.Need<HeadItem>("HeadItem");
        head.ShowHead(racePlayer.GetHeadID());
        if (racePlayer.IsUser)
            head.ShowUserFrame();
        else
            head.ShowAIFrame();

        // The first level of the race counts as 1, and the goal as 15.
        this.FindText("LevelNum").TextString = $"{racePlayer.Levels - startLevel + 1}";
        this.FindImg("HeadBg").AtlasName = racePlayer.IsUser ? "MainPlayAlert-RaceItemBgMe" : "MainPlayAlert-RaceItemBg";
    }
}
