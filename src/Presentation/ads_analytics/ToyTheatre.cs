/*
 * Builds the toy theatre as one entity out of layered pictures, two rigs and a heading. Build
 * places them from back to front, so the curtains cover the act and the front picture covers the
 * curtains' outer parts. The two rigs run on their own clocks: Act loops a four-second clip, while
 * Curtains plays a single five-second one that opens and closes over it.
 */
using static Engine.RigKit;

namespace Presentation;

/// <summary>A toy theatre in which a teddy juggles on a ball. It is 1240 by 860, and its "Curtains" play "Show" once.</summary>
public static class ToyTheatre
{
    public const float ShowSeconds = 5;

    /// <summary>
    /// With these values the curtains start at full width, narrow to 0.26 of it by 0.7 seconds,
    /// hold until 4.3 and are full again at 5.
    /// </summary>
    private const float CurtainSeconds = 0.7f;
    private const float Gathered = 0.26f;

    /// <summary>
    /// The three tossed pieces sit about 150 units from the centre of Ring, so spinning that one
    /// bone carries them round a single circle. LeftArm hangs in a flipped bone, which is why both
    /// arms share one pose.
    /// </summary>
    private static readonly RigData Act = new(
        Part("Moon", "Theatre-Moon").At(-265, 260).Pivot(0.5f, 1),
        Part("StarHigh", "Theatre-Star").At(205, 275).Pivot(0.5f, 1).Scale(0.85f),
        Part("StarLow", "Theatre-Star").At(305, 235).Scale(0.95f).Pivot(0.5f, 1),
        Bone("Juggler",
            Part("Ball", "Theatre-Ball").At(0, -205),
            Bone("Teddy",
                Bone("Left", Part("LeftArm", "Theatre-Arm").Pivot(0.2f, 0.6f).Rotate(35)).At(-38, 85).FlipX(),
                Part("RightArm", "Theatre-Arm").At(38, 85).Pivot(0.2f, 0.6f).Rotate(35),
                Part("Body", "Theatre-Body").At(0, 48),
                Part("Head", "Theatre-Head").At(0, 100).Pivot(0.5f, 0.08f),
                Bone("Ring",
                    Part("Theatre-Toss-Red").At(0, 150),
                    Part("Theatre-Toss-Green").At(-130, -75),
                    Part("Theatre-Toss-Yellow").At(130, -75)).At(0, 145)).At(0, -140)),
        Clip("Juggle", 4,
            On("Juggler").Drift(45),
            On("Ball").Sway(-38),
            On("Teddy").Sway(5, 2).Bob(4, 6),
            On("Head").Sway(6, 3),
            On("LeftArm").Sway(22, 6),
            On("RightArm").Sway(-22, 6),
            On("Ring").Spin(2),
            On("Moon").Sway(4),
            On("StarHigh", "StarLow").Sway(-5, 2)).Looping().Default());

    /// <summary>
    /// Each curtain pivots on its outer edge, so ScaleX gathers it towards the side. The flipped
    /// Mirror bone lets one set of keys drive both.
    /// </summary>
    private static readonly RigData Curtains = new(
        Part("Left", "Theatre-Curtain").At(-495, -35).Pivot(0, 0.5f),
        Bone("Mirror", Part("Right", "Theatre-Curtain").Pivot(0, 0.5f)).At(495, -35).FlipX(),
        Clip("Show", ShowSeconds, On("Left", "Right").ScaleX(
            (0, 1), (CurtainSeconds, Gathered, Ease.InOutSine), (ShowSeconds - CurtainSeconds, Gathered), (ShowSeconds, 1, Ease.InOutSine))).Default());

    public static Entity Build(string name, string titleKey) => Group(name,
        Picture("Scenery", "Alert/Theatre/Scenery.bytes").At(0, -35),
        UiRig("Act", Act),
        UiRig("Curtains", Curtains),
        Picture("Front", "Alert/Theatre/Front.bytes"),
        Heading("Title", titleKey, 62, Tone.Purple).Within(440).At(0, 318));
}
