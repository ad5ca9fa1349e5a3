namespace Engine;

/// <summary>
/// Shows a <see cref="RigData"/> and plays its clips, one at a time. Its clock stands still while it is switched off.
/// </summary>
public sealed class Rig : Figure
{
    private Playhead _head;
    private RigPose? _pose;
    private bool _isDirected;

    /// <summary>A clip has reached its end, as a looping one does on every pass. Gives the clip's name.</summary>
    public event Action<string>? Completed;

    /// <summary>A clip has passed one of its cues. Gives the cue's name.</summary>
    public event Action<string>? Cued;

    public RigData Data
    {
        get;
        set => (field, _pose) = (value, null);
    } = RigData.Empty;

    /// <summary>Changing it does not disturb the clip. Null is the default skin.</summary>
    public string? Skin
    {
        get => field ?? Data.Skins[0];
        set
        {
            if (value is null || Data.Outfits.ContainsKey(value))
                (field, _pose) = (value, null);
            else
                Faults.Missing("skin", $"{value} of {Entity?.Name}");
        }
    }

    /// <summary>0 freezes it.</summary>
    public float TimeScale { get; set; } = 1;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The clip that is playing or holding its last pose; null at rest.</summary>
    public string? ClipName => _head.Clip?.Name;

    public bool IsPlaying => _head.IsPlaying;

    /// <summary>Whether it plays a clip that comes to an end, or has more queued: a looping clip alone is its rest.</summary>
    public bool IsEnding => _head.IsEnding;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get => _head.Time; set => _head.Time = value; }

    /// <summary>From the rig's design units to its entity's space.</summary>
    internal Matrix3x2 Mount => Matrix3x2.CreateScale(FlipX ? -Unit : Unit, FlipY ? -Unit : Unit);

    internal RigPose Pose
    {
        get
        {
            _pose ??= new RigPose(Data, Data.Outfits.GetValueOrDefault(Skin!) ?? Data.Outfits.GetAt(0).Value);
            _pose.MoveTo(_head.Clip, _head.Time);
            return _pose;
        }
    }

    public bool Has(string clip) => Data.FindClip(clip) is not null;

    public float LengthOf(string clip) => Need(clip).Length;

    /// <summary>Starts a clip from its first pose, dropping the queue. It holds its last pose unless it loops.</summary>
    public void Play(string clip, bool loop = false)
    {
        _isDirected = true;
        _head.Play(Need(clip), loop);
    }

    /// <summary>
    /// Plays a clip once the one before reaches its end, or <paramref name="delay"/> seconds after that one began.
    /// </summary>
    public void Queue(string clip, bool loop = false, float delay = 0)
    {
        _isDirected = true;
        _head.Enqueue(Need(clip), loop, delay);
    }

    /// <summary>Drops the clip and the queue, and goes back to the resting pose.</summary>
    public void Stop()
    {
        _isDirected = true;
        _head.Clear();
    }

    /// <summary>Drops the clip and the queue, but stays in the pose it has.</summary>
    public void Hold() => _head.Halt();

    /// <summary>Starts over with the default clip, or at rest if there is none.</summary>
    public void Restart()
    {
        Stop();
        if (Data.DefaultClip is { } name)
            Play(name, Need(name).IsLooping);
    }

    public override void Draw(Painter painter)
    {
        painter.Transform = Mount * painter.Transform;
        Pose.Draw(painter, Color);
    }

    protected internal override void OnUpdate() => _head.Advance(World.Time.Delta * TimeScale, Cued, Completed);

    protected override void OnCreate()
    {
        if (!_isDirected)
            Restart();
    }

    private Clip Need(string clip) => Data.FindClip(clip) ?? Clip.Missing(clip, Entity);
}
