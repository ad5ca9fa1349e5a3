namespace Tamblor3D;

/// <summary>A developer's aid: put it on any entity to see the frame rate in the lower-left corner.</summary>
public sealed class TLFPSDebug : Component
{
    private const double Smoothing = 0.1;
    private const double Interval = 0.5;
    private const float Indent = 200;

    private Label _label = null!;
    private long _lastFrame;
    private int _frames;
    private double _accumulated;
    private double _fps;
    private double _secondsPerFrame;

    protected override void OnCreate()
    {
        var canvas = Canvas.OverScreen(int.MaxValue).Set<Canvas>(canvas => canvas.SortingLayer = Layers.Overlay);
        _label = new Entity("FPS", canvas).Sized(600, 30).Anchored(0, 0).Pivoted(0, 0).At(DeviceHelper.GetHorizontalEdge() + Indent, 6)
            .Add(new Label { FontSize = 21, Alignment = Alignment.MiddleLeft });
        _lastFrame = World.Clock.GetTimestamp();
    }

    protected override void OnDestroy() => _label.Entity.Parent?.Destroy();

    // Game time advances by the same step whatever a frame costs, so the wall clock is measured.
    protected override void OnUpdate()
    {
        var seconds = World.Clock.GetElapsedTime(_lastFrame).TotalSeconds;
        _lastFrame = World.Clock.GetTimestamp();
        _frames++;
        _accumulated += seconds;
        _secondsPerFrame = double.Lerp(_secondsPerFrame, seconds, Smoothing);
        if (_accumulated > Interval)
            (_fps, _frames, _accumulated) = (_frames / _accumulated, 0, 0);
        _label.Text = FormattableString.Invariant($"{_fps:0.0} fps ({_secondsPerFrame:0.000}s)");
    }
}
