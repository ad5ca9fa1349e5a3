/*
 * Checks rigs built from RigData: their clips, queue, cues, skins, drawing order, bone followers
 * and clones. Most tests share the Chest data and get a fresh Rig from NewRig, whose listeners
 * write cues and completions into Story as name@frame, at 60 frames a second. Distances in a rig
 * are in hundredths of a world unit, so a part at 100 is drawn at 1.
 */
using static Engine.RigKit;

namespace Engine.Tests;

public class RigTests : MotionTest
{
    /// <summary>
    /// The skin's key fills {skin}, or its name if it has no key: Box-Wood, but Box-2 for Gold.
    /// Glow is a child of Box, yet painted before it.
    /// </summary>
    private static readonly RigData Chest = new(
        Part("Box", "Box-{skin}",
            Part("Lid", "Lid", Bone("Seat").At(100, 0)).At(0, 100),
            Part("Glow", "Glow").Hidden().Behind(),
            Part("Lock", "Lock").OnlyIn("Gold")),
        Skin("Wood"),
        Skin("Gold", key: "2").Swap("Lid", "GoldLid"),
        Clip("Idle", 1, On("Box").Bob(10)).Looping().Default(),
        Clip("Open", 0.5f,
            On("Lid").Rotate((0, 0), (0.5f, 90, Ease.Linear)).Swap((0.25f, "OpenLid")),
            On("Glow").FadeIn(),
            Cue("Start", 0),
            Cue("Reward", 0.25f)));

    private Rig NewRig(RigData? data = null)
    {
        var entity = (data ?? Chest).InWorld("Chest");
        entity.SetParent(Thing);
        var rig = entity.Need<Rig>();
        rig.Cued += name => NoteFrame(name)();
        rig.Completed += name => NoteFrame(name)();
        return rig;
    }

    [Fact]
    public void QueuedClipsFollowALoopsNextEndAndReportCuesAndCompletion()
    {
        var rig = NewRig();
        Wait(1.5f);
        // Queued at frame 90, Open waits for Idle's lap to end at 120; its Reward cue follows 15
        // frames later, and its end at 150 starts the queued Idle.
        rig.Queue("Open");
        rig.Queue("Idle", loop: true);

        Wait(2);
        Assert.Equal("Idle@60 Idle@120 Start@120 Reward@135 Open@150 Idle@210", Story);
    }

    [Fact]
    public void AClipPlayedFromAListenerReplacesTheRestAndTheQueue()
    {
        var rig = NewRig();
        rig.Play("Open");
        rig.Queue("Open");
        // Added after NewRig's own listener, so Start is noted before Idle takes over. Idle then
        // ends just once in three seconds, since Play was not asked to loop it, and the queued
        // Open never starts.
        rig.Cued += _ => rig.Play("Idle");

        Wait(3);
        Assert.Equal("Start@1 Idle@61", Story);
    }

    [Fact]
    public void AMissingClipIsReportedAndStillEnds()
    {
        World.Faults.AllowMissingContent = true;
        NewRig().Play("Dance");

        Wait(1);
        // A missing clip ends after six frames, a tenth of a second, so whoever waits for its
        // completion is not left hanging.
        Assert.Equal("Dance@6", Story);
        Assert.Single(World.Faults.MissingContent);
    }

    [Fact]
    public void SkinsAndClipsDecideWhichSpritesShow()
    {
        var rig = NewRig();
        string Shown() => string.Join(' ', Paint(rig).Select(quad => quad.Sprite));
        Assert.Equal("Box-Wood Lid", Shown());

        rig.Skin = "Gold";
        Assert.Equal("Box-2 GoldLid Lock", Shown());

        rig.Play("Open");
        Wait(2);
        // Open ended long ago but its last pose holds, and the clip's swap of the lid wins over
        // the skin's.
        Assert.Equal("Glow Box-2 OpenLid Lock", Shown());

        rig.Stop();
        Assert.Equal("Box-2 GoldLid Lock", Shown());
        // The names cover both skins and the clip's swap, whatever is showing.
        Assert.Equal(["Box-2", "Box-Wood", "Glow", "GoldLid", "Lid", "Lock", "OpenLid"], Chest.SpriteNames.Order());
    }

    [Fact]
    public void StockMotionsStackWithinTheirWindowsAndStagger()
    {
        var rig = NewRig(new RigData(
            Part("Star1"),
            Part("Star2"),
            Clip("Go", 2, On("Star*").Stagger(0.5f).During(0, 1).SlideOut(100, 0, Ease.Linear).MoveY((0, 0), (0.5f, 200))).Default()));

        // Star1 is 0.75 s into its motion: 75 across, and 200 up since 0.5 s. Star2 began half a
        // second later and is at 25 and 100.
        Wait(0.75f);
        var quads = Paint(rig);
        AssertNear(new(0.75f, 2), quads[0].Centre);
        AssertNear(new(0.25f, 1), quads[1].Centre);
    }

    [Fact]
    public void AFollowerRidesItsBoneFromAnywhereInTheTree()
    {
        var rig = NewRig();
        rig.Entity.At(5, 0).Scaled(2);
        // Only the child's own name, Seat, ties it to the bone; the stranger outside the rig's
        // tree names rig and bone.
        var child = new Entity("Seat", rig.Entity).Riding();
        var stranger = new Entity("Stranger").With(new BoneFollower { Rig = rig, Bone = "Seat" });
        rig.Play("Open");

        // The lid has turned 90 degrees, so the seat's 100 to the right now points up: 1 + 1 = 2
        // above the box, doubled by the scale to 4, from the rig's x of 5.
        Wait(0.5f);
        AssertNear(new(5, 4), child.Position.XY());
        AssertNear(new(5, 4), stranger.Position.XY());
        Assert.Equal(90, stranger.LocalAngle, 0.01f);
        AssertNear(new(2, 2), stranger.LocalScale.XY());
    }

    [Fact]
    public void ACloneCarriesOnByItselfWithoutTheListeners()
    {
        var rig = NewRig();
        rig.Skin = "Gold";
        rig.Play("Open");
        rig.Queue("Idle", loop: true);
        Wait(0.4f);
        var twin = rig.Entity.Clone().Need<Rig>();
        rig.Stop();
        Diary.Clear();

        // The twin was 0.4 s into Open, so its end passes here and the copied queue goes on to
        // Idle; the empty Story shows that no listener came along.
        Wait(0.2f);
        Assert.Equal(("Idle", "Gold", ""), (twin.ClipName, twin.Skin, Story));
    }

    /// <summary>
    /// Lidd matches no part, and With already throws, before a rig exists or a clip plays.
    /// </summary>
    [Fact]
    public void AMisspeltPartFailsAsTheRigIsBuilt() =>
        Assert.Throws<ArgumentException>(() => Chest.With(Clip("Hit", 1, On("Lidd").Shake())));
}
