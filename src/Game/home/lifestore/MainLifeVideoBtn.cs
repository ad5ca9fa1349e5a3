namespace Game;

/// <summary>The button that gives a life for a video: playable, loading with a turning wheel, or grey while it cools down.</summary>
public sealed class MainLifeVideoBtn : UIButton
{
    private const float TurnTime = 2;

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

    public enum VideoState
    {
        None,
        Playable,
        Loading,
        Cooldown,
    }

    public VideoState State => _state;

    public HorizontalLayoutGroup? Layout => _layout;

    public MainLifeVideoBtn Init()
    {
        _layout = Entity.Find<HorizontalLayoutGroup>("Content");
        _imgTagBG = Entity.Find<TLNode>("ImgTagBG");
        _labelTagText = Entity.Find<LocalizedUIText>("ImgTagBG/LabelTagText");
        _imgBtnLifeIcon = Entity.Find<TLNode>("Content/ImgBtnLifeIcon");
        _imgBtnLoading = Entity.Find<TLNode>("Content/PanelLoading/ImgBtnLoading");
        _imgBtnVideoIcon = Entity.Find<TLImage>("Content/ImgBtnVideoIcon");
        if (Text is { } label)
            (_textOrigin, _outlineOrigin) = (label.Text.Color, label.EffectColor);
        return this;
    }

    public void SetState(VideoState state)
    {
        if (_state == state)
            return;

        _state = state;
        RefreshState();
    }

    public void RefreshState()
    {
        var isPlayable = _state == VideoState.Playable;
        var suffix = isPlayable ? "" : "Gray";
        Sprite = TLSpriteAtlasCache.Instance.GetSpriteAtlas($"MainLifeStoreAlert-BtnWatchAd{suffix}");
        _imgBtnVideoIcon?.AtlasName = $"Common-VideoIcon{suffix}";
        ShowPanel(_imgTagBG, isPlayable);
        if (Text is { } label)
        {
            label.Text.Color = isPlayable ? _textOrigin : GrayText;
            label.EffectColor = isPlayable ? _outlineOrigin : GrayOutline;
            label.SpecifiedLanguageType = _state == VideoState.Cooldown ? TLLanguageType.English : TLLanguageType.None;
        }

        var isLoading = _state == VideoState.Loading;
        ShowPanel(_imgBtnLifeIcon, !isLoading);
        ShowPanel(_imgBtnLoading?.Entity.Parent?.Get<TLNode>(), isLoading);
        _turn?.Kill();
        _turn = null;
        if (isLoading && _imgBtnLoading is { } wheel)
        {
            wheel.Entity.LocalAngle = 0;
            _turn = wheel.Entity.RotateBy(-360, TurnTime).Eased(Ease.Linear).Loop().For(this);
        }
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

    public static void ShowPanel(TLNode? panel, bool show)
    {
        if (panel is not null && panel.Active != show)
            panel.Active = show;
    }
}
