namespace Game;

/// <summary>
/// Sixteen bulbs round the wheel, lit and unlit by turns. "Light1" and "Light2" fix the ring: the line between them is
/// its diameter. Each second every pair swaps places, so the lit ones seem to step round.
/// </summary>
public sealed class RouletteLights : TLNode
{
    public const int LightNum = 16;
    public const float LightDAlpha = MathF.PI / 8;

    private const float BlinkEvery = 1;

    private readonly List<TLImage> _lights = [];
    private Sprite? _lightOnSprite;
    private Sprite? _lightOffSprite;

    public IReadOnlyList<TLImage> Lights => _lights;

    public void Init()
    {
        var first = this.FindImg("Light1");
        var second = this.FindImg("Light2");
        (_lightOffSprite, _lightOnSprite) = (first.Sprite, second.Sprite);
        second.Sprite = _lightOffSprite;
        var centre = (first.Position2D + second.Position2D) / 2;
        var radius = Vector2.Distance(first.Position2D, second.Position2D) / 2;
        _lights.AddRange([first, second]);
        for (var k = 2; k < LightNum; k++)
        {
            var copy = (k % 2 == 0 ? first : second).Entity.Clone(Entity);
            copy.Name = $"Light{k + 1}";
            _lights.Add(copy.Need<TLImage>());
        }

        for (var k = 0; k < LightNum; k++)
        {
            var angle = k * LightDAlpha;
            _lights[k].Position2D = centre + radius * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        }
    }

    public void StartBlinking()
    {
        for (var k = 0; k < LightNum; k++)
            _lights[k].Sprite = k % 2 == 0 ? _lightOnSprite : _lightOffSprite;
        this.InvokeRepeating(Swap, BlinkEvery, BlinkEvery);
    }

    private void Swap()
    {
        for (var k = 0; k + 1 < LightNum; k += 2)
            (_lights[k].Position2D, _lights[k + 1].Position2D) = (_lights[k + 1].Position2D, _lights[k].Position2D);
    }
}
