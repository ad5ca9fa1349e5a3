using Match3D;

namespace Tool.Bench;

/// <summary>
/// A full box of the 3D mode at rest: 219 toys of fourteen kinds, lit, casting and taking shadows, with one toy outlined,
/// as under the finger; the outline moves to another toy now and then.
/// </summary>
public sealed class Match3DScene : IBenchScene
{
    private const int FramesBetweenOutlines = 60;

    private MTilePageLayer _controller = null!;
    private MOutLineObject? _outlined;

    public string Name => "match3d";

    /// <summary>The toy outlined now.</summary>
    internal Entity Outlined => _outlined!.Entity;

    public HeadlessHost Start(WorldOptions options)
    {
        var game = GameDriver.Load(new GameSetup { World = options });
        _controller = MatchStage.Build(MatchStage.FullBox());
        game.Wait(6);
        Outline(0);
        return game;
    }

    public void Play(HeadlessHost host)
    {
        var frame = host.World.Time.Frame;
        if (frame % FramesBetweenOutlines == 0)
            Outline((int)(frame / FramesBetweenOutlines));
    }

    private void Outline(int turn)
    {
        var toys = _controller.ElementLayer.ElementDict.Values.SelectMany(nodes => nodes).ToList();
        if (_outlined is not null)
            _outlined.Enabled = false;
        _outlined = toys[turn * 37 % toys.Count].Entity.GetOrAdd<MOutLineObject>();
        _outlined.Enabled = true;
    }
}

/// <summary>
/// The same box with its outlined toy held under the finger and bobbing a little, so that the scene changes every frame
/// and nothing drawn for the frame before can be kept.
/// </summary>
public sealed class Match3DHeldScene : IBenchScene
{
    private const float Bob = 0.05f;

    private readonly Match3DScene _box = new();

    public string Name => "match3d-held";

    public HeadlessHost Start(WorldOptions options) => _box.Start(options);

    public void Play(HeadlessHost host)
    {
        _box.Play(host);
        var toy = _box.Outlined;
        toy.LocalPosition += new Vector3(0, host.World.Time.Frame % 2 == 0 ? Bob : -Bob, 0);
    }
}
