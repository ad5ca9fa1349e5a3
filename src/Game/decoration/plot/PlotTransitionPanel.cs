namespace Game;

/// <summary>
/// The iris of a plot's scene change: a square cover over the whole screen with a round opening, which shuts and opens
/// again. Closing and opening are one motion, "TransitionClose", played forwards or backwards.
/// </summary>
public sealed class PlotTransitionPanel : TLImage
{
    public const string ShaderName = "TLImage/ImagePlotTransition";
    public const string CloseClip = "TransitionClose";

    private PlotTransitionUpdate _animation = null!;
    private Tween? _closeState;

    /// <summary>Seconds that the iris takes to shut.</summary>
    public float CloseLength { get; set; } = 0.6f;

    /// <summary>The opening's radius, in sides of the square, when the iris is open; 0.75 clears the corners.</summary>
    public float OpenRadius { get; set; } = 0.75f;

    public bool IsPlaying => _closeState is { IsActive: true, IsComplete: false };

    public float Radius => _animation.Radius;

    public void Init()
    {
        var material = Services.Get<SharedMaterial>().Material;
        _animation = Entity.GetOrAdd<PlotTransitionUpdate>();
        Image.Material = material;
        Show(0);
    }

    /// <returns>The length of the motion, in seconds.</returns>
    public float Close() => Play(from: 0, to: 1);

    /// <returns>The length of the motion, in seconds.</returns>
    public float Open() => Play(from: 1, to: 0);

    /// <summary>A square as large as the larger side, so that the iris covers any screen.</summary>
    public void SetSize(float width, float height)
    {
        var side = Math.Max(width, height);
        ContentSize = new Vector2(side, side);
        Entity.EnsureRect().Size = ContentSize;
    }

    private float Play(float from, float to)
    {
        _closeState?.Kill();
        Show(from);
        _closeState = Tween.Float(() => from, to, CloseLength, Show).Eased(Ease.InOutSine).For(this);
        return CloseLength;
    }

    // 0 is open, 1 is shut.
    private void Show(float shut) => (_animation.Radius, _animation.CenterOpacity) = ((1 - shut) * OpenRadius, 0);

    private sealed class SharedMaterial
    {
        public Material Material { get; } = new(ShaderName);
    }
}

/// <summary>Hands the iris's radius and the cover left inside it to the panel's material in every frame.</summary>
public sealed class PlotTransitionUpdate : Component
{
    private const string RadiusProperty = "_Radius";
    private const string CenterOpacityProperty = "_CenterOpacity";

    public float Radius { get; set; }

    public float CenterOpacity { get; set; }

    protected override void OnLateUpdate()
    {
        if (Entity.Get<Image>()?.Material is not { } material)
            return;

        material.SetFloat(RadiusProperty, Radius);
        material.SetFloat(CenterOpacityProperty, CenterOpacity);
    }
}
