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
        // Narrow screens ease towards 4:3, wide ones towards 2.5:1; only wide ones change the pull.
        var (end, speed, pull, count) = isNarrow ? (1.3333f, 45 * WorldUnit, (float?)null, 15) : (2.5f, 80 * WorldUnit, -40 * WorldUnit, 30);
        return (Adapt(first), Adapt(second) with { Limit = (int)Mix(second.Limit, count), Burst = (int)Mix(second.Burst, count) });

        ParticleStyle Adapt(ParticleStyle style) => style with
        {
            Speed = style.Speed with { Max = Mix(style.Speed.Max, speed) },
            Force = style.Force with { Y = Mix(style.Force.Y, pull ?? style.Force.Y) },
        };

        float Mix(float from, float to) => GetMixed(aspect, DeviceHelper.DesignAspectRate, end, from, to);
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

    protected override void FitToScreen()
    {
        // The ribbons fall across the whole screen, so they do not shrink with a tablet's container.
        base.FitToScreen();
        var built = Built(RibbonNode).Scale;
        RibbonNode.LocalScale = DeviceHelper.IsPadDevice() ? new Vector3(built.X / Container.ScaleX, built.Y / Container.ScaleY, 1) : built;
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
