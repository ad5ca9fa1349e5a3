/*
 * Describes the rainbow bomb's vortex and the shine laid on target pieces, and registers both at
 * addresses owned by their animation classes. The vortex takes its colour from a skin, while the
 * shine takes it from the clip that is played.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The rainbow bomb's vortex, and the shine on the pieces that it is about to take.</summary>
public sealed class RainbowRigs : IAssetSet
{
    /// <summary>
    /// Appear ends with the ball at 1.4, Stay holds that size and Disapear starts from it, so
    /// change the three together. The skins are the six piece colours and Random. In Stay the third
    /// glint starts at 0.3 s and ends at 0.6 s, just as the loop restarts.
    /// </summary>
    private static readonly RigData Vortex = new(
    [
        Bone("Ball",
            Part("Halo", "Bomb-Halo").Scale(1.15f),
            Part("Swirl", "Bomb-Vortex{skin}"),
            Part("Ring", "Bomb-Ring"),
            Part("Eye", "Bomb-Eye{skin}"),
            Glint(-46, 36),
            Glint(48, 20),
            Glint(-10, -54)).At(0, 2),
        .. PieceColors.Prepend(ElementColor.Random).Select(color => Skin($"{color}")),
        Clip("Idle", 6, On("Swirl").Spin(-2), On("Ring").Spin(), On("Halo").Pulse(0.12f, 3)).Looping().Default(),
        Clip("Appear", 0.3f, On("Ball").Scale((0, 1), (0.08f, 0.85f), (0.3f, 1.4f, Ease.OutBack)), On("Swirl").Turn(-360, Ease.InQuad)),
        Clip("Stay", 0.6f,
            On("Ball").Scale((0, 1.4f)).Pulse(0.07f, 2),
            On("Swirl").Spin(-2),
            On("Ring").Spin(),
            On("Halo").Scale((0, 1.5f)),
            Glinting(0, 0.3f, gap: 0.15f)).Looping(),
        Clip("Disapear", 0.447f,
            On("Ball").Scale((0, 1.4f), (0.2f, 0.9f), (0.32f, 2, Ease.OutQuad)).During(0.24f).FadeOut(),
            On("Swirl").Spin(-2),
            On("Ring").Spin().During(0.2f).Grow(1, 1.5f)),
    ]);

    private static readonly RigData Shine = new(
        Part("Outline", "Piece-Shine").At(0, 8).Additive(),
        Glint(-38, 46),
        Glint(40, -28),
        Shining(ElementColor.Red, 0xFFB0A0),
        Shining(ElementColor.Green, 0xC8FF9A),
        Shining(ElementColor.Yellow, 0xFFF0A0),
        Shining(ElementColor.Blue, 0xA0E0FF),
        Shining(ElementColor.Purple, 0xE8B8FF),
        Shining(ElementColor.Orange, 0xFFD09A));

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree(RainbowAni.Address, () => BoardRig(Vortex));
        // Carries RainbowTargetAni as a component and skips BoardRig, so the board's sorting layer
        // and mask are not set here.
        catalog.Tree(RainbowTargetAni.Address, () => Shine.InWorld("Rig").With<RainbowTargetAni>());
    }

    /// <summary>
    /// The clip is named after the colour, so that name selects the tint. The second glint runs
    /// from 0.2 to 0.5 s and so ends with the loop.
    /// </summary>
    private static Clip Shining(ElementColor color, uint light) =>
        Clip($"{color}", 0.5f, On("Outline").Tint((0, Color.Hex(light))).Twinkle(0.55f).Pulse(0.05f), Glinting(0, 0.3f, gap: 0.2f)).Looping();
}
