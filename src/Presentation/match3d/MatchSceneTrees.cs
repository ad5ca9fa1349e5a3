using Match3D;
using static Engine.RigKit;
using static Game.AnimatedUIPanel;

namespace Presentation;

/// <summary>
/// The Match3D scene: a felt-lined wooden toy box that fills the window, under a camera that looks straight down, the
/// bar on the box's near rim, the goals and clock on the left, the level and the boosters on the right.
/// </summary>
public sealed class MatchSceneTrees : IAssetSet
{
    public const int HudOrder = 20;

    /// <summary>The box's inside, in the play field's space under the element layer's height.</summary>
    public static readonly Vector3 InsideMin = new(-7.5f, -16, -4.5f);

    public static readonly Vector3 InsideMax = new(8, 16, 6.5f);

    public const float WallThickness = 4;

    /// <summary>The near wall is lower, so that toys sent back from the bar drop in over it.</summary>
    public const float NearWallTop = 11;

    public const int WallLayer = 1;

    /// <summary>How wide the cream bead along a wall's inner top edge is, outwards from the wall's inner face.</summary>
    public const float BeadWidth = ToyBoxLining.BeadWidth;

    /// <summary>
    /// How much of the key light the box's felt takes from all round, as the inside of a pale box throws it back onto
    /// itself: a wall turned from the light is as near the cream panels round the box as the floor it falls full on.
    /// </summary>
    private const float LiningBounce = 0.55f;

    private const float CameraHeight = 10;

    /// <summary>
    /// How far in front of the near wall's inner face the camera stands. Behind that face, inside the box, it saw the face
    /// edge-on under the pile as a lit band, and the pile stopped short of it on a straight line; in front of it, the
    /// wall's rim lies over the front of the pile and hides only what lies below its edge, as a real box's near wall does.
    /// Only just in front: the rim hides a strip of the floor along the wall, this distance times the wall's height over
    /// the camera's height above the rim, and at a whole unit a small ring lying in it showed a fifth of itself and a
    /// record on its edge none. The toys may lie anywhere on the floor, so the strip is kept too narrow to hide one.
    /// </summary>
    private const float CameraBeforeNearWall = 0.05f;
    private const float FieldOfView = 9;

    /// <summary>How far below the middle of the view, in degrees, the camera sees the near rim's inner edge, where the bar stands on it.</summary>
    private const float RimBelowMiddle = 1.7f;

    public void Register(AssetCatalog catalog)
    {
        catalog.Scene(SceneNames.Match3D, Scene);
        MatchStartTrees.Register(catalog);
    }

    /// <summary>The box with its walls and lid, the whole of it, for the scene and for views of the pile.</summary>
    public static Entity Box() => Node("Box",
        Wall("Floor", new(Mid.X, InsideMin.Y - (WallThickness / 2), Mid.Z), new(Size.X + (2 * WallThickness), WallThickness, Size.Z + (2 * WallThickness)), Vector3.UnitY),
        Wall("Left", new(InsideMin.X - (WallThickness / 2), Mid.Y, Mid.Z), new(WallThickness, Size.Y, Size.Z + (2 * WallThickness)), Vector3.UnitX),
        Wall("Right", new(InsideMax.X + (WallThickness / 2), Mid.Y, Mid.Z), new(WallThickness, Size.Y, Size.Z + (2 * WallThickness)), -Vector3.UnitX),
        Wall("Far", new(Mid.X, Mid.Y, InsideMax.Z + (WallThickness / 2)), new(Size.X, Size.Y, WallThickness), -Vector3.UnitZ),
        Wall("Near", new(Mid.X, InsideMin.Y + (NearHeight / 2), InsideMin.Z - (WallThickness / 2)), new(Size.X, NearHeight, WallThickness), Vector3.UnitZ),
        Node("Lid").At(new Vector3(Mid.X, InsideMax.Y + (WallThickness / 2), Mid.Z))
            .With<BoxCollider>(collider => (collider.Size, collider.Layer) = (new Vector3(Size.X + (2 * WallThickness), WallThickness, Size.Z + (2 * WallThickness)), WallLayer)),
        Node("Rim").At(new Vector3(Mid.X, NearWallTop, InsideMin.Z - (WallThickness / 2))),
        Node("RimEdge").At(new Vector3(Mid.X, NearWallTop, InsideMin.Z)),
        // The camera sees +x on its left: the wall at the inside's greatest x stands on the screen's left, beside the goals.
        Node(MTilePageLayer.SideRimName).At(new Vector3(InsideMax.X + BeadWidth, InsideMax.Y, Mid.Z))).At(new Vector3(0, MTilePageLayer.ElementLayerY, 0));

    private static Vector3 Mid => (InsideMin + InsideMax) / 2;

    private static Vector3 Size => InsideMax - InsideMin;

    private static float NearHeight => NearWallTop - InsideMin.Y;

    /// <summary>
    /// The camera high over the box's near wall, looking down into it and a little towards the far wall, its top edge
    /// that way.
    /// </summary>
    internal static Entity MainCamera() => Entity.Draft("Main Camera").With<Camera3D>(camera =>
    {
        camera.FieldOfView = FieldOfView;
        var eye = new Vector3(0.25f, CameraHeight, InsideMin.Z - CameraBeforeNearWall);
        var toRim = new Vector3(eye.X, MTilePageLayer.ElementLayerY + NearWallTop, InsideMin.Z) - eye;
        var ahead = Vector3.Transform(toRim, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -float.DegreesToRadians(RimBelowMiddle)));
        camera.LookAt(eye, eye + ahead, Vector3.UnitZ);
    });

    /// <summary>
    /// The light over the box: from high up, behind and to one side of the pile, so that the toys' tops are lit and their
    /// shadows soft beside them; a fill from the sky, and a warm one bounced up off the box's floor, so that a wall turned
    /// from the light still reads as felt and no toy is lost against it.
    /// </summary>
    internal static Entity MainLight() => Entity.Draft(DirectionalLight.MainName).With<DirectionalLight>(light =>
    {
        light.Shine(new Vector3(-0.3f, -1, -0.3f));
        (light.Intensity, light.ShadowStrength) = (0.9f, 0.55f);
        (light.SkyColor, light.GroundColor, light.RimColor) = (Color.Hex(0x68687C), Color.Hex(0x948078), Color.Hex(0xFFE6C8, 0.3f));
    });

    /// <summary>
    /// All of the scene but its HUD: the camera, the light, and last the game layer with the box, the toys'
    /// layer and the bar. Views of the pile are made of it too.
    /// </summary>
    public static Entity[] PlayField() =>
    [
        MainCamera(),
        MainLight(),
        Node("GameLayer",
            Node(MTilePageLayer.ContainerName,
                Box(),
                // The layer lies level with the box, and its fence puts back a toy that a hard throw drove into a wall.
                Node(MTilePageLayer.ElementLayerName).With<Fence>(fence => fence.Inside = new Bounds3(InsideMin, InsideMax)),
                BarTrees.ClearLayer(order: 5).At(new Vector3(0, -4.3f, 0)))),
    ];

    private static Entity Scene() => Node<Match3DScene>(SceneNames.Match3D,
        [.. PlayField(),
        ScreenCanvas("GameUILayer", Layers.UI, HudOrder, Group("Container",
            Side("GameLeftUI", AniHideType.MoveLeft, 330, MatchHudTrees.LevelInfo().Anchored(0, 0.5f).Pivoted(0, 0.5f).At(MatchHudTrees.Left, 40)),
            Side("GameRightUI", AniHideType.MoveRight, 240, BoosterLayer()),
            Group("AniLayer", RewardFlights()).Stretched()).Stretched(),
            DevLayer()),
        ScreenCanvas("AlertCanvas", Layers.UI, HomeTrees.MenuOrder, AlertHost<AlertLayer>(beneath: Group<UsedMatchBoosterLayer>(UsedMatchBoosterLayer.Name).Stretched()))]);

    /// <summary>The level's number under the settings button, and the booster buttons below them.</summary>
    private static Entity BoosterLayer() => MatchBoosterTrees.BoosterLayer(
        Knob(MBoosterLayer.SettingName, Tone.Teal, "MainUI-Settings").At(0, 420),
        Capsule("LevelBg", "Kit-Button-Purple", 220, 84).At(0, 300),
        Heading(MBoosterLayer.LevelTextName, size: 40, tone: Tone.Purple).Within(190).At(0, 304)).Sized(240, 1080);

    /// <summary>A developer's build has its level panel and sandbox a tap away; a player's has nothing here.</summary>
    private static Entity? DevLayer() =>
#if DEBUG
        MatchDevTrees.DevLayer();
#else
        null;
#endif

    private static Entity Side(string name, AniHideType edge, float width, params IEnumerable<Entity> children)
    {
        var side = edge == AniHideType.MoveRight ? 1 : 0;
        return Entity.Draft(name).Sized(width, 1080).Anchored(side, 0.5f).Pivoted(side, 0.5f).With(new MainMenuAni { AniType = edge }).Holding(children);
    }

    /// <summary>
    /// One wall of the box: a felt lining on the face that looks into it, a cream bead and a stitched teal felt band along
    /// its inner edge, and warm wooden planks over the rest of its top, which runs on out past every edge of any window so
    /// that the box is all the screen shows round the pile. The walls are thick and tall for the pile's sake, and cast no
    /// shadow on it.
    /// </summary>
    private static Entity Wall(string name, Vector3 centre, Vector3 size, Vector3 inward)
    {
        var isFloor = name == "Floor";
        var builder = isFloor ? ToyBoxLining.Floor(centre, size) : ToyBoxLining.Wall(centre, size, inward);

        // A wall's solid goes on down through the floor and, at the near and far ends, into the side walls. Were its foot
        // level with the floor's top, or its end with a side wall's face, a flat toy slid into it there would be nearer
        // that edge than the wall's face, and be pushed along the seam, not back out.
        var (solid, middle) = (size, Vector3.Zero);
        if (!isFloor)
        {
            var ends = inward.Z != 0 ? 2 * WallThickness : 0;
            (solid, middle) = (size + new Vector3(ends, WallThickness, 0), new Vector3(0, -WallThickness / 2, 0));
        }

        return Node(name).At(centre)
            .With(new MeshRenderer { Mesh = builder.Build($"Box{name}"), CastsShadows = false, Bounce = LiningBounce })
            .With<BoxCollider>(collider => (collider.Size, collider.Centre, collider.Layer) = (solid, middle, WallLayer));
    }
}
