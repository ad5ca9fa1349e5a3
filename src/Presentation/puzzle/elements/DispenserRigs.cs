/*
 * Describes obstacles that react to a hit and then return to a waiting state, and registers each
 * through ElementRig. The camera and the fish move within a Standing body, while the mole has none
 * and scales from the bottom of its hole. The kite has two resting states, flying and grounded,
 * and nearly all its clips start from Lowering, which sets where between the two it is.
 */
using static Engine.RigKit;
using static Presentation.ElementKit;

namespace Presentation;

/// <summary>The obstacles that stay and give something at every hit: camera, mole, kite and bubble fish.</summary>
public sealed class DispenserRigs : IAssetSet
{
    /// <summary>
    /// Fly squeezes the mole down, stretches it until this moment, then drops scale and alpha to 0
    /// by 0.24 s. It stays unseen until 0.7 s, then grows back from zero height.
    /// </summary>
    private const float MoleLeapsAt = 0.233f;
    /// <summary>
    /// Also the length of Fly, so the mole reaches full size exactly as the clip ends.
    /// </summary>
    private const float MoleBackAt = 0.966f;

    /// <summary>
    /// The flash and the glint share the point (32, 28), so move them together. The cap is hidden
    /// except in CloseAni.
    /// </summary>
    private static readonly RigData Camera = new(
        Standing(0, 58, Part("Camera-Body"), Part("Lens", "Camera-Lens").At(0, 5), Part("Cap", "Camera-Cap").At(0, 5).Hidden()),
        Part("Flash", "Bomb-Halo").At(32, 28).Scale(1.5f).Additive().Hidden(),
        Glint(32, 28, 3.5f),
        Clip("OpenCollectionAni", 0.7f, Jolt(), On("Lens").During(0, 0.4f).Punch(0.3f), On("Flash").During(0, 0.4f).Flash(), Glinting(0, 0.35f)),
        Clip("CloseAni", HitSeconds, On("Cap").During(0, 0.3f).PopIn(), On("Body").During(0.15f).Squash(0.1f)));

    // The mole grows from the bottom of its hole, behind the lip.
    private static readonly RigData Mole = new(
        Part("Mole", "Mole-Body").Pivot(0.5f, 0.1f).At(0, -42),
        Part("Lip", "Mole-Lip").At(0, -44),
        Clip("Idle", 2.4f, On("Mole").Breathe(0.06f, 2).Sway(4)),
        Clip("Fly", MoleBackAt,
            On("Mole").Scale((0, 1), (0.1f, 1.1f, 0.7f), (MoleLeapsAt, 0.9f, 1.2f), (0.24f, 0), (0.7f, 0.6f, 0), (MoleBackAt, 1, Ease.OutBack)),
            On("Mole").Alpha((MoleLeapsAt, 1), (0.24f, 0), (0.7f, 0), (0.72f, 1)),
            On("Lip").During(0.1f, 0.5f).Squash(0.1f)),
        Clip("Clear", 0.22f, On("Mole").PopOut(), On("Lip").Shake(4)));

    /// <summary>
    /// Must stay above Kite, whose initialiser calls Lowering, which reads this colour.
    /// </summary>
    private static readonly Color Grounded = Color.Hex(0xA4A8C0);

    /// <summary>
    /// The parts are placed as for flying. Clips that play on the ground therefore need Lowering(1,
    /// 1), or the kite would jump up to its flying pose when they start.
    /// </summary>
    private static readonly RigData Kite = new(
        Standing(0, 56,
            Part("Reel", "Kite-Reel").At(0, -34),
            Part("Kite", "Kite-Sail",
                Part("Tail", "Kite-Tail").At(0, -39).Rotate(25).Behind(),
                Part("String", "Kite-String").At(-9, -47).Behind()).At(14, 16).Rotate(-24).Scale(0.95f)),
        Clip("Idle", 2, On("Kite").Sway(6).Bob(3, phase: 0.25f), On("Tail").Sway(12, 2)).Looping().Default(),
        Clip("DownIdle", 2, Lowering(1, 1), On("Kite").Sway(1.5f)).Looping(),
        Clip("Up", HitSeconds, Lowering(1, 0), On("Tail").Wobble(25), On("Reel").Squash(0.06f)),
        Clip("DownWithFull", 0.4f, Lowering(0, 1), On("Reel").During(0.2f).Squash(0.06f)),
        Clip("Collect", 0.633f, Lowering(1, 1), On("Kite").During(0.4f).FadeIn(), Jolt()),
        Clip("ClearEmpty", 0.48f, Lowering(1, 1), On("Body").Wobble(8).PopOut()));

    /// <summary>
    /// The fish is listed between bowl and glass so that it swims inside. CreateBubble swells it to
    /// 1.35, shrinks it to 0.85 and lets it spring back to 1.
    /// </summary>
    private static readonly RigData Fish = new(
        Standing(0, 54, Part("Fish-Bowl"), Part("Fish", "Fish-Puffer").At(0, -3), Part("Fish-Glass")),
        Clip("OpenIdle", IdleSeconds, On("Fish").Bob(3).Sway(5)).Default(),
        Clip("CreateBubble", 0.6f, Jolt(0.6f), On("Fish").Scale((0, 1), (0.15f, 1.35f), (0.28f, 0.85f), (0.6f, 1, Ease.OutBack)).Hop(12)),
        Clip("Hide", 0.6f, Jolt(0.4f), On("Fish").Spin(1).SlideOut(0, -30).PopOut()));

    public void Register(AssetCatalog catalog)
    {
        catalog.ElementRig("Camera", Camera);
        catalog.ElementRig("Mole", Mole);
        catalog.ElementRig("Kite/Kite", Kite);
        catalog.ElementRig("Fish/Fish", Fish);
    }

    /// <summary>Takes the kite between flying (0) and lying dull on the grass (1).</summary>
    private static Motion Lowering(float from, float to)
    {
        // Smoothstep between the two ends, so the kite starts and stops gently. From 1 to 0 at t =
        // 0.25 the step is 0.156 and Down gives 0.844, a shift of about (10, -24). At 0 the shift
        // and turn are zero and the scale is 1, which leaves the rest pose. The tint is timed
        // apart from this and is done at 0.3 s.
        float Down(float t) => float.Lerp(from, to, t * t * (3 - 2 * t));
        return On("Kite")
            .Shape(Channel.Move, t => new Vector2(12, -28) * Down(t))
            .Shape(Channel.Rotate, t => new Vector2(-40 * Down(t)))
            .Shape(Channel.Scale, t => new Vector2(1 - 0.28f * Down(t)))
            .Tint((0, Color.Lerp(Color.White, Grounded, from)), (0.3f, Color.Lerp(Color.White, Grounded, to)));
    }
}
