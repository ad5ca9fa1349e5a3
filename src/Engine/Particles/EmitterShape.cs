/*
 * Wraps a function that turns random draws into a birth offset; the factories capture the
 * dimensions, and Pick runs it for each newborn particle.
 */
namespace Engine;

/// <summary>Where particles are born, in design units around the emitter.</summary>
public sealed class EmitterShape
{
    private readonly Func<Random, Vector2> _pick;

    private EmitterShape(Func<Random, Vector2> pick) => _pick = pick;

    public static EmitterShape Point { get; } = new(_ => Vector2.Zero);

    /// <summary>
    /// Area grows with the square of the radius, so the root spreads births evenly: a draw of 0.25
    /// lands at half the radius.
    /// </summary>
    public static EmitterShape Disc(float radius) => new(random => Heading(random) * radius * MathF.Sqrt(random.NextSingle()));

    public static EmitterShape Ring(float radius) => new(random => Heading(random) * radius);

    /// <summary>A height of 0 makes a line.</summary>
    public static EmitterShape Area(float width, float height) =>
        new(random => new Vector2(width * (random.NextSingle() - 0.5f), height * (random.NextSingle() - 0.5f)));

    internal Vector2 Pick(Random random) => _pick(random);

    private static Vector2 Heading(Random random) => Angles.ToDirection(360 * random.NextSingle());
}
