namespace Engine;

/// <summary>How far a clip has taken one part from rest: the sum of its tracks at one time.</summary>
internal struct Pose()
{
    public Vector2 Move;
    public float Rotation;
    public Vector2 Scale = Vector2.One;
    public Vector4 Tint = Vector4.One;

    /// <summary>Whether <see cref="Sprite"/> replaces the part's own; a null then shows nothing.</summary>
    public bool IsSwapped;
    public string? Sprite;

    public static Pose Of(Track[] tracks, float time, float clipLength)
    {
        var pose = new Pose();
        foreach (var track in tracks)
            pose.Add(track, track.Sample(time, clipLength));
        return pose;
    }

    private void Add(Track track, Vector4 value)
    {
        switch (track.Channel)
        {
            case Channel.Move:
                Move += value.AsVector2();
                break;
            case Channel.Rotate:
                Rotation += value.X;
                break;
            case Channel.Scale:
                Scale *= value.AsVector2();
                break;
            case Channel.Alpha:
                Tint.W *= Math.Clamp(value.X, 0, 1);
                break;
            case Channel.Tint:
                Tint *= value;
                break;
            case Channel.Sprite when value.X >= 0:
                IsSwapped = true;
                Sprite = track.Sprites[Math.Min((int)value.X, track.Sprites.Length - 1)];
                break;
        }
    }
}
