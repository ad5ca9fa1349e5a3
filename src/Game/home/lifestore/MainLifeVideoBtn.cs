/*
 * Turns a life wallet and the advert cache into one of three button states. Refresh makes the
 * choice, and SetState calls RefreshState to restyle the button only when the state changes;
 * Refresh then writes the text, width and touchability that go with it. Init must run first, since
 * it finds the child nodes and records the label's colours for the playable state to restore.
 * Child nodes that are not found are skipped.
 */
namespace Game;

/// <summary>The button that gives a life for a video: playable, loading with a turning wheel, or grey while it cools down.</summary>
public sealed class MainLifeVideoBtn : UIButton
{
    private const float TurnTime = 2;
    private const float LoadingWidth = 300;
    private const float PlayableWidth = 240;
    private const float CooldownWidth = 280;
    private const float LoadingPadding = 10;

    private static readonly Color GrayText = Color.FromBytes(248, 251, 251);
    private static readonly Color GrayOutline = Color.FromBytes(114, 114, 114);

    private VideoState _state;
    private HorizontalLayoutGroup? _layout;
    private TLNode? _imgTagBG;
    private LocalizedUIText? _labelTagText;
    private TLNode? _imgBtnLifeIcon;
    private TLNode? _imgBtnLoading;
    private TLImage? _imgBtnVideoIcon;
    private Color _textOrigin;
    private Color _outlineOrigin;
    private Tween? _turn;
    /// <summary>
    /// The watched count that the tag was last written for; -1 matches no real count, so the tag is
    /// rewritten on the next return to Playable.
    /// </summary>
    private int _shownCount = -1;

    public enum VideoState
    {
        None,
        Playable,
        Loading,
        Cooldown,
    }

    public VideoState State => _state;

    public HorizontalLayoutGroup? Layout => _layout;

    /// <summary>A video for a life may be watched now: the cooldown is over and today's limit not reached.</summary>
    public static bool CanWatch(LifeWallet wallet) =>
        wallet.GetVideoCDRemainTime() < 1 && wallet.TodayWatchVideoForLivesTimes < wallet.GetDailyLimitWithVideoRecover();

    public MainLifeVideoBtn Init()
    {
        _layout = Entity.Find<HorizontalLayoutGroup>("Content");
        _imgTagBG = Entity.Find<TLNode>("ImgTagBG");
        _labelTagText = Entity.Find<LocalizedUIText>("ImgTagBG/LabelTagText");
        _imgBtnLifeIcon = Entity.Find<TLNode>("Content/ImgBtnLifeIcon");
        _imgBtnLoading = Entity.Find<TLNode>("Content/PanelLoading/ImgBtnLoading");
        _imgBtnVideoIcon = Entity.Find<TLImage>("Content/ImgBtnVideoIcon");
        // Read before any state has greyed the label, as RefreshState restores these colours when
        // the button becomes playable.
        if (Text is { } label)
            (_textOrigin, _outlineOrigin) = (label.Text.Color, label.EffectColor);
        return this;
    }

    public void SetState(VideoState state)
    {
        // Repeated calls with the same state stop here, which keeps the loading wheel turning
        // instead of restarting it from zero.
        if (_state == state)
            return;

        _state = state;
        RefreshState();
    }

    public void RefreshState()
    {
        var isPlayable = _state == VideoState.Playable;
        // Playable alone gets the coloured sprites; the other states share the ones with the Gray
        // suffix.
        var suffix = isPlayable ? "" : "Gray";
        Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas($"MainLifeStoreAlert-BtnWatchAd{suffix}");
        _imgBtnVideoIcon?.AtlasName = $"Common-VideoIcon{suffix}";
        ShowPanel(_imgTagBG, isPlayable);
        if (Text is { } label)
        {
            label.Text.Color = isPlayable ? _textOrigin : GrayText;
            label.EffectColor = isPlayable ? _outlineOrigin : GrayOutline;
            // The countdown's digits are in the English font; the words are in the game's.
            label.SpecifiedLanguageType = _state == VideoState.Cooldown ? TLLanguageType.English : TLLanguageType.None;
            label.Reload();
        }

        var isLoading = _state == VideoState.Loading;
        ShowPanel(_imgBtnLifeIcon, !isLoading);
        // The wheel's parent is switched rather than the wheel itself, so the whole loading panel
        // comes and goes.
        ShowPanel(_imgBtnLoading?.Entity.Parent?.Get<TLNode>(), isLoading);
        // The old turn is ended first, so two loops never drive the wheel at once and none runs
        // outside Loading. Linear easing keeps the speed even where one 360-degree turn meets the
        // next.
        _turn?.Kill();
        _turn = null;
        if (isLoading && _imgBtnLoading is { } wheel)
        {
            wheel.Entity.LocalAngle = 0;
            _turn = wheel.Entity.RotateBy(-360, TurnTime).Eased(Ease.Linear).Loop().For(this);
        }
    }

    /// <summary>Shows whether a video can give a life now, how many are left today, or how long until the next.</summary>
    public void Refresh(LifeWallet wallet, bool autoCacheVideo)
    {
        var label = Text;
        // A missing video outranks the wallet's state: Loading shows even during a cooldown or
        // after the daily limit is used up.
        if (!AdMgr.IsAdVideoCached)
        {
            SetState(VideoState.Loading);
            _shownCount = -1;
            SetLayout(LoadingWidth, LoadingPadding);
            label?.LocalizedKey = "MainLifeStoreAlert_Loading";
            SetTouchEnable(false);
            AdMgr.PrepareAdVideoIfEnabled(autoCacheVideo);
        }
        else if (CanWatch(wallet))
        {
            SetState(VideoState.Playable);
            SetLayout(PlayableWidth, 0);
            label?.LocalizedKey = "Common_Watch";
            SetTouchEnable(true);
            var watched = wallet.TodayWatchVideoForLivesTimes;
            // The tag counts down what is left: with a limit of 5 and 2 watched it reads "3/5". It
            // is rewritten only when the watched count moves.
            if (watched != _shownCount)
            {
                var limit = wallet.GetDailyLimitWithVideoRecover();
                SetTagString($"{limit - watched}/{limit}");
                _shownCount = watched;
            }
        }
        else
        {
            // Reached while the cooldown runs and also when the daily limit is used up; the label
            // shows the cooldown time in both cases.
            SetState(VideoState.Cooldown);
            _shownCount = -1;
            SetLayout(CooldownWidth, 0);
            label?.TextStringWithClearKey = DateUtility.SecondsToTime(wallet.GetVideoCDRemainTime(), autoIgnoreHour: true);
            SetTouchEnable(false);
        }

        // Done last, because the text, width and padding set above all affect how the row is laid
        // out.
        if (_layout is { } row)
            Engine.Layout.Rebuild(row.Entity);
    }

    public void SetBtnString(string text)
    {
        if (Text is not { } label)
            return;

        label.TextString = text;
        if (_layout is not null)
            Engine.Layout.Rebuild(_layout.Entity);
    }

    public void SetTagString(string text) => _labelTagText?.TextString = text;

    private void SetLayout(float width, float padding)
    {
        Text?.PerfectWidth = width;
        // Replaces the right padding only; the other three sides keep their values.
        _layout?.Padding = _layout.Padding with { Right = padding };
    }

    public static void ShowPanel(TLNode? panel, bool show)
    {
        // Writes Active only when it differs, so calling this again with the same value has no
        // effect.
        if (panel is not null && panel.Active != show)
            panel.Active = show;
    }
}
