namespace Presentation;

/// <summary>The flashes, rings, sparks and smoke that the board's effects are made of. Sizes are in design units.</summary>
public static class EffectKit
{
    public const float Cell = 112;

    private static readonly Curve Snap = Curve.Smooth((0, 0.35f), (0.25f, 0.85f), (1, 1));
    private static readonly Curve Billow = Curve.Smooth((0, 0.45f), (0.25f, 1), (0.6f, 0.8f), (1, 0));

    /// <summary>An effect over the board that lasts a second. Its styles draw back to front.</summary>
    public static Entity Effect(int order, params IEnumerable<ParticleStyle> styles) =>
        Node<AnimationNode>("Effect").Emitting(order, styles);

    /// <summary>An effect around a rig, which draws over its particles.</summary>
    public static Entity Effect(int order, RigData rig, params IEnumerable<ParticleStyle> styles) =>
        Effect(order, styles).With<Rig>(shown =>
        {
            shown.Data = rig;
            shown.SetSorting(Layers.Animation, order + 1);
        });

    /// <summary>A soft light that dies away.</summary>
    public static ParticleStyle Flash(float size, Color color, float life = 0.25f) =>
        Single("Fx-Glow", size, color, life) with { IsAdditive = true };

    public static ParticleStyle Ring(float size, Color color, float life = 0.3f) =>
        Single("Fx-Ring", size, color, life) with { SizeOverLife = OverLife.Rise };

    public static ParticleStyle Rays(float size, Color color, float life = 0.45f) =>
        Single("Fx-Rays", size, color, life) with { IsAdditive = true, Rotation = (0, 90), Spin = 70 };

    /// <summary>A comic-book bang.</summary>
    public static ParticleStyle Bang(float size, float life = 0.26f) =>
        Single("Fx-Burst", size, Color.White, life)
            with
        { Rotation = (0, 360), SizeOverLife = Billow, AlphaOverLife = OverLife.Steady };

    /// <summary>Streaks that shoot out about that far.</summary>
    public static ParticleStyle Sparks(int count, float reach, params Color[] colors) => Scatter("Fx-Spark", count, reach, colors) with
    {
        Life = (0.25f, 0.45f),
        Size = (20, 32),
        Stretch = 0.045f,
    };

    public static ParticleStyle Twinkles(int count, float reach, params Color[] colors) => Scatter("Fx-Twinkle", count, reach, colors) with
    {
        Life = (0.35f, 0.7f),
        Size = (30, 58),
        Spin = (-120, 120),
        SizeOverLife = OverLife.Pop,
    };

    public static ParticleStyle Stars(int count, float reach, params Color[] colors) => Scatter("Debris-Star", count, reach, colors) with
    {
        Life = (0.5f, 0.85f),
        Size = (26, 46),
        Spin = (-400, 400),
        Gravity = 900,
    };

    /// <summary>Clouds that roll outwards and shrink away.</summary>
    public static ParticleStyle Smoke(int count, float reach, float size, params Color[] colors) => Scatter("Fx-Puff", count, reach, colors) with
    {
        Life = (0.35f, 0.6f),
        Size = (0.65f * size, size),
        Rotation = (-30, 30),
        Spin = (-60, 60),
        Gravity = -260,
        SizeOverLife = Billow,
    };

    /// <summary>Streaks that are sucked in from a circle for that long.</summary>
    public static ParticleStyle Gathering(float radius, float seconds, params Color[] colors) => new()
    {
        Sprites = ["Fx-Spark"],
        Colors = colors,
        Rate = 70,
        Duration = seconds,
        Shape = EmitterShape.Ring(radius),
        Life = 0.22f,
        Speed = -radius / 0.28f,
        Size = (16, 28),
        Stretch = 0.04f,
        AlphaOverLife = OverLife.Swell,
    };

    /// <summary>Makes a burst into something that a flier drops at intervals along its way.</summary>
    public static ParticleStyle Dropped(ParticleStyle style, float spacing) =>
        style with { Burst = 0, Spacing = spacing, IsLooping = true, InWorldSpace = true };

    /// <summary>Makes a burst into a steady stream.</summary>
    public static ParticleStyle Endless(ParticleStyle style, float rate) => style with { Burst = 0, Rate = rate, IsLooping = true };

    /// <summary>The styles, starting that much later.</summary>
    public static IEnumerable<ParticleStyle> After(float seconds, params IEnumerable<ParticleStyle> styles) =>
        styles.Select(style => style with { Delay = style.Delay + seconds });

    extension(Entity entity)
    {
        public Entity Emitting(int order, params IEnumerable<ParticleStyle> styles)
        {
            foreach (var style in styles)
                entity.Add(new ParticleEmitter { Style = style }).SetSorting(Layers.Animation, order);
            return entity;
        }

        /// <summary>Draws a ribbon of that colour, with a white core, behind the entity as it moves.</summary>
        public Entity Trailing(int order, Color color, float width, float life)
        {
            var ribbon = new TrailStyle { Color = color, Width = width, Life = life };
            entity.Add(new Trail { Style = ribbon }).SetSorting(Layers.Animation, order);
            entity.Add(new Trail { Style = ribbon with { Color = Color.White, Width = width / 2 } })
                .SetSorting(Layers.Animation, order);
            return entity;
        }

        public Entity Lasting(float seconds) => entity.Set<AnimationNode>(node => node.LifeTime = seconds);
    }

    private static ParticleStyle Single(string sprite, float size, Color color, float life) => new()
    {
        Sprites = [sprite],
        Colors = [color],
        Burst = 1,
        Size = size,
        Life = life,
        SizeOverLife = Snap,
        AlphaOverLife = Curve.Smooth((0, 1), (0.35f, 0.85f), (1, 0)),
    };

    private static ParticleStyle Scatter(string sprite, int count, float reach, Color[] colors)
    {
        const float Drag = 6;
        return new ParticleStyle
        {
            Sprites = [sprite],
            Colors = colors,
            Burst = count,
            Shape = EmitterShape.Disc(reach / 4),
            Speed = (0.45f * reach * Drag, 0.9f * reach * Drag),
            Drag = Drag,
            SizeOverLife = OverLife.LateFall,
            AlphaOverLife = OverLife.Steady,
        };
    }
}
