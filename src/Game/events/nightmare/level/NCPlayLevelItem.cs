/*
 * Draws one numbered step of a stage's row and the link after it. Create loads the prefab and
 * fixes the level, and Reload sets the resting look by comparing that level with CurrentTempID.
 * PlayGrayAni plays the fall back to grey and ends in DoGrayAni. NCPlayPanel calls Reload again to
 * undo the greying before the next round.
 */
using Game.ActivityData;

namespace Game;

/// <summary>One level in the stage's row of a challenge level's pop-ups: ticked, lit or grey, linked to the next.</summary>
public sealed class NCPlayLevelItem : TLNode
{
    public const string Address = "NCPrefab/NCPlayLevelItem.prefab";

    private const string NumPrefix = "MainPlayAlert-NC-Num-";
    private const string GrayNumPrefix = "MainPlayAlert-NC-NumGray-";
    private const float LinkShare = 0.6f;
    private const float ShrunkShare = 0.1f;
    private const float Bounce = 0.12f;

    private Sequence? _moveSeq;
    private Sequence? _graySeq;

    public int LevelIndex { get; private set; }

    private TLNode BarBg => this.FindNode("BarBg");

    private TLNode Bar => this.FindNode("Bar");

    private TLNode GrayIcon => this.FindNode("Item/GrayIcon");

    private TLNode Check => this.FindNode("Item/Check");

    private TLLabelSpriteFrame Number => this.Need<TLLabelSpriteFrame>("Item/NumLabel");

    private TLNode Mark => this.FindNode("Mark");

    private static NCData Challenge => DataManager.CurrentUser.GetNCData();

    public static NCPlayLevelItem? Create(int index, Entity parent)
    {
        var item = TLAddressableUtil.InstantiatePrefab<NCPlayLevelItem>(Address, parent);
        item?.Init(index);
        return item;
    }

    public void Init(int index)
    {
        LevelIndex = index;
        Number.Text = TLString.ToString(index);
        Reload();
    }

    public void Reload()
    {
        // A sequence still running would go on changing the scale and bar width set below, and its
        // callback could grey the level again.
        KillSequences();
        Entity.LocalScale = Vector3.One;
        Bar.Width = BarBg.Width;
        var playing = Challenge.CurrentTempID;
        Check.Active = LevelIndex < playing;
        Number.Active = LevelIndex >= playing;
        GrayIcon.Active = LevelIndex > playing;
        Mark.Active = LevelIndex == playing;
        Bar.Active = LevelIndex < playing;
        ShowNumber(LevelIndex > playing ? GrayNumPrefix : NumPrefix);
        // The link's background is hidden only on the stage's last level while that one is not yet
        // passed.
        BarBg.Active = LevelIndex < playing || LevelIndex != Challenge.GetCurrStageMaxLevel();
    }

    /// <summary>This level falls back to grey: at once for the one in play, after its link has drained for the others.</summary>
    public void PlayGrayAni()
    {
        KillSequences();
        // The link starts at 60% of its background and drains to a tenth of that: with a
        // background 100 wide, from 60 to 6.
        Bar.Width = BarBg.Width * LinkShare;
        if (LevelIndex == Challenge.CurrentTempID)
        {
            ShowNumber(GrayNumPrefix);
            DoGrayAni();
            return;
        }

        _moveSeq = Tween.Sequence().For(this)
            .Append(Bar.Entity.Rect!.WidthTo(Bar.Width * ShrunkShare, 0.15f).Eased(Ease.Linear))
            .Join(Entity.ScaleTo(1, 0.24f))
            .Call(DoGrayAni);
    }

    public void DoGrayAni()
    {
        Check.Active = false;
        // Giving up leads back to the stage's first level, so that one loses its tick but keeps
        // the lit number and gets no grey icon.
        var isFirst = LevelIndex == Challenge.GetCurrStageMinLevel();
        GrayIcon.Active = !isFirst;
        Number.Active = true;
        ShowNumber(isFirst ? NumPrefix : GrayNumPrefix);
        // Only the bounce is killed here, since this method may be running as the callback of
        // _moveSeq.
        _graySeq?.Kill();
        _graySeq = Tween.Sequence().For(this)
            .Append(Entity.ScaleTo(1.1f, Bounce).Eased(Ease.Linear))
            .Append(Entity.ScaleTo(1, Bounce).Eased(Ease.Linear));
    }

    public void HideMask() => Mark.Active = false;

    private void ShowNumber(string prefix)
    {
        Number.PrefixString = prefix;
        Number.UpdateText();
    }

    private void KillSequences()
    {
        _moveSeq?.Kill();
        _graySeq?.Kill();
    }
}
