using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Runs a world without a window, as fast as it will go. Clicks and keys take the same path as a player's,
/// and the clock moves with the frames.
/// </summary>
public class HeadlessHost : IDisposable
{
    private const int FramesPerSecond = 60;
    private const float FrameRounding = 0.01f;

    /// <summary>Starts a world. Unless the options bring a <see cref="ManualClock"/>, it gets a new one.</summary>
    public HeadlessHost(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = options.Clock as ManualClock ?? new ManualClock();
        World = new World(options with { Clock = Clock });
        Feed = Input.Current.Feed;
    }

    public World World { get; }

    public ManualClock Clock { get; }

    /// <summary>The raw pointer and keys, for gestures that the methods here do not cover.</summary>
    public InputFeed Feed { get; }

    /// <summary>Called with every finished frame, for a tool that wants pictures.</summary>
    public Action? Draw { get; set; }

    /// <summary>Steps so many frames; the first does <paramref name="meanwhile"/> as <see cref="World.Step"/> says.</summary>
    public void Step(int frames = 1, Action? meanwhile = null)
    {
        World.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            // Sixtieths of a second are not whole ticks; counting from the start keeps sixty frames an exact second.
            var frame = World.Time.Frame;
            Clock.Advance(TimeSpan.FromTicks(TicksAt(frame + 1) - TicksAt(frame)));
            World.Step(Draw, i == 0 ? meanwhile : null);
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds; throws when it has not after <paramref name="timeout"/> seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, float timeout = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (var left = FramesIn(timeout); !condition(); left--)
        {
            if (left <= 0)
                throw new TimeoutException($"Waited {timeout} s in vain for {what}");
            Step();
        }
    }

    /// <summary>
    /// The active entity that the names lead to, each anywhere below the one before: "SettingAlert/BtnClose".
    /// Of several, the last in the tree, which is usually the one on top.
    /// </summary>
    public Entity? Find(string path) => Matching(path).LastOrDefault(entity => entity.ActiveInHierarchy);

    public void Click(string path) =>
        Click(Find(path) ?? Matching(path).LastOrDefault() ?? throw new InvalidOperationException($"There is no '{path}' to click."));

    public void Click(Component target) => Click(target.Entity);

    /// <summary>Taps the entity as a player would; throws, saying why, when a player could not.</summary>
    public void Click(Entity target)
    {
        World.MakeCurrent();
        ClickAt(TapPoint.On(target, out var obstacle) ?? throw new InvalidOperationException($"Cannot click '{target.Path}': {obstacle}."));
    }

    public bool CanClick(Entity? target)
    {
        World.MakeCurrent();
        return target is not null && TapPoint.On(target, out _) is not null;
    }

    /// <summary>Presses for one frame and releases in the next.</summary>
    public void ClickAt(Vector2 screenPoint) => Drag(screenPoint, screenPoint, seconds: 0);

    public void ClickAtWorld(Vector3 position) => ClickAt(World.Screen.WorldToScreen(position));

    /// <summary>Presses, moves at an even pace between two screen points, and lets go without stopping first.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Feed.Pointer = from;
        Feed.Press();
        Step();
        for (int frame = 1, frames = FramesIn(seconds); frame <= frames; frame++)
        {
            Feed.Pointer = Vector2.Lerp(from, to, (float)frame / frames);
            Step();
        }

        Feed.Pointer = to;
        Feed.Release();
        Step();
    }

    public void Scroll(Vector2 screenPoint, float notches)
    {
        Feed.Pointer = screenPoint;
        Feed.Scroll(notches);
        Step();
    }

    public void Press(Key key)
    {
        Feed.KeyDown(key);
        Step();
        Feed.KeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        Feed.Type(text);
        Step();
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private static int FramesIn(float seconds) => (int)Math.Ceiling((double)seconds * FramesPerSecond - FrameRounding);

    private static long TicksAt(long frame) => frame * TimeSpan.TicksPerSecond / FramesPerSecond;

    private IEnumerable<Entity> Matching(string path)
    {
        IEnumerable<Entity> candidates = World.Stage.Roots;
        IEnumerable<Entity> found = [];
        foreach (var name in path.Split('/'))
        {
            found = candidates.SelectMany(entity => entity.Subtree(includeInactive: true)).Where(entity => entity.Name == name);
            candidates = found.SelectMany(entity => entity.Children);
        }

        return found;
    }
}
