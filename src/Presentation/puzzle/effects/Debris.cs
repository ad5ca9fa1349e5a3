/*
 * Derives each material from one of two bases with a with-expression: Heavy for bits that are
 * thrown up and fall, and Light, itself a changed Heavy, for bits that puff out and drift. A value
 * that a material doesn't set comes from its base, so a change to Heavy reaches nearly all of
 * them. Dust and Glitter are built on EffectKit's smoke and twinkles instead. Spread enlarges a
 * finished style: at 8 tiles, six bits of size 42 to 66 become 48 bits of size 84 to 132. It
 * replaces the emitter's shape with a disc, whatever the style had before.
 */
using static Presentation.EffectKit;

namespace Presentation;

/// <summary>What things are made of: each material is a handful of bits, with its own way of flying and falling.</summary>
public static class Debris
{
    /// <summary>
    /// These fields hold one shared style each; a caller that needs a variant takes a copy using
    /// with.
    /// </summary>
    public static readonly ParticleStyle Straps = Heavy("Debris-Strap") with { Burst = 3, Size = (52, 70) };
    /// <summary>
    /// Clearing the direction drops the upward fan of 15 to 165 degrees, so popcorn bursts out all
    /// round.
    /// </summary>
    public static readonly ParticleStyle Popcorn = Heavy("Debris-Popcorn") with { Burst = 16, Speed = (500, 1100), Direction = null };
    public static readonly ParticleStyle Stuffing =
        Light("Debris-Fluff") with { Burst = 3, Size = (30, 46), Flutter = 0, Life = (0.4f, 0.7f) };
    /// <summary>
    /// Positive gravity pulls down, so the negative value makes the bubbles rise.
    /// </summary>
    public static readonly ParticleStyle Suds =
        Light("Debris-Bubble") with { Colors = [Hues.Ice, Color.White], Size = (18, 48), Gravity = -700, Flutter = 0 };

    /// <summary>
    /// The colour's name becomes part of the sprite names, so each piece colour needs its own
    /// corner and scrap picture. No tint is set.
    /// </summary>
    public static ParticleStyle Felt(ElementColor color) =>
        Heavy($"Debris-Corner{color}", $"Debris-Scrap{color}") with { Burst = 5, Size = (48, 72) };

    /// <param name="glaze">The name of a piece colour, or "Pink".</param>
    public static ParticleStyle China(string glaze) => Heavy($"Debris-China{glaze}") with { Burst = 7 };

    public static ParticleStyle Wood(params Color[] colors) =>
        Heavy("Debris-Plank", "Debris-Splinter") with { Colors = colors, Burst = 7, Size = (50, 84) };

    public static ParticleStyle Shavings(params Color[] colors) =>
        Heavy("Debris-Splinter") with { Colors = colors, Burst = 8, Size = (22, 44) };

    /// <summary>
    /// Keeps the base's burst of six. The bomb blasts replace it with a count that grows with their
    /// size.
    /// </summary>
    public static ParticleStyle Shards(params Color[] colors) => Heavy("Debris-Shard", "Debris-Chip") with { Colors = colors };

    public static ParticleStyle Glass(params Color[] colors) =>
        Heavy("Debris-Glass", "Debris-Facet") with { Colors = colors, Burst = 8, Flutter = (0, 2) };

    public static ParticleStyle Rubble(params Color[] colors) =>
        Heavy("Debris-Rock") with { Colors = colors, Burst = 8, Size = (22, 54) };

    /// <summary>
    /// Starts from Rubble, so it keeps the rock sprite and the colours but throws more and smaller
    /// bits.
    /// </summary>
    public static ParticleStyle Crumbs(params Color[] colors) => Rubble(colors) with { Burst = 10, Size = (14, 30) };

    public static ParticleStyle Squares(params Color[] colors) => Heavy("Debris-Square", "Debris-Chip") with { Colors = colors };

    public static ParticleStyle Clockwork(params Color[] colors) =>
        Heavy("Debris-Screw", "Debris-Cog", "Debris-Spring") with { Colors = colors, Burst = 4, Size = (32, 46) };

    public static ParticleStyle Links(params Color[] colors) =>
        Heavy("Debris-Link") with { Colors = colors, Burst = 4, Size = (32, 44) };

    public static ParticleStyle Buttons(params Color[] colors) =>
        Heavy("Debris-Button") with { Colors = colors, Burst = 3, Size = (28, 38) };

    /// <summary>
    /// Drops have no starting turn and no spin, because they are stretched along their flight and
    /// tumbling would spoil that. They also die sooner than other heavy bits, after 0.6 s at most.
    /// </summary>
    public static ParticleStyle Drops(params Color[] colors) =>
        Heavy("Debris-Drop") with
        {
            Colors = colors,
            Burst = 9,
            Size = (24, 44),
            Life = (0.35f, 0.6f),
            Rotation = 0,
            Spin = 0,
            Stretch = 0.01f
        };

    public static ParticleStyle Paper(params Color[] colors) => Light("Debris-Paper") with { Colors = colors };

    public static ParticleStyle Ribbons(params Color[] colors) =>
        Light("Debris-Ribbon") with { Colors = colors, Burst = 4, Size = (44, 62) };

    public static ParticleStyle Threads(params Color[] colors) =>
        Light("Debris-Thread") with { Colors = colors, Burst = 6, Size = (40, 60) };

    public static ParticleStyle Petals(params Color[] colors) => Light("Debris-Petal") with { Colors = colors, Size = (32, 48) };

    public static ParticleStyle Leaves(params Color[] colors) => Light("Debris-Leaf") with { Colors = colors };

    /// <summary>
    /// Notes rise like suds and stay readable: a tilt of at most 20 degrees and a spin of 40
    /// degrees a second add up to no more than 58 degrees in their longest life of 0.95 s.
    /// </summary>
    public static ParticleStyle Notes(params Color[] colors) =>
        Light("Debris-Note") with { Colors = colors, Burst = 5, Gravity = -700, Flutter = 0, Rotation = (-20, 20), Spin = (-40, 40) };

    /// <summary>
    /// Takes a single colour and fades it a little, so that what lies behind the five puffs shows
    /// through.
    /// </summary>
    public static ParticleStyle Dust(Color color) => Smoke(5, 0.6f * Cell, 64, color.Faded(0.85f));

    public static ParticleStyle Glitter(params Color[] colors) => Twinkles(6, 0.9f * Cell, colors);

    /// <summary>The same material from something <paramref name="tiles"/> across: more of it, larger, and from all over.</summary>
    public static ParticleStyle Spread(ParticleStyle bits, float tiles) => tiles == 1 ? bits : bits with
    {
        Burst = (int)MathF.Ceiling(bits.Burst * tiles),
        Shape = EmitterShape.Disc(0.38f * Cell * tiles),
        Size = bits.Size * MathF.Cbrt(tiles),
        Speed = bits.Speed * MathF.Cbrt(tiles),
    };

    /// <summary>Bits that are thrown up and tumble down.</summary>
    private static ParticleStyle Heavy(params string[] sprites) => new()
    {
        Sprites = sprites,
        Burst = 6,
        Shape = EmitterShape.Disc(0.38f * Cell),
        Life = (0.55f, 0.85f),
        Direction = (15, 165),
        Speed = (420, 980),
        Gravity = 3400,
        Drag = 1,
        Size = (42, 66),
        Rotation = (0, 360),
        Spin = (-520, 520),
        SizeOverLife = OverLife.LateFall,
        AlphaOverLife = OverLife.Steady,
    };

    /// <summary>Bits that puff out and drift.</summary>
    private static ParticleStyle Light(string sprite) => Heavy(sprite) with
    {
        Burst = 8,
        Life = (0.6f, 0.95f),
        Direction = null,
        Speed = (260, 640),
        Gravity = 800,
        Drag = 5,
        Size = (44, 64),
        Spin = (-220, 220),
        Flutter = (0, 0.9f),
    };
}
