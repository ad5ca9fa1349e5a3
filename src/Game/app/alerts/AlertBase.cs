namespace Game;

/// <summary>
/// The base of every pop-up. Its container holds a "PanelBase" with "BG", "TxtTitle" and "BtnClose", all optional;
/// the close button, a tap outside the background and the back key all end in <see cref="CloseAction"/>.
/// </summary>
public class AlertBase : TLAlertBase, IBackHandler, IPointerClickHandler
{
    private const float TallScriptTitleDrop = 3;

    private readonly EventSubscriptions _events = new();

    // How each part that a fit moves was built, so that every fit starts again from there and a new shape of screen does
    // not add to the last.
    private Dictionary<Entity, BuiltPart>? _builtParts;
    private Entity[]? _besideContainer;
    private bool _isRefitting;
    private bool _isRefitDue;
    private bool _restsAtContainerScale;

    /// <summary>Raised when the pop-up is far enough into its entrance for a guide to point at it.</summary>
    public event Action? OnCheckGuideShow;

    public bool Inited { get; private set; }

    public bool IsFirstShowed { get; private set; }

    public bool AlertAnimateDone => !IsAnimating;

    /// <summary>The alpha that the shadow is shown at.</summary>
    public float ShadowOpacity { get; set; }

    /// <summary>Whether the player started a level from this pop-up, which ends the home screen's pop-up chain.</summary>
    public bool DidClickPlay { get; protected set; }

    public Rect RectTransform => Entity.EnsureRect();

    public override Vector2 ContentSize => RectTransform.Size;

    protected virtual float ScaleWithPad => 0.75f;

    /// <summary>Whether the container covers the whole screen, whatever its scale.</summary>
    protected virtual bool IsFullScreen => false;

    /// <summary>Instantiates a pop-up's tree. The caller still has to <see cref="Init"/> it.</summary>
    public static T? LoadAlert<T>(string address)
        where T : Component => TLAddressableUtil.InstantiatePrefab<T>(address);

    /// <summary>Instantiates a pop-up's tree, lets <paramref name="prepare"/> hand it its data, and initialises it.</summary>
    public static T? CreateAlert<T>(string address, Action<T>? prepare = null)
        where T : AlertBase
    {
        if (LoadAlert<T>(address) is not { } alert)
            return null;

        prepare?.Invoke(alert);
        alert.Init();
        return alert;
    }

    public override void Init()
    {
        base.Init();
        ShadowOpacity = ShadowLayer.Opacity;
        InitBtnClose();
        InitTitle();
        if (Entity.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            group.FadeTo(1, 0.01f);
        }

        Inited = true;
    }

    /// <summary>An optional part, by its path under the container.</summary>
    public T? Find<T>(string path)
        where T : class => Container.Entity.Find<T>(path);

    /// <summary>A part that every tree of this pop-up has, by its path under the container.</summary>
    public T Need<T>(string path)
        where T : class => Container.Entity.Need<T>(path);

    public TLNode FindNode(string path) => Container.FindNode(path);

    public LocalizedUIText FindText(string path) => Container.FindText(path);

    public UIButton FindBtn(string path) => Container.FindBtn(path);

    public TLImage FindImg(string path) => Container.FindImg(path);

    public LocalizedUIText? GetTextTitle() => Find<LocalizedUIText>("PanelBase/TxtTitle");

    public virtual TLButton? GetBtnClose() => Find<TLButton>("PanelBase/BtnClose");

    public virtual TLImage? GetBG() => Find<TLImage>("PanelBase/BG");

    /// <summary>The area inside which a tap does not close the pop-up.</summary>
    public virtual TLNode? GetNodeBG() => Find<TLNode>("PanelBase/BG");

    /// <summary>Listens to a named event whenever the pop-up is on screen, which it is not while pushed back.</summary>
    public void RegisterEvent(string name, Action callback) => _events.Add(name, callback);

    public void RegisterEvent(string name, Action<object> callback) => _events.Add(name, callback);

    public void UnregisterEvent(string name, Action callback) => _events.Remove(name, callback);

    public void UnregisterEvent(string name, Action<object> callback) => _events.Remove(name, callback);

    /// <summary>The player closed it, by its close button, a tap outside it or the back key.</summary>
    public bool IsClosedByPlayer { get; private set; }

    public virtual void CloseAction()
    {
        IsClosedByPlayer = true;
        DismissAlert();
    }

    /// <summary>Closes this pop-up and, without animation, the ones that pushed it.</summary>
    public virtual void DismissAlertIgnorePush(bool animated)
    {
        var parent = ParentAlert;
        Dismiss(animated ? Animation : AlertAnimation.None);
        (parent as AlertBase)?.DismissAlertIgnorePush(false);
    }

    public virtual bool OnKeyBackAction() => !IsPushBack && (IsAnimating || !IsAlertEnabled || OnAlertBackAction());

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsAnimating && IsAlertEnabled)
            OnAlertClicked(GetNodeBG()?.Entity.Rect?.ContainsScreenPoint(pointer.Position) ?? false);
    }

    /// <summary>Fades the shadow in, or with no positive duration shows it at once.</summary>
    public virtual void ShowShadow(float duration = -1, bool reset = false, float delay = -1) =>
        FadeShadow(reset ? 0 : null, ShadowOpacity, duration, delay);

    public virtual void HideShadow(float duration = -1, bool reset = false, float delay = -1) =>
        FadeShadow(reset ? ShadowOpacity : null, 0, duration, delay);

    public virtual void CheckGuideShow() => OnCheckGuideShow?.Invoke();

    /// <summary>Lets a guide that waits for this pop-up go on once it shows.</summary>
    public void PostEventForGuideNext()
    {
        OnAlertDidShow += _ => PostGuideNext();
        OnCheckGuideShow += PostGuideNext;
    }

    /// <summary>The scale that the container rests at.</summary>
    public virtual float AlertContainerScale() => DeviceHelper.IsPadDevice() ? ScaleWithPad : 1;

    /// <summary>The controls of this pop-up that a step of a guide lights.</summary>
    public virtual IReadOnlyList<Entity> GetUIForGuide(int guideID, int step) => [];

    /// <summary>The spot in this pop-up where a flying reward lands, if any; <paramref name="target"/> becomes the widget that it is part of.</summary>
    public virtual Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target) => null;
    protected virtual string? GetTitleString() => null;

    protected void LoadAlertResource(string atlasName) => ResLoader.LoadSpriteAtlasAsset(atlasName);

    protected virtual void InitBtnClose() => GetBtnClose()?.OnClickedEvent.Set(CloseAction);

    protected virtual void InitTextTitleOffset()
    {
        if (TextUtility.CurrentLanguageUseZhtFont)
            GetTextTitle()?.PositionY -= TallScriptTitleDrop;
    }

    /// <summary>Fits the pop-up to the screen before its first show, and again to each new shape of the screen.</summary>
    protected void InitAlertScale()
    {
        if (!IsFirstShowed || _isRefitting)
            FitToScreen();
    }

    /// <summary>
    /// Fits the pop-up to the screen as it is now. It runs only when a fit is due, and each fit places the parts it moves
    /// from how they were built.
    /// </summary>
    protected virtual void FitToScreen()
    {
        if (Entity.Parent?.Rect is { } parent)
        {
            Container.ContentSize = parent.Size;
            if (IsFullScreen)
            {
                Container.Scale = AlertContainerScale();
                Container.Entity.EnsureRect().Size = parent.Size / Container.ScaleX;
            }
        }

        ScaleForPad();
    }

    protected virtual void InitUiScale(Entity child) => child.Scaled(ScaleWithPad);

    /// <summary>
    /// How a part stood as the tree built it. The first ask records it, so every fit asks, on every path, before it moves
    /// the part: then each fit places it from the same start.
    /// </summary>
    protected BuiltPart Built(Entity part)
    {
        _builtParts ??= [];
        if (!_builtParts.TryGetValue(part, out var built))
            _builtParts[part] = built = BuiltPart.Of(part);
        return built;
    }

    protected BuiltPart Built(Component part) => Built(part.Entity);

    /// <summary>
    /// The screen has changed shape: the pop-up fits itself to the new one at once, as the scenes do, or, while it is
    /// coming in, as soon as it has come.
    /// </summary>
    protected override void OnScreenResized()
    {
        base.OnScreenResized();
        if (!IsFirstShowed && !IsShowing)
            return;

        if (IsAnimating)
            _isRefitDue = true;
        else
            Refit();
    }

    /// <summary>
    /// Stretches a backdrop to cover the container with a margin, whatever the screen's shape: the side that falls shorter
    /// decides. A backdrop that covers already keeps its size.
    /// </summary>
    protected void StretchToCover(TLNode? backdrop)
    {
        const float Margin = 10;

        if (backdrop is null || backdrop.Width <= 0 || backdrop.Height <= 0)
            return;

        var covered = Container.ContentSize + new Vector2(Margin);
        var factor = Math.Max(1, Math.Max(covered.X / backdrop.Width, covered.Y / backdrop.Height));

        // The container grows to its resting scale only as it pops in.
        backdrop.Scale = factor / AlertContainerScale();
    }

    protected override void PlayShowAnimation(AlertAnimation animation)
    {
        InitAlertScale();
        _restsAtContainerScale = animation == AlertAnimation.ScaleUp;
        if (animation == AlertAnimation.None)
        {
            PlayShowAnimationCustom();
            return;
        }

        SoundManager.PlayEffect(SoundEffect.AlertShow);
        ShowShadow(IsFromPush ? -1 : AlertMotion.ShadowIn);
        // It takes taps from the moment that it is drawn at its place, while the last of its swell or rebound plays on. A touch
        // then ends the entrance at once, as it would have ended, before the touch comes to anything: the pop-up is shown at
        // rest, and a guide that comes with it is up, when the touch is let go.
        var drops = animation == AlertAnimation.FromTop;
        var entrance = drops
            ? AlertMotion.DropIn(this, AlertOffset())
            : AlertMotion.PopIn(this).Insert(AlertMotion.ReadyForGuide, CheckGuideShow);
        entrance.Insert(drops ? AlertMotion.DroppedIn : AlertMotion.PoppedIn, () => SetEnabled(true)).Call(AlertDidShow);
        if (drops)
            entrance.Call(CheckGuideShow);
        entrance.OnUpdate(() =>
        {
            if (!drops)
                PlayShowAniOnUpdate();
            if (IsShowing && IsAlertEnabled && IsTouchedNow())
                entrance.Complete();
        });
    }

    protected virtual void PlayShowAnimationCustom()
    {
        AlertDidShow();
        CheckGuideShow();
    }

    /// <summary>Runs in every frame of the scale-up entrance.</summary>
    protected virtual void PlayShowAniOnUpdate() { }

    protected override void AlertDidShow()
    {
        base.AlertDidShow();
        IsFirstShowed = true;
        if (_isRefitDue)
            Refit();
    }

    protected override void PlayDismissAnimation(AlertAnimation animation)
    {
        if (animation == AlertAnimation.None)
        {
            AlertDidDismiss();
            return;
        }

        if (!IsPushBack && !IsFromPush)
            HideShadow(AlertMotion.ShadowOut);
        (animation == AlertAnimation.FromTop ? AlertMotion.LiftOut(this) : AlertMotion.PopOut(this)).Call(AlertDidDismiss);
    }

    protected virtual bool OnAlertBackAction()
    {
        CloseAction();
        return true;
    }

    protected virtual void OnAlertClicked(bool insideContainer)
    {
        if (insideContainer)
            return;

        SoundManager.PlayButtonEffect();
        CloseAction();
    }

    protected override void OnEnable() => _events.IsListening = true;

    protected override void OnDisable() => _events.IsListening = false;

    private void InitTitle()
    {
        if (GetTextTitle() is not { } title)
            return;

        if (GetTitleString() is { } text)
            title.TextStringWithClearKey = text;
        InitTextTitleOffset();
    }

    private void Refit()
    {
        _isRefitDue = false;
        _isRefitting = true;
        try
        {
            InitAlertScale();
        }
        finally
        {
            _isRefitting = false;
        }

        if (_restsAtContainerScale)
            Container.Scale = AlertContainerScale();
    }

    /// <summary>
    /// On a tablet the parts beside the container (its bars and corners) shrink with it. A part that stretches over the
    /// whole pop-up, as a dimming layer does, grows by as much, so that it still covers the screen.
    /// </summary>
    private void ScaleForPad()
    {
        // Those beside it when it is first fitted; a part added later, as a tip, is placed by whoever adds it.
        _besideContainer ??= [.. Entity.Children.Where(child => child is { Rect: not null, Name: not ("Container" or "ShadowLayer") })];
        var shrinks = DeviceHelper.IsPadDevice() && ScaleWithPad < 1;
        foreach (var part in _besideContainer)
        {
            if (part.IsDestroyed)
                continue;

            var rect = part.Rect!;
            var built = Built(part);
            (part.LocalScale, rect.SizeDelta) = (built.Scale, built.SizeDelta);
            if (!shrinks)
                continue;

            InitUiScale(part);
            if (rect is { AnchorMin: var min, AnchorMax: var max } && min == Vector2.Zero && max == Vector2.One && part.LocalScale is { X: > 0, Y: > 0 } scale)
                rect.Size = RectTransform.Size / scale.XY();
        }
    }

    private bool IsTouchedNow() =>
        Input.Current.Touch is { Phase: TouchPhase.Began } touch && HitTest.At(touch.Position)?.Entity.IsWithin(Entity) == true;

    private void PostGuideNext() => TLEventCenter.Instance.PostEvent(GameEvents.GuideNext, this);

    private void FadeShadow(float? from, float to, float duration, float delay)
    {
        var image = ShadowLayer.Image;
        Tween.Kill(image);
        if ((duration > 0 ? from : to) is { } alpha)
            image.Color = Color.Black with { A = alpha };
        if (duration > 0)
            image.FadeTo(to, duration).Delayed(Math.Max(delay, 0));
    }
}
