/*
 * Keeps the random choices made at one particle's birth and computes its look at a given age from
 * them. Born draws the values once; Draw solves position, angle, size and colour from the age and
 * changes nothing in the particle. Draw also reads the style it is handed, so a changed drag or
 * gravity alters particles already out.
 */
namespace Engine;

/// <summary>A particle as it was born. Its whole flight follows from this, so nothing is stepped.</summary>
internal struct Particle
{
    public double BornAt;
    public float Life;
    public Vector2 Origin;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Flutter;
    public Color Color;
    public Sprite Sprite;

    /// <summary>From the emitter's design units to the world, at birth.</summary>
    public Matrix3x2 Frame;

    public static Particle Born(ParticleStyle style, Sprite sprite, Random random, double time, in Matrix3x2 frame)
    {
        var origin = style.Shape.Pick(random);
        // A birth at the exact centre has no outward direction, so it gets a random heading.
        var outwards = origin == Vector2.Zero ? 360 * random.NextSingle() : Angles.Of(origin);
        // Stored below as a scale that fits the longer side: 30 on a 60 by 40 sprite gives 0.5.
        var size = style.Size.Pick(random);
        return new Particle
        {
            BornAt = time,
            Life = style.Life.Pick(random),
            Origin = origin,
            Velocity = Angles.ToDirection(style.Direction?.Pick(random) ?? outwards) * style.Speed.Pick(random),
            Size = size > 0 ? size / MathF.Max(sprite.Size.X, sprite.Size.Y) : 1,
            Rotation = style.Rotation.Pick(random),
            Spin = style.Spin.Pick(random),
            Flutter = style.Flutter.Pick(random),
            Color = style.Colors[random.Next(style.Colors.Count)],
            Sprite = sprite,
            Frame = frame,
        };
    }

    /// <summary>Paints in world space.</summary>
    public readonly void Draw(Painter painter, ParticleStyle style, float age, in Matrix3x2 frame, Color tint)
    {
        // The closed form of constant acceleration under linear drag.
        var kept = MathF.Exp(-style.Drag * age);
        // Glide is the integral of kept, and fall that of glide. Without drag the divisions would
        // be 0 / 0, so the plain forms apply: at age 2, both are 2.
        var glide = style.Drag > 0 ? (1 - kept) / style.Drag : age;
        var fall = style.Drag > 0 ? (age - glide) / style.Drag : age * age / 2;
        // Down is in the emitter's axes, because the frame is applied last and would otherwise
        // turn the pull with it.
        var acceleration = style.Force + style.Gravity * Down(frame);

        var share = age / Life;
        // The cosine squashes the height and mirrors it when negative: at a flutter of 1, the
        // sprite is edge-on after 0.25 seconds.
        var scale = new Vector2(1, float.CosPi(2 * Flutter * age)) * Size * style.SizeOverLife.Evaluate(share);
        var angle = Rotation + Spin * age;
        if (style.Stretch > 0)
        {
            var velocity = Velocity * kept + acceleration * glide;
            scale.X += velocity.Length() * style.Stretch / Sprite.Size.X;
            angle += Angles.Of(velocity);
        }

        var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        placement.Translation = Origin + Velocity * glide + acceleration * fall;
        var color = style.EndColor is { } end ? Color.Lerp(Color, end, share) : Color;
        painter.Sprite(Sprite, placement * frame, (color * tint).Faded(style.AlphaOverLife.Evaluate(share)), style.IsAdditive);
    }

    /// <summary>The screen's downward direction among the emitter's axes.</summary>
    private static Vector2 Down(in Matrix3x2 frame) =>
        new Vector2(frame.M12, frame.M22) is var up && up != Vector2.Zero ? -Vector2.Normalize(up) : Vector2.Zero;
}
