/*
 * Builds the rigs of the lights and colour-keyed obstacles as static data and registers them in
 * the asset catalog. Register passes each rig to ElementRig, which builds an entity only when its
 * lambda runs; the desk lamp alone is added as two bare clips. ColorSkins gives the bulb, the cup
 * and the pour one skin per piece colour, and the skin's number takes the place of {skin} in
 * sprite names. Clips find parts by name, so a part's name and the strings passed to On must
 * change together.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The lights and the obstacles that go by colour: desk lamp, bulb stand, fan, floor lamp and colour cup.</summary>
public sealed class ColoredRigs : IAssetSet
{
    /// <summary>
    /// In Shake the wobble ends at 0.6 s, so the bulb hangs still for the last 0.333 s of the clip.
    /// </summary>
    private const float BulbSettles = 0.933f;
    /// <summary>
    /// Stand and bulb are separate rigs; sharing this length lets their Boom clips end together.
    /// </summary>
    private const float BoomSeconds = 1;
    private const float PourSeconds = 0.233f;

    private static readonly RigData BulbStand = new(
        Standing(0, 119, Part("Bulb-Board")),
        Clip("Shake", HitSeconds, On("Body").Shake(3)),
        Clip("Boom", BoomSeconds, On("Body").Drift(3, 12).Scale((0, 1), (0.85f, 1.05f), (BoomSeconds, 1.12f))));

    private static readonly RigData Bulb = new(
    [
        Bone("Socket", Part("Bulb", "Bulb-{skin}").At(0, 26), Part("Glow", "Bomb-Halo").At(0, 32).Additive().Hidden()).At(0, -39),
        .. ColorSkins,
        Skin("default", "Lit"),
        Clip("Idle", 1, On("Socket").Breathe()).Default(),
        Clip("Shake", BulbSettles, On("Socket").During(0, 0.6f).Wobble(12)),
        Clip("Clear", BulbSettles,
            On("Bulb").Swap((0.1f, "Bulb-Lit")), On("Socket").During(0, HitSeconds).Punch(0.35f), On("Glow").Flash()),
        Clip("ClearIdle", IdleSeconds, On("Glow").Alpha((0, 0.25f)).Twinkle()).Looping(),
        Clip("Boom", BoomSeconds, On("Bulb").Swap((0, "Bulb-Lit")), On("Socket").Sway(8, 8).Grow(1, 1.25f), On("Glow").FadeIn()),
    ]);

    /// <summary>
    /// Must stay above FanHub: static fields initialise in textual order, and FanHub reads this one
    /// while it is being built. The hub makes three full turns (1080 / 360), while the punch is
    /// confined to the first 0.45 s.
    /// </summary>
    private static readonly Clip Whirr = Clip("ThreeFan", 1, On("Hub").Turn(-1080, Ease.OutCubic).During(0, 0.45f).Punch(0.4f));
    private static readonly RigData FanHub = new(Part("Hub", "Fan-Hub").At(0, 1), Whirr, Whirr.Named("FourFan"));

    /// <summary>
    /// The lit shade lies hidden with the dark one until a clip addresses it, which is why
    /// LightIdle names "Lit" without moving it. Lighter flickers: full at 0.06 s, back to 0.3 at
    /// 0.12 s, full again at 0.2 s.
    /// </summary>
    private static readonly RigData FloorLamp = new(
        Part("Glow", "Bomb-Halo").At(0, 8).Scale(1.35f).Hidden(),
        Standing(0, 56,
            Part("FloorLamp-Legs"),
            Bone("Shade", Part("FloorLamp-Dark"), Part("Lit", "FloorLamp-Lit").Hidden()).At(0, 25)),
        Clip("DarkIdle", IdleSeconds, On("Shade").Sway(2)).Default(),
        Clip("LightIdle", IdleSeconds, On("Lit"), On("Glow").Pulse(0.12f)),
        Clip("Lighter", HitSeconds, Jolt(), On("Shade").Wobble(12), On("Lit", "Glow").Alpha((0, 0), (0.06f, 1), (0.12f, 0.3f), (0.2f, 1))),
        Clip("Darken", 0.4f, On("Shade").Wobble(5), On("Lit", "Glow").FadeOut()));

    /// <summary>
    /// ChangeTo swaps the sprite at half of PourSeconds, about 0.117 s, while the squash is under
    /// way. It builds the same sprite name as the colour's skin does.
    /// </summary>
    private static readonly RigData Cup = new(
    [
        Standing(0, 55, Part("Cup", "ColorCup-{skin}")),
        .. ColorSkins,
        Clip("Idle", 2, On("Body").Breathe(0.02f)).Looping().Default(),
        Clip("Shake", 0.4f, Jolt(0.7f)),
        .. PieceColors.Select(color =>
            Clip($"ChangeTo{color}", PourSeconds, On("Body").Squash(0.12f), On("Cup").Swap((PourSeconds / 2, $"ColorCup-{(int)color}")))),
    ]);

    // It stays switched on, so it must end unseen.
    private static readonly RigData Pour = new(
    [
        Part("Stream", "ColorCup-Stream-{skin}").At(-6, 46).Hidden(),
        .. ColorSkins,
        Clip("Idle", 0.45f, On("Stream").Flash().SlideIn(0, 26, Ease.OutCubic).Grow(0.6f, 1.1f)),
    ]);

    /// <summary>
    /// A property, so the rigs above can read it during static initialisation; a field declared
    /// here would still be null then. The cast ties sprite names to the numeric values of
    /// ElementColor, so renumbering the enum would pick other sprites.
    /// </summary>
    private static IEnumerable<RigSkin> ColorSkins => PieceColors.Select(color => Skin($"{color}", $"{(int)color}"));

    public void Register(AssetCatalog catalog)
    {
        catalog.Add("Animations/Elements/DeskLamp/DeskLampShakeAni.anim", Clip("DeskLampShakeAni", 0.6f, On().Wobble(11)));
        catalog.Add("Animations/Elements/DeskLamp/LampHolderShakeAni.anim", Clip("LampHolderShakeAni", 0.4f, On().Squash(0.03f)));

        catalog.ElementRig("ColorBulb", BulbStand);
        catalog.ElementRig("Bulb", Bulb);
        catalog.ElementRig("Fan/Fan", FanHub);
        catalog.ElementRig("FloorLamp/FloorLamp", FloorLamp);
        catalog.ElementRig("ColorCup/ColorCup", Cup);
        catalog.ElementRig("ColorCup/ColorCupFall", Pour);
    }
}
