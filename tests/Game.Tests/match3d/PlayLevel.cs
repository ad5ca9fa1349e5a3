/*
 * Builds the pile and the bar straight into a loaded game, so tests can play them without entering
 * a level. The constructor loads the game over one shared asset store, then sets gravity, camera,
 * light, box and bar, and last starts the controller on a fresh record. Tests then alternate Tap,
 * which only delivers touches, with Play, which moves time on, and read the outcome from Record,
 * Pile, Bar and InBox. Escaped checks the toys against the same Inside bounds that BuildBox raises
 * its walls around.
 */
using Match3D;
using Platform;

namespace Game.Tests;

/// <summary>
/// A Match3D level without its scene: the camera over a box of thick walls and a lid, the game layer with its pile
/// and its bar, and toys of plain shapes at the addresses that the pile asks for. Physics is the real thing.
/// </summary>
internal sealed class PlayLevel : IDisposable
{
    public const int WallLayer = 1;

    /// <summary>The inside of the box, in the element layer's space.</summary>
    public static readonly Bounds3 Inside = new(new Vector3(-7.5f, -16, -4.5f), new Vector3(8, 16, 6.5f));

    /// <summary>
    /// A height in the element layer's space. With the lid at 16, it leaves a gap of 5 above the
    /// near wall.
    /// </summary>
    public const float NearWallTop = 11;
    public const float WallThickness = 4;

    /// <summary>
    /// Static and lazy: the catalog is filled once, at the first level built, and later levels
    /// share it.
    /// </summary>
    private static readonly Lazy<AssetStore> Store = new(() =>
    {
        var catalog = AssetCatalog.Of(typeof(Presentation.ShellAssets).Assembly);
        foreach (var type in Enum.GetValues<MElementType>())
        {
            foreach (var color in Enum.GetValues<MColorType>())
            {
                var address = M3AddressableRes.GetAddressable(type, color);
                // An address may already be in the catalog, or two pairs of type and colour may
                // share one; the first entry stays.
                if (!catalog.All.ContainsKey(address))
                    catalog.Tree(address, () => Entity.Draft("Toy").With(new MeshRenderer { Mesh = ShapeOf(type) }));
            }
        }

        return new AssetStore(new WithIcons(BakedContent.Shared), catalog);
    });

    public PlayLevel(string elements, string goals, int levelId = 20, int width = 1920, int height = 1080, int seed = 5)
    {
        var options = GameHost.Options with { Assets = Store.Value, Seed = seed, ScreenWidth = width, ScreenHeight = height };
        Game = GameDriver.Load(new GameSetup { World = options });
        Physics.Gravity = new Vector3(0, -40 * MPileScale.Current, 0);

        new Entity("Main Camera").Add<Camera3D>(camera =>
        {
            // The view runs almost straight down, so Z serves as the up direction; Y would be
            // nearly parallel to the line of sight and give no stable roll.
            camera.FieldOfView = 9;
            camera.LookAt(new Vector3(0.25f, 10, -3), new Vector3(0.25f, -100, -1.6f), Vector3.UnitZ);
        });
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.3f, -1, 0.4f));

        var gameLayer = new Entity("GameLayer");
        var container = new Entity(MTilePageLayer.ContainerName, gameLayer);
        Layer = new Entity(MTilePageLayer.ElementLayerName, container);
        // The walls are laid out in numbers of the element layer's space, so their parent carries
        // that layer's height within the container.
        BuildBox(new Entity("Box", container) { LocalPosition = new Vector3(0, MTilePageLayer.ElementLayerY, 0) });
        var bar = Presentation.BarTrees.ClearLayer();
        bar.LocalPosition = new Vector3(0, -4.3f, 0);
        bar.SetParent(container);

        // Play updates the controller only in this status, so the record has to start in it.
        Record = new MPuzzleData(new MLevelCfg(levelId, elements, goals)) { Status = GameStatus.Playing };
        Controller = gameLayer.Add<MTilePageLayer>();
        Controller.Init(Record);
        Controller.StartGame();
    }

    public GameDriver Game { get; }

    public Entity Layer { get; }

    public MPuzzleData Record { get; }

    public MTilePageLayer Controller { get; }

    public MElementLayer Pile => Controller.ElementLayer;

    public MClearLayer Bar => Controller.ClearLayer;

    /// <summary>
    /// Read from the live dictionary at each enumeration; a loop that changes the pile needs a copy
    /// first.
    /// </summary>
    public IEnumerable<MElementNode> InBox => Pile.ElementDict.Values.SelectMany(nodes => nodes);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Resolved from the current services at each call, not from this instance's Game, which
    /// matters when two games are loaded.
    /// </summary>
    public static Physics Physics => Engine.Services.Get<Physics>();

    /// <summary>Frames with the controller driven as the scene drives it while in play.</summary>
    public void Play(float seconds)
    {
        // A part of a frame counts as a whole one: 0.11 s is 6.6 frames and runs 7. The small
        // subtraction keeps a float product just above a whole number from adding a frame, so 1 s
        // stays at 60.
        for (var frame = 0; frame < (int)MathF.Ceiling((seconds * 60) - 1e-3f); frame++)
        {
            // Checked anew each frame, since an update can end the level; the game itself keeps
            // stepping afterwards.
            if (Record.Status == GameStatus.Playing)
                Controller.UpdateTiles(World.FrameTime);
            Game.Step();
        }
    }

    /// <summary>A press and a release at one point of the screen, in pixels from the lower left.</summary>
    public void Tap(Vector2 pixel)
    {
        // The release is sent only if the controller took the press.
        if (Controller.OnTouchBegan(new TLTouch(new Touch(TouchPhase.Began, pixel, Vector2.Zero))))
            Controller.OnTouchEnded(new TLTouch(new Touch(TouchPhase.Ended, pixel, Vector2.Zero)));
    }

    /// <summary>Where the middle of a toy shows, in pixels.</summary>
    public Vector2 OnScreen(MElementNode node)
    {
        var seen = Camera3D.MainOf(Game.World)!.WorldToScreen(node.Entity.Position);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>
    /// The live toys whose hulls stick out of the box. Over the near wall, where toys from the bar come in, the box
    /// reaches out to the wall's outer face.
    /// </summary>
    public List<MElementNode> Escaped(float margin = 0.05f) => [.. Game.World.Stage.All<MElementNode>().Where(node =>
    {
        // Toys that are inactive, have left the layer or have their collider off are not held to
        // the box.
        if (!node.Entity.ActiveInHierarchy || node.Entity.Parent != Layer || !node.MeshCollider.Enabled)
            return false;

        var bounds = node.MeshCollider.WorldBounds;
        // Converting two opposite corners is enough only while the layer is not rotated against
        // the world axes.
        var (min, max) = (Layer.ToLocal(bounds.Min), Layer.ToLocal(bounds.Max));
        // With the default margin, a toy whose lowest point is above 10.95 may reach Z -8.5; a
        // lower one must stop at -4.5.
        var near = min.Y > NearWallTop - margin ? Inside.Min.Z - WallThickness : Inside.Min.Z;
        var low = new Vector3(Inside.Min.X, Inside.Min.Y, near) - new Vector3(margin);
        var high = Inside.Max + new Vector3(margin);
        // The minimum differs from the limit as soon as one axis passes it: with margin 0.05 the X
        // limit is -7.55, so -7.6 has escaped and -7.52 has not.
        return Vector3.Min(min, low) != low || Vector3.Max(max, high) != high;
    })];

    public void Describe(IEnumerable<MElementNode> nodes)
    {
        foreach (var node in nodes)
        {
            var bounds = node.MeshCollider.WorldBounds;
            Console.WriteLine($"{node.Entity.Name}: {Layer.ToLocal(bounds.Min)} .. {Layer.ToLocal(bounds.Max)} v {node.Rigidbody.Velocity}");
        }
    }

    private static void BuildBox(Entity box)
    {
        var (min, max) = (Inside.Min, Inside.Max);
        var (middle, size) = ((min + max) / 2, max - min);
        const float t = WallThickness;
        // Floor and lid reach one thickness past the inside on each side, 23.5 by 19 here, so they
        // also close the corners under and over the walls.
        Wall("Floor", new Vector3(middle.X, min.Y - (t / 2), middle.Z), new Vector3(size.X + (2 * t), t, size.Z + (2 * t)));
        Wall("Lid", new Vector3(middle.X, max.Y + (t / 2), middle.Z), new Vector3(size.X + (2 * t), t, size.Z + (2 * t)));
        Wall("Left", new Vector3(min.X - (t / 2), middle.Y, middle.Z), new Vector3(t, size.Y, size.Z + (2 * t)));
        Wall("Right", new Vector3(max.X + (t / 2), middle.Y, middle.Z), new Vector3(t, size.Y, size.Z + (2 * t)));
        Wall("Far", new Vector3(middle.X, middle.Y, max.Z + (t / 2)), new Vector3(size.X, size.Y, t));
        // 11 - (-16) makes the wall 27 high, centred at Y -2.5.
        var near = NearWallTop - min.Y;
        Wall("Near", new Vector3(middle.X, min.Y + (near / 2), min.Z - (t / 2)), new Vector3(size.X, near, t));

        void Wall(string name, Vector3 centre, Vector3 wallSize) => new Entity(name, box) { LocalPosition = centre }
            .Add<BoxCollider>(collider => (collider.Size, collider.Layer) = (wallSize, WallLayer));
    }

    /// <summary>
    /// The type alone picks the shape, so colours of one type look alike: type 4 leaves 1, the flat
    /// block.
    /// </summary>
    private static Mesh ShapeOf(MElementType type) => ((int)type % 3) switch
    {
        0 => Block(new Vector3(1.6f)),
        1 => Block(new Vector3(1.9f, 0.7f, 1.3f)),
        _ => Drum(0.8f, 1.4f),
    };

    /// <summary>
    /// The three low bits of i choose the signs of X, Y and Z: 5 gives (+, -, +).
    /// </summary>
    private static Mesh Block(Vector3 size) => Corners([.. from i in Enumerable.Range(0, 8)
        select size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1)]);

    /// <summary>
    /// The integer division pairs the points, lower then upper, at 12 angles: 6 and 7 both stand at
    /// 90 degrees.
    /// </summary>
    private static Mesh Drum(float radius, float height) => Corners([.. from i in Enumerable.Range(0, 24)
        let angle = i / 2 * MathF.Tau / 12
        select new Vector3(radius * MathF.Cos(angle), (i & 1) == 0 ? -height / 2 : height / 2, radius * MathF.Sin(angle))]);

    /// <summary>
    /// The shape lives in the vertex list alone; the single triangle joins just the first three
    /// corners.
    /// </summary>
    private static Mesh Corners(Vector3[] corners) =>
        new("TestToy", [.. corners.Select(corner => new MeshVertex(corner, Vector3.UnitY, Color.White))], [0, 1, 2]);

    /// <summary>The goal icons are drawn by another part of the game; here every kind borrows one sprite.</summary>
    private sealed class WithIcons(IContent content) : IContent
    {
        public Sprite? FindSprite(string name) =>
            content.FindSprite(name.StartsWith(MClearNode.IconPrefix, StringComparison.Ordinal) ? "MatchBar-SlotGlow" : name);

        public IReadOnlyList<Sprite>? FindAtlas(string address) => content.FindAtlas(address);

        public Texture? FindPicture(string address) => content.FindPicture(address);

        public SoundClip? FindSound(string address) => content.FindSound(address);

        public string? FindText(string address) => content.FindText(address);
    }
}
