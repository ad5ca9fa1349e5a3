namespace Game.Puzzle;

/// <summary>The way that planes and butterflies take: a wide half circle, a tight one, and then straight to the target.</summary>
/// <param name="Speed">In board units a second, before the whole is fitted into the time allowed.</param>
/// <param name="Glide">Seconds added to the straight.</param>
internal sealed record LoopingFlight(float Speed, float Glide)
{
    private const float Shortest = 0.8f;
    private const float Longest = 1.3f;
    private const float LeastRadius = 1.96f;
    private const float WidestSwing = 80;
    private const float Nudge = 0.1f;

    /// <summary>The direction, in degrees, in which a flier is drawn to face.</summary>
    private const float DrawnHeading = 125;

    public static LoopingFlight Plane { get; } = new(Speed: 18, Glide: 0);

    public static LoopingFlight Butterfly { get; } = new(Speed: 8, Glide: 0.1f);

    /// <summary>Starts the flight, and returns its seconds.</summary>
    public float Run(TLNode flier, Vector2 target)
    {
        var start = flier.Position2D;
        if (target == start)
            target += new Vector2(TLRandom.RandomBool() ? Nudge : -Nudge, TLRandom.RandomBool() ? Nudge : -Nudge);

        var side = target.X < start.X ? -1 : 1;
        var swing = TLRandom.RandomFloatBetween(NarrowestSwing(Vector2.Distance(start, target)), WidestSwing);
        var aside = MathF.Cos(float.DegreesToRadians(swing)) * (Turn(target, start, side * swing) - start);
        var radius = aside.Length() > LeastRadius ? aside : LeastRadius * Vector2.Normalize(aside);
        var (far, exit) = (start + 2 * radius, start + aside);

        var wide = MathF.PI * radius.Length() / Speed;
        var tight = MathF.PI * Vector2.Distance(far, exit) / 2 / Speed;
        var straight = Vector2.Distance(exit, target) / Speed + Glide;
        var seconds = Math.Clamp(wide + tight + straight, Shortest, Longest);
        Tween.Float(0, wide + tight + straight, seconds, Show).Eased(Ease.InQuad).For(flier.Entity);
        return seconds;

        void Show(float time)
        {
            if (time <= wide)
                Steer(flier, Turn(start, start + radius, side * 180 * time / wide));
            else if (time <= wide + tight)
                Steer(flier, Turn(far, (far + exit) / 2, side * 180 * (time - wide) / tight));
            else
                flier.Position2D = Vector2.Lerp(exit, target, (time - wide - tight) / straight);
        }
    }

    private static float NarrowestSwing(float distance) => distance switch
    {
        <= 1.68f => 10,
        <= 2.8f => 40,
        _ => 70,
    };

    private static Vector2 Turn(Vector2 point, Vector2 center, float degrees) =>
        TLVectorUtil.RotateRound(point.WithZ(), center.WithZ(), degrees).XY();

    private static void Steer(TLNode flier, Vector2 position)
    {
        if (position != flier.Position2D)
            flier.Rotation2D = Angles.Of(position - flier.Position2D) - DrawnHeading;

        flier.Position2D = position;
    }
}
