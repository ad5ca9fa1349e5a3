/*
 * Builds each booster's show from a rig and particles that run on the same clock. The delays and
 * lengths come from the game's constants, and the particles are shifted with After to the same
 * moments as the rig's keys, so a change to one side must be made on the other. The hammers share
 * one rig builder and one aiming light, and the hat is drawn as two halves that move alike.
 */
using static Engine.RigKit;
using static Game.Puzzle.AnimationConstant;
using static Game.Puzzle.BoosterAnimations;
using static Presentation.EffectKit;
using static Presentation.Hues;

namespace Presentation;

/// <summary>The hammers, the dice and the magic hat at work, timed to the moment at which the board acts.</summary>
public sealed class BoosterShows : IAssetSet
{
    /// <summary>Above every piece in flight.</summary>
    private const int Front = 20000;

    /// <summary>
    /// Starts the die's exit, which runs until 0.1 s before the clip ends; the gust has faded 0.1 s
    /// after this.
    /// </summary>
    private const float DiceLeaveAt = 1.8f;
    /// <summary>
    /// The hat takes 0.25 s to pop out from here, so the clip has to last at least 3.35 s. The
    /// closing smoke starts 0.15 s in, while the hat is still shrinking.
    /// </summary>
    private const float HatLeavesAt = 3.1f;

    /// <summary>
    /// The die flies in from the right, bounces twice and lies still from DiceDelay, when the gust
    /// starts to whirl it. DiceDelay must fall between 0.54 and 0.85 s, or the keys on either side
    /// of it are out of order. The faces change from the start until 1.7 s, and the last of the
    /// twelve is a five, the same face that the part is built with.
    /// </summary>
    private static readonly RigData Dice = new(
        Part("Gust", "Fx-Swirl").Scale(2.6f).Tint(Cream).Alpha(0.8f),
        Bone("Die", Part("Aura", "Fx-Rays").Scale(1.9f).Tint(Gold).Additive(), Part("Face", "Fx-Die5")),
        Clip("Roll", DiceSeconds,
            On("Die").MoveX((0, 1300), (DiceDelay, 0, Ease.OutQuad))
                .MoveY((0, -200), (0.2f, 240, Ease.OutQuad), (0.42f, 0, Ease.InQuad), (0.54f, 70, Ease.OutQuad),
                    (DiceDelay, 0, Ease.InQuad))
                .During(DiceDelay, DiceDelay + 0.35f).Squash(0.25f)
                .During(DiceLeaveAt, DiceSeconds - 0.1f).PopOut(),
            On("Face").Rotate((0, -720), (DiceDelay, 0, Ease.OutSine), (0.85f, 0), (1.7f, -720))
                .During(0, DiceLeaveAt - 0.1f).Flipbook([.. "534653465345".Select(pips => $"Fx-Die{pips}")]),
            On("Aura").Spin(0.4f).During(DiceDelay, DiceDelay + 0.1f).FadeIn(),
            On("Gust").During(DiceDelay, DiceLeaveAt + 0.1f).Turn(-900, Ease.InOutSine).Grow(0.3f, 1)
                .Alpha((DiceDelay, 0), (0.85f, 1), (1.55f, 1), (DiceLeaveAt + 0.1f, 0))).Default());

    public void Register(AssetCatalog catalog)
    {
        catalog.Tree("Puzzle/Booster/HammerClearAni.prefab", () => Hammer("Fx-Hammer", HammerSeconds, 1));
        catalog.Tree("Puzzle/Booster/HammerLightAni.prefab", () => Aim(Gold));
        catalog.Tree("Puzzle/Booster/CrossHammerClearAni.prefab", () => Hammer("Fx-CrossHammer", CrossHammerSeconds, 1.25f));
        // The bolts belong to the aiming light and not to the hammer. Opposite bolts share a
        // delay: 0 and 180 degrees run along the row, 90 and 270 along the column.
        catalog.Tree("Puzzle/Booster/CrossHammerLightAni.prefab", () => Aim(Ice).Holding(
            Bolt(0, CrossRowTileDelay), Bolt(90, CrossColTileDelay), Bolt(180, CrossRowTileDelay), Bolt(270, CrossColTileDelay)));

        // The closing twinkles start 0.3 s before the end and live 0.3 s, so that none is cut off.
        catalog.Tree("Puzzle/Booster/DiceAni.prefab", () => Effect(Front, Dice,
        [
            .. After(DiceDelay, Ring(9 * Cell, Cream, 0.5f), Stars(18, 3.5f * Cell, Rainbow)),
            .. After(DiceSeconds - 0.3f, Twinkles(12, 1.6f * Cell, Color.White, Gold) with { Life = 0.3f }),
        ]));
        // The shade starts fully transparent, so it stays unseen until something raises its alpha.
        catalog.Tree("Puzzle/Booster/DiceShadowAni.prefab",
            () => WorldSprite("Shade", "Fx-Shade", Layers.Animation).Tinted(Color.White.Faded(0)));

        // The back half draws in a low layer and the front half above the pieces in flight, so
        // pieces pass between them into the hat. Only the back is lit; in front, the rays would
        // cover the pieces.
        catalog.Tree("Puzzle/Booster/MagicBucketAni.prefab", () => Effect(NormalParticleLayer, Hat("Fx-HatBack", isLit: true)));
        // The stars have no burst. They stream upwards from 0.5 s to 2.5 s, while the hat is
        // swallowing, and have died away before it leaves.
        catalog.Tree("Puzzle/Booster/MagicBucketFrontAni.prefab", () => Effect(Front, Hat("Fx-HatFront", isLit: false),
        [
            Smoke(9, 1.2f * Cell, 100, Pale(Purple), Color.White),
            Stars(0, 3 * Cell, Gold, Cream) with { Rate = 16, Delay = 0.5f, Duration = 2, Direction = (60, 120) },
            .. After(HatLeavesAt + 0.15f, Smoke(9, 1.2f * Cell, 100, Pale(Purple), Color.White) with { Life = 0.33f }),
        ]));

        catalog.Tree("Puzzle/Booster/BoosterLightSkeleton.prefab", () => Effect(BombParticleLayer,
            [.. BombBlends.Sparkle(1.3f * Cell),
                Twinkles(0, Cell, Gold, Cream) with { Rate = 20, Duration = 0.55f, Direction = (70, 110) }]));
    }

    /// <summary>It turns about the end of its handle, which is placed so that its face meets the origin at a quarter turn.</summary>
    private static Entity Hammer(string sprite, float seconds, float scale)
    {
        var backlight = Part("Backlight", "Fx-Glow").At(0, 140).Scale(3.2f).Tint(Cream);
        // The outer bone stays at the origin, so its lean and scale can change without moving the
        // point that the mallet hits. The hammer draws back to -28 degrees at 0.9 s, strikes at 90
        // and rests there until 1.06 s, so StrikeDelay must lie between those two times. It has
        // popped out by 1.55 s, which is the shortest length the clip can have.
        var rig = new RigData(
            Bone("Lean", Bone("Hammer", backlight, Part("Mallet", sprite).Pivot(0.5f, 0.06f)).At(165, 80)).Rotate(-35)
                .Scale(1.15f * scale),
            Clip("Strike", seconds, On("Hammer")
                .Rotate((0, 70), (0.3f, 30, Ease.OutBack), (0.45f, 42), (0.82f, -25), (0.9f, -28), (StrikeDelay, 90, Ease.InCubic),
                    (1.06f, 90), (1.35f, 35, Ease.OutCubic))
                .During(0, 0.28f).PopIn()
                .During(StrikeDelay, 1.25f).Squash(-0.16f)
                .During(1.3f, 1.55f).PopOut()).Default());
        // The knock grows with the hammer, 190 units wide for the plain one and 238 for the cross
        // hammer, but the stars keep the same reach.
        return Effect(Front, rig,
            After(StrikeDelay, [.. BombBlasts.Impact(1.7f * scale * Cell), Stars(8, 1.8f * Cell, Gold) with { Life = 0.55f }]));
    }

    /// <summary>Rings that close in on the tile until the blow falls.</summary>
    private static Entity Aim(Color light) => Effect(ElementParticleLayer,
        Flash(2 * Cell, light.Faded(0.6f), StrikeDelay) with { AlphaOverLife = OverLife.Swell },
        Ring(2.4f * Cell, Pale(light), 0.45f) with
        {
            LaterBursts = [(0.27f, 1), (0.54f, 1)],
            SizeOverLife = Curve.Smooth((0, 1), (1, 0.4f)),
            AlphaOverLife = OverLife.Swell,
        });

    private static Entity Bolt(float angle, float tileDelay)
    {
        // The head sorts one step above its trail and sparkles, so that it stays bright at the
        // tip. The twinkles are dropped every 44 units of the way and not by time, so they are
        // evenly spaced at any speed.
        var head = WorldSprite("Head", "Fx-Twinkle", Layers.Animation, BombParticleLayer + 1)
            .Trailing(BombParticleLayer, Blue, width: 130, life: 0.3f)
            .Emitting(BombParticleLayer, Endless(Flash(2 * Cell, Ice, 0.1f), rate: 20),
                Dropped(Twinkles(0, 80, Color.White, Ice), spacing: 44));
        return LineSweeps.Streak(head, angle, StrikeDelay, tileDelay);
    }

    /// <summary>Both halves move alike. Its mouth is a little above the point that pieces fly to, so that they sink in.</summary>
    private static RigData Hat(string sprite, bool isLit) => new(
        Bone("Hat", Part("Aura", "Fx-Rays").At(0, 150).Scale(1.6f).Tint(Pale(Purple)).Alpha(isLit ? 1 : 0).Additive(),
            Part("Felt", sprite).Pivot(0.5f, 0))
            .At(0, -105),
        Clip("Swallow", HatSeconds,
            On("Hat").During(0, 0.35f).PopIn().During(0.25f, 0.8f).Wobble(10, 2)
                .During(1.2f, 2.5f).Breathe(-0.1f, 6)
                .During(2.55f, HatLeavesAt).Squash(0.22f)
                .During(HatLeavesAt, HatLeavesAt + 0.25f).PopOut(),
            On("Aura").Spin(0.6f)).Default());
}
