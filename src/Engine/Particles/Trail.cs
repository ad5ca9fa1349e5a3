namespace Engine;

/// <summary>A soft-edged ribbon along the way its entity has come. It takes note of that way only while somebody draws it.</summary>
public sealed class Trail : Emitter
{
    /// <summary>The share of the half width that is solid; the rest fades to the edge.</summary>
    private const float Core = 0.45f;

    /// <summary>In world units. A nearer point would give the ribbon no clear direction.</summary>
    private const float MinimumStep = 0.02f;

    private const int CapSlices = 6;

    [NotCloned]
    private readonly List<(Vector2 Position, double Time)> _points = [];

    private bool _isEmitting;

    public TrailStyle Style { get; set; } = new();

    public override bool IsEmitting => _isEmitting;

    public override void Play() => _isEmitting = true;

    public override void Stop() => _isEmitting = false;

    public override void Clear() => _points.Clear();

    public override void Draw(Painter painter)
    {
        var (now, head) = (World.Time.Now, painter.Transform.Translation);
        while (_points.Count > 0 && now - _points[0].Time > Style.Life)
            _points.RemoveAt(0);
        if (_isEmitting && (_points.Count == 0 || Vector2.Distance(_points[^1].Position, head) >= MinimumStep))
            _points.Add((head, now));
        if (_points.Count < 2)
            return;

        var halfWidth = Style.Width / 2 * Unit * painter.Transform.X.Length();
        painter.Transform = Matrix3x2.Identity;
        var from = RibAt(0, halfWidth);
        for (var i = 1; i < _points.Count; i++)
        {
            var to = RibAt(i, halfWidth);
            Band(painter, from, to, -1, -Core);
            Band(painter, from, to, -Core, Core);
            Band(painter, from, to, Core, 1);
            from = to;
        }

        RoundOff(painter, from);
    }

    /// <summary>Sweeps the last rib round to the front, as a fan.</summary>
    private void RoundOff(Painter painter, Rib rib)
    {
        var turn = Matrix3x2.CreateRotation(-MathF.PI / CapSlices);
        for (var i = 0; i < CapSlices; i++)
        {
            var turned = rib with { Across = Vector2.Transform(rib.Across, turn) };
            Band(painter, rib, turned, 0, Core);
            Band(painter, rib, turned, Core, 1);
            rib = turned;
        }
    }

    private Rib RibAt(int index, float halfWidth)
    {
        var share = (float)(World.Time.Now - _points[index].Time) / Style.Life;
        var along = _points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position;
        var across = Angles.ToDirection(Angles.Of(along) + 90) * halfWidth * Style.WidthOverLife.Evaluate(share);
        var color = Color.Lerp(Style.Color, Style.EndColor ?? Style.Color, share) * Color;
        return new Rib(_points[index].Position, across, color.Faded(Style.AlphaOverLife.Evaluate(share)));
    }

    private void Band(Painter painter, in Rib from, in Rib to, float low, float high) =>
        painter.Quad(Texture.White, from.At(low), from.At(high), to.At(high), to.At(low), Style.IsAdditive);

    /// <summary>A line across the ribbon.</summary>
    private readonly record struct Rib(Vector2 Centre, Vector2 Across, Color Color)
    {
        public Vertex At(float side) => new(Centre + Across * side, new Vector2(0.5f), MathF.Abs(side) < 1 ? Color : Color.Faded(0));
    }
}
