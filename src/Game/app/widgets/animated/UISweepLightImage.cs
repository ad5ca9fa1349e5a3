namespace Game;

/// <summary>A band of light that sweeps the screen without end and shows on its targets. Stopped, it stays where it was.</summary>
public sealed class UISweepLightImage : Component
{
    private const string OffsetX = "_OffsetX";

    private readonly List<Drawable> _targets = [];

    [NotCloned]
    private readonly Material _material = new("TLImage/SweepLight");

    /// <summary>Where the band starts and ends, in design units from the screen's centre.</summary>
    public (float From, float To) Travel { get; set; } = (-3000, 3000);

    public float MoveDuration { get; set; } = 10;

    /// <summary>Radians from upright.</summary>
    public float Rotate { get; set; } = 0.52f;

    public float LightWidth { get; set; } = 30;

    public float LightCenterWidth { get; set; } = 25;

    /// <summary>Per cent.</summary>
    public float LightCenterBright { get; set; } = 30;

    public void AddTarget(Drawable graphic)
    {
        _targets.Add(graphic);
        if (IsRunning)
            graphic.Material = _material;
    }

    public void ResetSweep()
    {
        _material.SetFloat("_Rotate", Rotate);
        _material.SetFloat("_Width", LightWidth);
        _material.SetFloat("_CenterWidth", LightCenterWidth);
        _material.SetFloat("_CenterBright", LightCenterBright);
        _targets.ForEach(target => target.Material = _material);
        StartSweep();
    }

    public void StartSweep()
    {
        StopSweep();
        _material.SetFloat(OffsetX, Travel.From);
        _material.FloatTo(OffsetX, Travel.To, MoveDuration).Eased(Ease.Linear).Loop().For(this);
    }

    public void StopSweep() => this.KillTweens();

    protected override void OnEnable() => ResetSweep();

    protected override void OnDisable() => StopSweep();
}
