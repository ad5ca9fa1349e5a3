namespace Engine;

/// <summary>
/// Plays clips on its entity and the children that they name by path. Moves, turns and scales are relative to how an
/// entity stood when a clip first touched it; alpha and tint are set as they are written.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly List<Clip> _clips = [];
    private readonly Dictionary<Entity, RestingPlace> _rests = [];
    private readonly List<ClipBinding> _bindings = [];
    private Playhead _head;

    [NotCloned]
    private Clip? _bound;

    /// <summary>A clip has reached its end, as a looping one does on every pass. Gives the clip's name.</summary>
    public event Action<string>? Completed;

    public IReadOnlyList<Clip> Clips => _clips;

    /// <summary>The clip marked as such, else the first.</summary>
    public Clip? DefaultClip { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Negative plays backwards. Set it before playing, and the clip starts from its end.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying => _head.IsPlaying;

    /// <summary>Whether it plays a clip that comes to an end, or has more queued: a looping clip alone is its rest.</summary>
    public bool IsEnding => _head.IsEnding;

    /// <summary>The clip that is playing, or was last.</summary>
    public string? ClipName => _head.Clip?.Name;

    /// <summary>Seconds into the clip. Setting it shows that moment at once.</summary>
    public float Time
    {
        get => _head.Time;
        set
        {
            _head.Time = value;
            Apply();
        }
    }

    /// <summary>Adds a clip, in place of any of its name.</summary>
    public void Add(Clip clip)
    {
        _clips.RemoveAll(other => other.Name == clip.Name);
        _clips.Add(clip);
        if (clip.IsDefault || DefaultClip is null || DefaultClip.Name == clip.Name)
            DefaultClip = clip;
    }

    public bool Has(string clip) => _clips.Exists(other => other.Name == clip);

    public float LengthOf(string? clip = null) => Need(clip).Length;

    /// <summary>Starts a clip over, the default one unless named, and shows its first pose at once.</summary>
    public void Play(string? clip = null)
    {
        var found = Need(clip);
        _head.Play(found, found.IsLooping);
        Time = Speed < 0 ? found.Length : 0;
    }

    public void Queue(string clip)
    {
        var found = Need(clip);
        _head.Enqueue(found, found.IsLooping, delay: 0);
    }

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop() => _head.Halt();

    /// <summary>Stops, and shows the first pose of the last clip played.</summary>
    public void Rewind()
    {
        Stop();
        Time = 0;
    }

    // After the tweens, so that a clip has the last word on what both drive.
    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        _head.Advance(World.Time.Delta * Speed, onCue: null, Completed);
        Apply();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable && !IsPlaying && DefaultClip is not null)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Clip Need(string? clip) =>
        (clip is null ? DefaultClip : _clips.Find(other => other.Name == clip)) ?? Clip.Missing(clip ?? "default", Entity);

    private void Apply()
    {
        if (_head.Clip is not { } clip)
            return;

        if (!ReferenceEquals(clip, _bound))
            Bind(clip);
        for (var i = 0; i < _bindings.Count; i++)
            _bindings[i].Apply(_head.Time, clip.Length);
    }

    private void Bind(Clip clip)
    {
        _bound = clip;
        _bindings.Clear();
        var tracksByPath = clip.Motions
            .SelectMany(motion => motion.Targets.SelectMany((path, place) => motion.TracksFor(place).Select(track => (path, track))))
            .ToLookup(entry => entry.path, entry => entry.track);
        foreach (var tracks in tracksByPath)
        {
            if (Entity.Find(tracks.Key) is not { } target)
            {
                Faults.Missing("child", $"{tracks.Key} of {Entity.Name}, for the clip {clip.Name}");
                continue;
            }

            _rests.TryAdd(target, RestingPlace.Of(target));
            _bindings.Add(new ClipBinding(target, _rests[target], [.. tracks]));
        }
    }
}
