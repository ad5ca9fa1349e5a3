namespace Game;

/// <summary>Celebrates a finished room with ribbons from both sides, Wren and a title, then hands over to the room's replay.</summary>
public sealed class BuildingCompleteAlert : AlertBase
{
    public const string Address = "Alert/Building/BuildingCompleteAlert.prefab";

    private const string Ribbon = "AreaCompletedBoomAni";
    private const string WinAtlas = "Alert/MainWinAlert/MainWinAlert.png";
    private const string FirstEmitter = "caidai1";
    private const string SecondEmitter = "caidai1/caidai2";
    private static readonly Vector3 TitlePlace = new(0, -110, 0);

    // The ribbons' speeds and pull are tuned in world units, of 100 design units each.
    private const float WorldUnit = 100;

    private bool _isOver;

    /// <summary>How long after the ribbons Wren and the title come.</summary>
    public float kDurationDelay { get; set; } = 0.125f;

    /// <summary>Runs when the celebration is over: the room view replays the room being built.</summary>
    public Action? PlayBuilding { get; set; }

    public Entity RibbonNode => Container.Entity.Need(Ribbon);

    private TLSkeletonAnimation GirlAni => Need<TLSkeletonAnimation>("GirlAni");

    protected override bool IsFullScreen => true;

    public static string TitleAddress(TLLanguageType language) =>
        $"Alert/Building/BuildingCompleteAlert/AreaCompletedTitleAni_{TLLanguage.GetCode(language)}.prefab";

    public static BuildingCompleteAlert? Create() => CreateAlert<BuildingCompleteAlert>(Address);

    /// <summary>Maps <paramref name="oriNum"/> linearly from [srcMin, srcMax] onto [desMin, desMax], beyond the ends too.</summary>
    public static float GetMixed(float oriNum, float srcMin, float srcMax, float desMin, float desMax) =>
        srcMax == srcMin ? desMax : desMin + (oriNum - srcMin) * (desMax - desMin) / (srcMax - srcMin);

    /// <summary>The ribbons' styles for a screen of the given aspect ratio: fewer and slower on narrow screens, more and faster on wide ones.</summary>
    public static (ParticleStyle First, ParticleStyle Second) AdaptRibbons(ParticleStyle first, ParticleStyle second, float aspect, bool isNarrow)
    {
        var design = DeviceHelper.DesignAspectRate;
        if (isNarrow)
        {
            const float End = 1.3333f;
            return (Faster(first, 45 * WorldUnit), Faster(second, 45 * WorldUnit) with
            {
                Limit = (int)GetMixed(aspect, design, End, second.Limit, 15),
                Burst = (int)GetMixed(aspect, design, End, second.Burst, 15),
            });

            ParticleStyle Faster(ParticleStyle style, float target) =>
                style with { Speed = style.Speed with { Max = GetMixed(aspect, design, End, style.Speed.Max, target) } };
        }

        const float WideEnd = 2.5f;
        return (Wider(first), Wider(second) with
        {
            Limit = (int)GetMixed(aspect, design, WideEnd, second.Limit, 30),
            Burst = (int)GetMixed(aspect, design, WideEnd, second.Burst, 30),
        });

        ParticleStyle Wider(ParticleStyle style) => style with
        {
            Speed = style.Speed with { Max = GetMixed(aspect, design, WideEnd, style.Speed.Max, 80 * WorldUnit) },
            Force = style.Force with { Y = GetMixed(aspect, design, WideEnd, style.Force.Y, -40 * WorldUnit) },
        };
    }

    public override void Init()
    {
        base.Init();
        Animation = AlertAnimation.None;
        RibbonNode.Active = false;
        GirlAni.Active = false;
    }

    protected override void LoadResources()
    {
        base.LoadResources();
        LoadAlertResource(WinAtlas);
    }

    protected override void InitAlertScale()
    {
        var isFirst = !IsFirstShowed;
        base.InitAlertScale();
        if (isFirst && DeviceHelper.IsPadDevice())
            RibbonNode.LocalScale = new Vector3(RibbonNode.LocalScale.X / Container.ScaleX, RibbonNode.LocalScale.Y / Container.ScaleY, 1);
    }

    protected override void PlayShowAnimationCustom()
    {
        ShowShadow(AlertMotion.ShadowIn, reset: true);
        ShowRibbon();
        this.Invoke(ShowGirlAndTitle, kDurationDelay);
    }

    /// <summary>The celebration cannot be cut short.</summary>
    protected override bool OnAlertBackAction() => true;

    protected override void OnAlertClicked(bool insideContainer) { }

    private void ShowRibbon()
    {
        var first = RibbonNode.Need<ParticleEmitter>(FirstEmitter);
        var second = RibbonNode.Need<ParticleEmitter>(SecondEmitter);
        (first.Style, second.Style) = AdaptRibbons(first.Style, second.Style, World.Current.Screen.Aspect, DeviceHelper.IsDesignHeightAdjust());
        RibbonNode.Active = true;
        var mirror = RibbonNode.Clone(RibbonNode.Parent);
        mirror.LocalScale = RibbonNode.LocalScale with { X = -RibbonNode.LocalScale.X };
        mirror.LocalPosition = RibbonNode.LocalPosition with { X = -RibbonNode.LocalPosition.X };
    }

    private void ShowGirlAndTitle()
    {
        GirlAni.Active = true;
        GirlAni.Play(GirlAni.Skeleton?.Data.DefaultClip ?? "Celebrate");
        var language = TLLanguageManager.CurrentGameLanguage;
        var title = TLAddressableUtil.IsExist(TitleAddress(language)) ? TLAddressableUtil.InstantiatePrefab(TitleAddress(language), Container.Entity) : null;
        if (title?.GetInSubtree<ClipPlayer>() is { } clips)
        {
            title.LocalPosition = TitlePlace;
            if (language == TLLanguageType.Thai)
                title.LocalScale = title.LocalScale with { X = title.LocalScale.X * 1.1f, Y = title.LocalScale.X * 1.1f };
            clips.Completed += _ => AnimationOver();
            return;
        }

        title?.Destroy();
        if (GirlAni.Skeleton is { } girl)
            girl.Completed += _ => AnimationOver();
        else
            AnimationOver();
    }

    private void AnimationOver()
    {
        if (_isOver)
            return;

        _isOver = true;
        AlertDidShow();
        PlayBuilding?.Invoke();
        CloseAction();
    }
}
