/*
 * Announces a new race and hands over to the standings. Init marks the race as opened and saves
 * it, then fills the title, streak, heads and first prize from the race data and readies the heads
 * for their entrance. AlertDidShow pops the heads in one by one. The button and the back action
 * both end in CloseAction, which closes the pop-up and then runs ShowPlayAlert, so the caller has
 * to set that action before the player can leave.
 */
using Game.ActivityData;

namespace Game;

/// <summary>A new race: the five racers pop in, with the streak so far and the first prize. Any way out starts the race.</summary>
public sealed class RaceOpenAlert : AlertBase
{
    public const string Address = "RacePrefab/RaceOpenAlert.prefab";

    private const string ChampionBg = "Alert/Race/RaceMainChampionBg.bytes";
    private const float PopDelay = 0.15f;
    private const float PopGap = 0.1f;

    // The avatars pop in from the middle outwards.
    private static readonly string[] ShowOrder = ["HeadMainItem", "HeadItem2", "HeadItem3", "HeadItem1", "HeadItem4"];

    /// <summary>
    /// Filled by Init in the order of ShowOrder and read by AlertDidShow, where the index of a head
    /// decides its delay.
    /// </summary>
    private readonly List<(HeadItem Head, float Scale)> _headItems = [];

    /// <summary>Runs as it closes: the standings, revealing the racers.</summary>
    public Action? ShowPlayAlert { get; set; }

    public static RaceOpenAlert? Create() => CreateAlert<RaceOpenAlert>(Address);

    public override void Init()
    {
        // The opening is recorded and saved before anything is drawn, so the race counts as opened
        // even if the player never presses the button.
        var race = DataManager.CurrentUser.GetRaceData();
        race.DoFirstOpen();
        race.IsNeedShow = false;
        race.Save();

        base.Init();
        FindText("PanelBase/HeadGroup/HeadMainItem/MeBg/MeTip").LocalizedKey = "Common_Me";
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(CloseAction);

        var isChampion = race.IsChampionRace;
        RaceAlert.SetTitle(FindText("PanelBase/TxtTitle"), isChampion);
        FindNode("PanelBase/Tip").Active = !isChampion;
        FindNode("PanelBase/Tip2").Active = FindNode("PanelBase/Tip3").Active = isChampion;
        if (isChampion)
        {
            Need<UIImageWebp>("PanelBase/Bg").ReloadWebpTextureSync(ChampionBg);
            FindImg("PanelBase/ImgTitleBG").AtlasName = "Race-CHeader";
        }

        var streak = FindText("PanelBase/TxtTitle2");
        streak.Active = FindNode("PanelBase/ImgIndex").Active = race.StreakCount >= 1;
        if (streak.Active)
            streak.TextStringWithClearKey = TextUtility.GetUIText("Race_StreakTip", race.StreakCount);
        FindText("PanelBase/ComfirmBtn/Text").LocalizedKey = "Race_StartRace";

        var round = race.RaceRoundData;
        var me = Need<HeadItem>("PanelBase/HeadGroup/HeadMainItem");
        me.ShowHead(round.GetUserPlayer().GetHeadID());
        me.ShowUserFrame();
        // The user has the main slot, so the rivals start at player 2: HeadItem1 takes player 2,
        // HeadItem2 takes player 3, and so on up to RacerCount.
        for (var item = 1; item < RaceConstant.RacerCount; item++)
        {
            var rival = Need<HeadItem>($"PanelBase/HeadGroup/HeadItem{item}");
            rival.ShowHead(round.GetRacePlayer(item + 1).GetHeadID());
            rival.ShowAIFrame();
        }
        foreach (var name in ShowOrder)
        {
            var head = Need<HeadItem>($"PanelBase/HeadGroup/{name}");
            // The scale is read before DoTweenPrepare touches the head, and is what DoTweenShowAni
            // gets later as the size to show it at.
            _headItems.Add((head, head.ScaleX));
            head.DoTweenPrepare();
        }

        FindText("PanelBase/RewardTip").TextString = $"{RaceConstant.GetRewardCfg(1, race.RaceType).Num}";
    }

    public override void CloseAction()
    {
        // A second tap during the closing animation stops here; otherwise ShowPlayAlert would run
        // twice.
        if (IsDismissing)
            return;

        DidClickPlay = true;
        base.CloseAction();
        ShowPlayAlert?.Invoke();
    }

    protected override bool OnAlertBackAction()
    {
        CloseAction();
        return true;
    }

    protected override void LoadResources() => LoadAlertResource("Alert/Race/Race.png");

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        Tween.Sequence().For(this).Wait(PopDelay).Call(() =>
        {
            for (var index = 0; index < _headItems.Count; index++)
            {
                var (head, scale) = _headItems[index];
                // The first head pops 0.15 s after the pop-up has shown and the fifth 0.4 s later,
                // at 0.55 s.
                Tween.After(index * PopGap, () => head.DoTweenShowAni(scale)).For(this);
            }
        });
    }
}
