/*
 * Chooses between two reward panels and lets them share one explanation bubble. Init prepares the
 * hard panel first and then hides it if the double reward runs; the double panel's
 * ShowCheckHardPanel callback can bring it back later.
 */
using Game.Puzzle;

namespace Game;

/// <summary>The tag on a start pop-up: the double reward's while that runs, and else a hard level's.</summary>
public sealed class StartRewardTags : TLNode
{
    private TCAlertDouble? _bubble;

    public LevelRewardPanel Shown => Hard.Active ? Hard : Double;

    private HardRewardPanel Hard => this.Need<HardRewardPanel>(nameof(HardRewardPanel));

    private DoubleRewardPanel Double => this.Need<DoubleRewardPanel>(nameof(DoubleRewardPanel));

    public void Init(LevelCfg level)
    {
        // The old bubble goes in and the result replaces it, so both tags share one field and
        // HideBubble reaches the latest.
        Hard.Entity.Need<UIButton>().OnClickedEvent.Set(() => _bubble = TCBubbles.ShowMultiplier(this, Hard, _bubble, level, isDouble: false));
        Double.Entity.Need<UIButton>().OnClickedEvent.Set(() => _bubble = TCBubbles.ShowMultiplier(this, Double, _bubble, level, isDouble: true));
        Hard.Init(level);
        Double.Active = DataManager.CurrentUser.DoubleData.IsUnlimitedDouble;
        if (!Double.Active)
            return;

        Double.Init(level);
        Hard.Active = false;
        // Hard returns only for a difficulty other than Normal, and Show then plays its reward
        // animation as well.
        Double.ShowCheckHardPanel = () =>
        {
            Hard.Active = level.Difficulty != LevelDifficulty.Normal;
            Show();
        };
    }

    public void Show()
    {
        AnimatedUIPanel.Show(this, ani: true, reset: true);
        if (Hard.Active)
            Hard.ShowRewardAni();
    }

    public void Hide()
    {
        Shown.HideRewardAni();
        HideBubble();
    }

    public void HideBubble() => _bubble.OrNull()?.HideBubble();
}
