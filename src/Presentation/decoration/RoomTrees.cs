/*
 * Builds the home room's canvas and registers the trees that fill it: slots, their skins, the
 * shine and the daylight. BuildingLayer sets out the fixed frame, in which the skins, the light
 * and the controls are separate groups. What covers what is settled by the order constants passed
 * to Lifted, not by the place in the tree alone. The skins' clips and the particle styles are
 * static and shared, and Shine derives its three sizes from one style.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>The room itself: its layers, the pictures of its slots with their motions, and the sparkle and daylight over them.</summary>
public sealed class RoomTrees : IAssetSet
{
    // Over the room's texture: the slots drawn live, then the light, the sparkle and the controls.
    private const int LiveOrder = 1;
    /// <summary>
    /// The orders rise by one from the live slots to the controls, all within Layers.UI. A slot
    /// lifts only its ParticlePanel to the sparkle's order, so its sparkle passes over the light
    /// while its picture stays below.
    /// </summary>
    private const int LightOrder = 2;
    private const int SparkleOrder = 3;
    /// <summary>
    /// AboveControlsOrder follows this value, so raising it lifts that order too, which still has
    /// to stay below the home menu.
    /// </summary>
    private const int ControlsOrder = 4;

    /// <summary>Above the room's controls and what flies among them, and below the home menu and its pop-ups.</summary>
    public const int AboveControlsOrder = ControlsOrder + 1;

    /// <summary>
    /// Must stay above Glints and Motes: static fields are initialised in the order they are
    /// written, and both read this colour.
    /// </summary>
    private static readonly Color Sunlight = Color.Hex(0xFFE9A8);

    /// <summary>
    /// Shape, burst and rate are left out because Shine sets them by size.
    /// </summary>
    private static readonly ParticleStyle Glints = new()
    {
        Sprites = ["Fx-Twinkle"],
        Colors = [Color.White, Color.Hex(0xFFE36B), Sunlight],
        Duration = 0.5f,
        Life = (0.5f, 0.9f),
        Size = (36, 96),
        Speed = (20, 110),
        Spin = (-90, 90),
        SizeOverLife = OverLife.Pop,
    };

    /// <summary>
    /// Prewarming lets the room open with motes already adrift instead of an empty air that fills
    /// slowly. At 5 a second, living 4 to 7 seconds, some 20 to 35 are alive at a time.
    /// </summary>
    private static readonly ParticleStyle Motes = new()
    {
        Sprites = ["Fx-Glow"],
        Colors = [Sunlight],
        IsAdditive = true,
        IsLooping = true,
        IsPrewarmed = true,
        Shape = EmitterShape.Area(560, 480),
        Rate = 5,
        Life = (4, 7),
        Size = (12, 28),
        Speed = (8, 26),
        Direction = (-110, -20),
        AlphaOverLife = OverLife.Swell,
    };

    // The panel stands on the picture's lower edge, and the icon turns about its middle.
    private static readonly Clip[] SkinClips =
    [
        Clip(nameof(SlotAnimatinType.Jump), 0.52f, Leap(70, landing: 0.3f)),
        Clip(nameof(SlotAnimatinType.JumpLower), 0.6f, Leap(28, landing: 0.3f)),
        Clip(nameof(SlotSwitchAniType.CenterScale), 0.3f, On("Panel/Icon").Punch(0.06f)),
        Clip(nameof(SlotSwitchAniType.CenterScale2), 0.3f, On("Panel/Icon").Punch(0.02f)),
        Clip(nameof(SlotSwitchAniType.BottomScale), 0.4f, On("Panel").Squash(0.06f)),
        Clip(nameof(SlotSwitchAniType.BottomScale2), 0.4f, On("Panel").Squash(0.02f)),
    ];

    /// <summary>The home scene's room, which lies under its menu.</summary>
    public static Entity BuildingLayer() => ScreenCanvas(nameof(BuildingLayer), Layers.UI, 0,
            Group<MainSkinsLayer>("SkinsLayer",
                Group("RenderLayer",
                    Group<OffscreenCamera>("RenderCamera").Stretched(),
                    Group("RenderCanvas").Stretched().Lifted(Layers.UI, LiveOrder)).Stretched(),
                Group("ShowLayer",
                    Group("SkinImagesLayer", Entity.Draft("ShowRawImage").With(new RawImage { IsHitTarget = false }).Stretched()).Stretched(),
                    Group<MainRoomLightLayer>("AniLayer", Group("ParticlePanel")).Lifted(Layers.UI, LightOrder)).Stretched()).Stretched(),
            Group("BuildingUI",
                Group<MainSlotBuildLayer>("SlotsLayer"),
                Group<BuildingBrushLayer>("BrushLayer"),
                TapArea("TouchSwallower", 0, 0).Stretched().Hidden()
                    .Set<UIButton>(area => (area.SelectAni, area.IsPlayBtnSoundEffect) = (UIButton.SelectAniType.None, false)))
            .Stretched().Lifted(Layers.UI, ControlsOrder))
        .With<MainBuildingLayer>();

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(SlotNode.Address, () => Group<SlotNode>("Slot", Group("ParticlePanel").Lifted(Layers.UI, SparkleOrder)));
        // SkinClips address "Panel" and "Panel/Icon", so these names and their nesting must hold.
        // The panel's pivot at the bottom middle is what lets a squash press the picture down onto
        // its base.
        catalog.Tree(SlotSkinNode.Address, () => Group<SlotSkinNode>("Skin",
            Group("Panel",
                Entity.Draft("Icon").With(new TouchWebpImage { IsHitTarget = false }).With<TLRawImageWebp>(),
                Picture("OldIcon").Hidden()).Pivoted(0.5f, 0)).WithClips(SkinClips));
        catalog.Tree(BuildingShineParticle.Address, () => Group<BuildingShineParticle>("Shine",
            Shine("Small", radius: 70, count: 3), Shine("Medium", radius: 170, count: 9), Shine("Large", radius: 380, count: 20)));
        // The glow is tinted with no alpha, so it stays unseen until the clip drives it. The
        // clip's first and last keys are both 0.08, which lets the loop restart without a jump.
        catalog.Tree(MainRoomLightLayer.Address, () => Group("Light",
                Icon("Glow", "Kit-Glow").Sized(640, 640).Tinted(Sunlight with { A = 0 }).Set<Image>(glow => glow.IsAdditive = true),
                Motes.InUi("Motes").At(40, -90))
            .WithClips(Clip("Idle", 7, On("Glow").Alpha((0, 0.08f), (3.5f, 0.2f), (7, 0.08f))).Looping().Default()));
    }

    /// <summary>
    /// With a height of 70 and a landing at 0.3, the panel is at its top at 0.15 and down again at
    /// 0.3. It is thinnest at 0.1, at 0.96 by 1.05. The squash begins on landing, so the clip must
    /// last longer than the landing time.
    /// </summary>
    private static Motion Leap(float height, float landing) => On("Panel")
        .MoveY((0, 0), (landing / 2, height, Ease.OutQuad), (landing, 0, Ease.InQuad))
        .Scale((0, 1, 1), (landing / 3, 0.96f, 1.05f), (landing, 1, 1))
        .During(landing).Squash(0.08f);

    /// <summary>
    /// The rate of twice the count, over the style's half second, adds about as many glints as the
    /// burst: Large starts with 20 and emits some 20 more. The emitter starts hidden.
    /// </summary>
    private static Entity Shine(string name, float radius, int count) =>
        (Glints with { Shape = EmitterShape.Disc(radius), Burst = count, Rate = 2 * count }).InUi(name).Hidden();
}
