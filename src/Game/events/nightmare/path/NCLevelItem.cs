/*
 * Shows one level of the path in one of three resting looks, and animates the two changes that
 * follow a win. NCPath calls Init with the level last displayed, then DidCompleteAni on the level
 * won and DidDoingAni on the next as the marker arrives. The resting looks all go through Show,
 * which first kills the sequences and resets what they may have left behind. LevelID must be set
 * before Init, which compares against it.
 */
namespace Game;

/// <summary>One level on the challenge's path: ticked once won, lit and moving while it is the one to play, grey beyond.</summary>
public sealed class NCLevelItem : TLNode
{
    private Sequence? _completeSeq;
    private Sequence? _normalSeq;
    private Sequence? _graySeq;

    /// <summary>The level, 1 to 13.</summary>
    public int LevelID { get; set; }

    /// <summary>Runs on a tap of the icon of the level to play.</summary>
    public Action? ShowMainAlert { get; set; }

    private TLNode Normal => this.FindNode("Narmal");

    private TLNode Gray => this.FindNode("Gray");

    private TLNode Icon => this.FindNode("Narmal/Icon");

    private TLNode Hock => this.FindNode("Narmal/Hock");

    private TLNode Title => this.FindNode("Narmal/TxtTitle");

    private TLNode GrayIcon => this.FindNode("Gray/GrayIcon");

    private TLNode GrayTitle => this.FindNode("Gray/TxtTitleGray");

    private TLNode LevelAni => this.FindNode("NCLevelAni");

    public void Init(int currLevelID)
    {
        var button = this.FindBtn("Narmal/Icon");
        button.OnClickedEvent.Set(OnClickAction);
        // The look follows the displayed level, but the tap follows the real one. Just after level
        // 4 is won, 4 still looks in play while only the button of 5 is enabled.
        button.Enabled = LevelID == DataManager.CurrentUser.GetNCData().CurrentLevelID;
        if (LevelID < currLevelID)
            DidComplete();
        else if (LevelID > currLevelID)
            DidGray();
        else
            DidDoing();
    }

    public void DidComplete() => Show(icon: true, title: false, hock: true, grayIcon: false, grayTitle: false, ani: false);

    public void DidGray() => Show(icon: false, title: false, hock: false, grayIcon: true, grayTitle: true, ani: false);

    /// <summary>
    /// NCPath also calls this directly when a stage's box is opened, so the next level lights up
    /// without the animation.
    /// </summary>
    public void DidDoing() => Show(icon: true, title: true, hock: false, grayIcon: false, grayTitle: false, ani: true);

    /// <summary>The level just won: its number swells and gives way to a tick.</summary>
    public void DidCompleteAni()
    {
        // The earlier sequences move the same nodes and would compete with the new one.
        KillSequences();
        Icon.Active = true;
        GrayIcon.Active = GrayTitle.Active = LevelAni.Active = false;
        var (title, hock, icon) = (Title.Entity, Hock.Entity, Icon.Entity);
        // The number takes 0.267 s to swell and shrink, then the tick bounces for 0.5 s. The
        // inserted icon tweens run alongside from the start and end at 0.4 s.
        _completeSeq = Tween.Sequence().For(this)
            .Append(title.ScaleTo(1.3f, 0.13f).Eased(Ease.OutSine))
            .Append(title.ScaleTo(0.7f, 0.137f).Eased(Ease.InSine))
            .Call(() =>
            {
                // The tick starts at the scale the number has just shrunk to, so the swap does not
                // jump in size.
                hock.LocalScale = new Vector3(0.7f);
                Title.Active = false;
                Hock.Active = true;
            })
            .Append(hock.ScaleTo(1.1f, 0.2f).Eased(Ease.OutSine))
            .Append(hock.ScaleTo(0.95f, 0.133f).Eased(Ease.InSine))
            .Append(hock.ScaleTo(1, 0.167f).Eased(Ease.InOutSine))
            .Insert(0, icon.ScaleTo(1.1f, 0.1f).Eased(Ease.OutSine))
            .Insert(0.1f, icon.ScaleTo(0.95f, 0.167f).Eased(Ease.InOutSine))
            .Insert(0.267f, icon.ScaleTo(1, 0.133f).Eased(Ease.InOutSine));
    }

    /// <summary>The new level to play: its grey cover fades off as the lit icon bounces in.</summary>
    public void DidDoingAni()
    {
        KillSequences();
        Icon.Active = Title.Active = GrayTitle.Active = GrayIcon.Active = true;
        Hock.Active = false;
        // Both layers start fully visible, so the grey one covers the lit one until it fades.
        Normal.Opacity = Gray.Opacity = 1;
        Normal.Scale = 0.9f;
        var (normal, gray) = (Normal.Entity, Gray.Entity);
        _normalSeq = Tween.Sequence().For(this)
            .Append(normal.ScaleTo(1.1f, 0.167f).Eased(Ease.OutSine))
            .Append(normal.ScaleTo(0.95f, 0.1f).Eased(Ease.InOutSine))
            .Append(normal.ScaleTo(1, 0.133f).Eased(Ease.InOutSine))
            .Call(() => LevelAni.Active = true);
        // Runs beside _normalSeq: the cover is gone after 0.137 s, while its shrinking goes on to
        // 0.267 s. The lit icon settles at 0.4 s, and only then does LevelAni start.
        _graySeq = Tween.Sequence().For(this)
            .Append(Gray.DOFade(0, 0.137f).Eased(Ease.Linear))
            .Call(() => GrayTitle.Active = GrayIcon.Active = false)
            .Insert(0, gray.ScaleTo(0.8f, 0.267f).Eased(Ease.Linear));
    }

    /// <summary>
    /// The callback is read at the time of the tap, so it may be assigned after Init, as NCPath
    /// does; while it is null a tap does nothing.
    /// </summary>
    public void OnClickAction() => ShowMainAlert?.Invoke();

    private void Show(bool icon, bool title, bool hock, bool grayIcon, bool grayTitle, bool ani)
    {
        // Must come before the resets, or a running sequence could overwrite them and its callback
        // could switch nodes on or off afterwards.
        KillSequences();
        (Normal.Opacity, Gray.Opacity, Normal.Scale, Gray.Scale) = (1, 1, 1, 1);
        (Icon.Active, Title.Active, Hock.Active) = (icon, title, hock);
        (GrayIcon.Active, GrayTitle.Active, LevelAni.Active) = (grayIcon, grayTitle, ani);
        // DidCompleteAni leaves the number at 0.7, so it would come back too small without this.
        Title.Scale = Hock.Scale = 1;
    }

    private void KillSequences()
    {
        _completeSeq?.Kill();
        _normalSeq?.Kill();
        _graySeq?.Kill();
    }
}
