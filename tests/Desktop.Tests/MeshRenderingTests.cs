using SkiaSharp;

namespace Desktop.Tests;

[Collection(nameof(VirtualScreen))]
public sealed class MeshRenderingTests
{
    [LinuxFact]
    public void MeshesAreLitShadowedOutlinedAndDrawnAmongTheUi()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        Canvas.OverScreen(order: -1).Holding(Entity.Draft("Sky").With(new Image { Color = new Color(0, 0, 1) }).Stretched());
        var camera = new Entity("Camera").Add<Camera3D>();
        camera.LookAt(new Vector3(0, 20, 0), Vector3.Zero, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.5f, -1, 0));
        var box = new Entity("Box");
        Solid(box, new Color(1, 1, 1), new Vector3(0, -3.5f, 0), new Vector3(14, 1, 8));
        var toy = Solid(box, new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(3));

        SKColor edge;
        using (var picture = renderer.Snapshot(world))
        {
            var (face, lit, shaded) = (At(picture, Vector3.Zero), At(picture, new(-3, -3, 0)), At(picture, new(3, -3, 0)));
            edge = Beside(picture);
            Assert.True(face.Red > 150 && face.Green < 90 && face.Blue < 90, $"The lit top of the red cube is {face}");
            Assert.True(Brightness(shaded) < Brightness(lit) * 0.85f, $"In the shadow {shaded}, in the light {lit}");
            Assert.True(edge.Red > 180 && edge.Blue > 180, $"Just beside the cube, the floor is {edge}");
        }

        toy.IsOutlined = true;
        using (var picture = renderer.Snapshot(world))
        {
            var glow = Beside(picture);
            Assert.True(glow.Blue < edge.Blue - 40 && glow.Red > 200, $"The glow just beside an outlined cube is {glow}, the floor {edge}");
        }

        // A slot in a panel over the box, with a green cube in it; the outline stays on the red one.
        Canvas.OverScreen(order: 5).Holding(
            Entity.Draft("Panel").With(new Image { Color = Color.White }).Sized(300, 300).At(-600, 0).Holding(
                Entity.Draft("Slot").Holding(Solid(Entity.Draft("Holder"), new Color(0.1f, 0.8f, 0.2f), Vector3.Zero, new(100)).Entity)));
        using (var picture = renderer.Snapshot(world))
        {
            var inSlot = Pixel(picture, new Vector2(320 - 600 / 3f, 180));
            var onPanel = Pixel(picture, new Vector2(320 - 600 / 3f + 35, 180));
            Assert.True(inSlot.Green > 150 && inSlot.Red < 100, $"The cube in the slot is {inSlot}");
            Assert.True(onPanel is { Red: > 240, Green: > 240, Blue: > 240 }, $"The panel beside it is {onPanel}");
        }

        SKColor At(SKImage picture, Vector3 world) => Pixel(picture, camera.WorldToScreen(world).AsVector2());

        // Four pixels past the cube's left edge, on the lit floor.
        SKColor Beside(SKImage picture) => Pixel(picture, camera.WorldToScreen(new Vector3(-1.5f, 1.5f, 0)).AsVector2() - new Vector2(4, 0));
    }

    /// <summary>
    /// A shadow's edge fades smoothly, with no steps, even where one texel of the map covers many pixels, as it does over
    /// a wide floor: along a line of pixels across the edge, no pixel differs from the next by a fifth of the edge's whole
    /// fall, as a few taps that each find the map lit or not do by a quarter at least.
    /// </summary>
    [LinuxFact]
    public void AShadowsEdgeFadesWithoutSteps()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        var camera = new Entity("Camera").Add<Camera3D>();
        camera.LookAt(new Vector3(0, 20, 0), Vector3.Zero, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.5f, -1, 0));
        Solid(new Entity("Floor"), Color.White, new Vector3(0, -46.5f, 0), new Vector3(90));
        // Turned, so that its shadow's edges run aslant across the map's texels.
        Solid(new Entity("Toy"), new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(3)).Entity.LocalRotation = Rotations.Euler(0, 30, 0);

        using var picture = renderer.Snapshot(world);
        var (from, to) = (camera.WorldToScreen(new Vector3(2.5f, -1.5f, 0.4f)).AsVector2(), camera.WorldToScreen(new Vector3(7, -1.5f, 0.4f)).AsVector2());
        var line = Enumerable.Range(0, (int)(to.X - from.X)).Select(i => Brightness(Pixel(picture, from + new Vector2(i, 0)))).ToList();
        var fall = line.Max() - line.Min();
        var step = line.Zip(line.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

        Assert.True(fall > 60, $"The floor across the shadow's edge goes from {line.Min()} to {line.Max()}");
        Assert.True(step < fall * 0.2f, $"The shadow's edge falls by {step} in one pixel, of {fall} in all: [{string.Join(", ", line)}]");
    }

    /// <summary>
    /// Meshes drawn first on a frame just cleared are written over its black without blending, and where their picture
    /// spans the whole frame it is not cleared at all: each frame, drawn whole, kept or drawn anew in part, over a
    /// target holding some other picture, must be the one that laying them over a black picture makes, where a toy
    /// shows through and where no mesh lies; and meshes drawn over a picture still show it where they do not cover it.
    /// </summary>
    [LinuxFact]
    public void MeshesDrawnFirstOnTheClearedFrameAreWhatLayingThemOverBlackGives()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var onCleared = new Renderer();
        using var overBlack = new Renderer();
        var dark = new Image { Color = new Color(0, 0, 0) };
        var night = Canvas.OverScreen(order: -1).Holding(Entity.Draft("Night").With(dark).Stretched());
        var camera = new Entity("Camera").Add<Camera3D>();
        // Far enough that the floor leaves the frame's corners bare.
        camera.LookAt(new Vector3(0, 30, 4), Vector3.Zero, -Vector3.UnitZ);
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>().Shine(new Vector3(0.5f, -1, 0.2f));
        Solid(new Entity("Floor"), Color.White, new Vector3(0, -2, 0), new Vector3(16, 1, 10));
        ShadowFittingPost();
        var toy = Solid(new Entity("Toy"), new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(2));
        toy.IsOutlined = true;
        // Off the floor's edge, so that it shows what lies under the meshes.
        var clear = Solid(new Entity("Clear"), Color.White, new Vector3(-9.5f, 0, 1), new Vector3(2));
        clear.Color = new Color(0.2f, 0.6f, 1, 0.5f);
        var kite = new Entity("Kite") { LocalPosition = new Vector3(0, 16, 2), LocalScale = new Vector3(16), Active = false };
        kite.Add(new MeshRenderer { Mesh = Diamond(new Color(0.3f, 0.8f, 0.3f)) });

        (string Change, Action Make)[] frames =
        [
            ("the first frame", () => { }),
            ("a frame at rest", () => { }),
            ("the toy moves", () => toy.Entity.LocalPosition += new Vector3(0.5f, 0, 0.2f)),
            ("the toy moves off the floor", () => toy.Entity.LocalPosition = new Vector3(9, 0, 5)),
            ("the toy moves behind the clear one", () => toy.Entity.LocalPosition = new Vector3(-9.5f, -1.5f, 1)),
            ("a pointed toy comes up before the camera, its bounds past the frame's edges and its corners short of them", () => kite.Active = true),
            ("the pointed toy moves a little there", () => kite.LocalPosition += new Vector3(0.1f, 0, 0)),
            ("the pointed toy goes", () => kite.Active = false),
            ("the camera moves", () => camera.LookAt(new Vector3(2, 28, 6), Vector3.Zero, -Vector3.UnitZ)),
            ("all is at rest", () => { }),
        ];

        foreach (var (change, make) in frames)
        {
            make();
            night.Active = false;
            using var picture = Over(onCleared, world);
            night.Active = true;
            using var expected = Over(overBlack, world);
            Assert.True(Same(picture, expected), $"After {change}, the frame drawn on the cleared black is not the one drawn over a black picture");
        }

        toy.Entity.LocalPosition = Vector3.Zero;
        var through = camera.WorldToScreen(new Vector3(-9.5f, 1, 1)).AsVector2();
        night.Active = false;
        using var onBlack = onCleared.Snapshot(world);
        Assert.True(Pixel(onBlack, new Vector2(2, 2)) == new SKColor(0, 0, 0), $"Where no mesh lies the frame is {Pixel(onBlack, new Vector2(2, 2))}");

        dark.Color = new Color(0.3f, 0.5f, 0.9f);
        night.Active = true;
        using var onSky = overBlack.Snapshot(world);
        var (overNight, overSky) = (Pixel(onBlack, through), Pixel(onSky, through));
        Assert.True(overSky.Blue > overNight.Blue + 60 && overSky.Red > overNight.Red + 20, $"The clear toy over the sky is {overSky}, over black {overNight}");
    }

    /// <summary>
    /// A scene at rest is drawn with the shadow map, glow and picture of the meshes kept from the frames before; whatever
    /// changes, the picture must be the one that a renderer drawing the frame afresh makes.
    /// </summary>
    [LinuxFact]
    public void ShadowsGlowAndPicturesKeptFromTheFrameBeforeFollowEveryChange()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var kept = new Renderer();
        var (camera, light) = LitFloor();
        var toy = Solid(new Entity("Toy"), new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(2));
        toy.IsOutlined = true;

        MeshRenderer? other = null;
        (string Change, Action Make)[] changes =
        [
            ("nothing", () => { }),
            ("the toy moves", () => toy.Entity.LocalPosition = new Vector3(3, 0, 1)),
            ("the toy turns", () => toy.Entity.LocalRotation = Rotations.Euler(0, 30, 0)),
            ("the toy stops casting", () => toy.CastsShadows = false),
            ("the toy casts again", () => toy.CastsShadows = true),
            ("the toy takes no shadow", () => toy.ReceivesShadows = false),
            ("the toy shows through", () =>
            {
                toy.Material = new Material(Material.PlainShader);
                toy.Material.SetColor("_Color", new Color(1, 1, 1, 0.5f));
            }),
            ("the glow's colour", () => toy.OutlineColor = new Color(0.2f, 0.9f, 1)),
            ("the glow goes", () => toy.IsOutlined = false),
            ("the glow comes back", () => toy.IsOutlined = true),
            ("the light turns", () => light.Shine(new Vector3(-0.6f, -1, 0))),
            ("the light's colour", () => light.Color = new Color(1, 0.8f, 0.6f)),
            ("the camera moves", () => camera.LookAt(new Vector3(2, 18, 6), Vector3.Zero, -Vector3.UnitZ)),
            ("a ball shades the floor", () => light.ShadeSpheres = ShadeSpheres.None.With(new Vector3(-2, 3, -1), 1.2f)),
            ("the ball moves", () => light.ShadeSpheres = ShadeSpheres.None.With(new Vector3(-1, 3, -2), 1.2f)),
            ("a second ball", () => light.ShadeSpheres = light.ShadeSpheres.With(new Vector3(4, 2, 2), 0.8f)),
            ("the balls go", () => light.ShadeSpheres = ShadeSpheres.None),
            ("a second toy", () => other = Solid(new Entity("Other"), new Color(0.1f, 0.6f, 0.9f), new Vector3(-3, 0, 0), new Vector3(1.5f))),
            // One toy moving over others at rest is drawn anew only where it and its shadow were and are.
            ("the toy goes under the other's shadow", () => toy.Entity.LocalPosition = new Vector3(-2.4f, -1, 0.3f)),
            ("the toy bobs", () => toy.Entity.LocalPosition += new Vector3(0, 0.05f, 0)),
            ("the toy rises over the other", () => toy.Entity.LocalPosition = new Vector3(-3, 3, 0)),
            ("the toy moves off the floor's edge", () => toy.Entity.LocalPosition = new Vector3(9, 0, 0)),
            // Two toys far apart are drawn anew each in a box of its own.
            ("both toys move, far apart", () =>
            {
                toy.Entity.LocalPosition = new Vector3(5, 0, 3);
                other!.Entity.LocalPosition = new Vector3(-5, 0.5f, -3);
            }),
        ];

        kept.Snapshot(world).Dispose();
        foreach (var (change, make) in changes)
        {
            make();
            using var fresh = new Renderer();
            using var expected = fresh.Snapshot(world);
            // Three times: the second frame is the same as the first, and is drawn from what the first left, and the
            // third from what the second kept.
            for (var frame = 0; frame < 3; frame++)
            {
                using var picture = kept.Snapshot(world);
                Assert.True(Same(picture, expected), $"After {change}, frame {frame + 1} is not what a new renderer draws");
            }
        }
    }

    /// <summary>
    /// A toy stirred by less than a pixel's fraction, as the toys round a held one are, is drawn where it was drawn
    /// before, in the whole frame as in the part drawn anew round a toy that moves, until it moves further than that or
    /// stops; a frame never shows it in two places, and a scene at rest shows it where it is.
    /// </summary>
    [LinuxFact]
    public void AToyStirredUnseenIsDrawnWhereItWasUntilItMovesFurtherOrStops()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var kept = new Renderer();
        var (camera, _) = LitFloor();
        ShadowFittingPost();
        var held = Solid(new Entity("Held"), new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(2)).Entity;
        // Beside the held toy and across its shadow's path, so that the part drawn anew round those cuts through it.
        var stirred = Solid(new Entity("Stirred"), new Color(0.2f, 0.7f, 0.3f), new Vector3(2.6f, -0.2f, 0.3f), new Vector3(3));
        stirred.CastsShadows = false;
        var start = stirred.Entity.LocalPosition;
        var unitsAPixel = 1 / (camera.WorldToScreen(start + Vector3.UnitX).AsVector2() - camera.WorldToScreen(start).AsVector2()).Length();

        // How far the held toy and the stirred one move each frame, the latter in pixels, and whether the stirred toy is
        // still drawn where it was drawn before.
        (float Held, float Stirred, bool WhereItWas)[] frames =
        [
            (0.3f, 0.4f, true),
            (-0.3f, 0.3f, false), // 0.7 of a pixel from where it was drawn
            (0.3f, 0.4f, true),
            (0, 0, false), // everything stops
            (0, 0, false),
            (0, 0.4f, true), // only the stirred toy moves, by too little to draw the frame anew
            (0, 0, false),
        ];

        kept.Snapshot(world).Dispose();
        var drawnAt = start;
        for (var frame = 0; frame < frames.Length; frame++)
        {
            var (rise, stir, whereItWas) = frames[frame];
            held.LocalPosition += new Vector3(0, rise, 0);
            stirred.Entity.LocalPosition += new Vector3(stir * unitsAPixel, 0, 0);
            var now = stirred.Entity.LocalPosition;
            using var picture = kept.Snapshot(world);
            if (!whereItWas)
                drawnAt = now;

            using var expected = Fresh(drawnAt);
            if (whereItWas)
            {
                using var whereItIs = Fresh(now);
                Assert.False(Same(whereItIs, expected), $"In frame {frame + 1}, the toy looks the same where it was drawn and where it is");
            }

            Assert.True(Same(picture, expected), $"Frame {frame + 1} is not what a new renderer draws with the stirred toy {(whereItWas ? "where it was drawn" : "where it is")}");
        }

        // Cast, the stirred toy's shadow lags behind it as the toy does, each by its own measure; once it stops, both
        // are where it is.
        stirred.CastsShadows = true;
        for (var frame = 0; frame < 6; frame++)
        {
            held.LocalPosition += new Vector3(0, frame % 2 == 0 ? 0.3f : -0.3f, 0);
            stirred.Entity.LocalPosition += new Vector3(0.1f * unitsAPixel, 0, 0.05f * unitsAPixel);
            kept.Snapshot(world).Dispose();
        }

        kept.Snapshot(world).Dispose();
        using (var atRest = kept.Snapshot(world))
        {
            drawnAt = stirred.Entity.LocalPosition;
            using var expected = Fresh(drawnAt);
            Assert.True(Same(atRest, expected), "The stirred toy that casts is not drawn where it is, with its shadow, once it stops");
        }

        // The scene drawn afresh with the stirred toy at a place, and then put back.
        SKImage Fresh(Vector3 at)
        {
            var truth = stirred.Entity.LocalPosition;
            stirred.Entity.LocalPosition = at;
            using var fresh = new Renderer();
            var picture = fresh.Snapshot(world);
            stirred.Entity.LocalPosition = truth;
            return picture;
        }
    }

    /// <summary>
    /// A toy that moves in frame after frame, as a held one does, is drawn over the picture of the others kept from the
    /// frame before, hidden where they are nearer; whatever else happens meanwhile, and once it stops, every frame must be
    /// the one that a renderer drawing it afresh makes: the toy, its shadow on the others and its glow where it is.
    /// </summary>
    [LinuxFact]
    public void AToyMovingFrameAfterFrameIsDrawnAsAFreshRendererDrawsIt()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var kept = new Renderer();
        var (camera, _) = LitFloor();
        ShadowFittingPost();
        // A slab over the floor that the held toy passes under, a toy on the floor that its shadow crosses, and one far
        // from it.
        var slab = Solid(new Entity("Slab"), new Color(0.9f, 0.8f, 0.2f), new Vector3(3, 2.5f, 0), new Vector3(3, 0.4f, 4));
        var other = Solid(new Entity("Other"), new Color(0.1f, 0.6f, 0.9f), new Vector3(-3, -0.5f, 1), new Vector3(2));
        var far = Solid(new Entity("Far"), new Color(0.3f, 0.8f, 0.3f), new Vector3(6, -0.5f, 3), new Vector3(1));
        var held = Solid(new Entity("Held"), new Color(0.9f, 0.15f, 0.1f), new Vector3(-2, 1, 0), new Vector3(1.5f));
        held.IsOutlined = true;

        void Bob(float along) => held.Entity.LocalPosition += new Vector3(along, held.Entity.LocalPosition.Y > 1 ? -0.3f : 0.3f, 0);
        (string Change, Action Make)[] frames =
        [
            ("the held toy starts to move", () => Bob(0.5f)),
            ("it moves again", () => Bob(0.5f)),
            ("it moves towards the slab", () => Bob(1.2f)),
            ("it moves under the slab's edge", () => Bob(1.2f)),
            ("it moves under the slab", () => Bob(1.2f)),
            ("it moves as the slab above it shows through", () =>
            {
                Bob(0.3f);
                slab.Color = new Color(1, 1, 1, 0.5f);
            }),
            ("it moves under the slab seen through", () => Bob(-0.3f)),
            ("it moves as the slab is solid again", () =>
            {
                Bob(0.3f);
                slab.Color = Color.White;
            }),
            ("it moves and the other toy moves too", () =>
            {
                Bob(-1.2f);
                other.Entity.LocalPosition += new Vector3(0.4f, 0, 0);
            }),
            ("it moves and loses its outline", () =>
            {
                Bob(-1.2f);
                held.IsOutlined = false;
            }),
            ("it moves outlined again", () =>
            {
                Bob(-1.2f);
                held.IsOutlined = true;
            }),
            ("it stops as the far toy moves", () => far.Entity.LocalPosition += new Vector3(0, 0, -0.4f)),
            ("it moves off again", () => Bob(-0.5f)),
            ("it moves once", () => Bob(-0.5f)),
            ("it stops", () => { }),
            ("nothing", () => { }),
            ("it moves over the other toy", () => Bob(-0.8f)),
            ("it moves on", () => Bob(-0.5f)),
            ("it moves as the camera does", () =>
            {
                Bob(0.5f);
                camera.LookAt(new Vector3(1, 20, 5), Vector3.Zero, -Vector3.UnitZ);
            }),
            ("it moves after the camera", () => Bob(-0.5f)),
            ("it moves once more", () => Bob(-0.5f)),
            ("it stops at last", () => { }),
            ("all is at rest", () => { }),
        ];

        EachFrameAsFresh(world, kept, frames);
    }

    /// <summary>
    /// A held toy that casts no shadow is drawn anew only round its own corners, where it was and where it is, among
    /// turned toys whose bounds reach far past theirs, before and after the view changes: every frame must be the one
    /// that a renderer drawing it afresh makes.
    /// </summary>
    [LinuxFact]
    public void AToyWithoutAShadowIsDrawnAnewRoundItsCornersAmongTurnedToys()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var kept = new Renderer();
        var (camera, _) = LitFloor();
        ShadowFittingPost();
        foreach (var (x, z, turn) in ((float, float, float)[])[(-3, 0.5f, 30), (0, -1, 60), (3, 1, 45)])
            Turned(new Color(0.3f, 0.5f, 0.9f), new Vector3(x, -0.5f, z), turn);
        var held = Turned(new Color(0.9f, 0.15f, 0.1f), new Vector3(-5, 1.5f, -1), 20);
        held.CastsShadows = false;
        held.IsOutlined = true;

        void Move(float along) => held.Entity.LocalPosition += new Vector3(along, 0, along / 4);
        (string Change, Action Make)[] frames =
        [
            ("the held toy moves", () => Move(1.5f)),
            ("it moves and turns", () =>
            {
                Move(1.5f);
                held.Entity.LocalRotation *= Rotations.Euler(0, 25, 10);
            }),
            ("it moves over a turned toy", () => Move(1.5f)),
            // Far enough that what each toy covered before lies clear of where it is now.
            ("the camera moves", () => camera.LookAt(new Vector3(-5, 20, 4), new Vector3(-5, 0, 0), -Vector3.UnitZ)),
            ("it moves after the camera", () => Move(-1.5f)),
            ("it moves once more", () => Move(-1.5f)),
            ("it moves past a turned toy in the view moved", () => Move(-1.5f)),
            ("it stops", () => { }),
        ];

        EachFrameAsFresh(world, kept, frames);

        // A pointed toy, turned about two axes so that the corners of its bounds stand far out from its own.
        static MeshRenderer Turned(Color color, Vector3 at, float turn)
        {
            var entity = new Entity("Turned") { LocalPosition = at, LocalScale = new Vector3(2), LocalRotation = Rotations.Euler(turn, turn, 0) };
            return entity.Add(new MeshRenderer { Mesh = Diamond(color) });
        }
    }

    /// <summary>
    /// A small toy moving along the long, shallow edge of a slab, so that the parts drawn anew round it change where the
    /// edge's steps end: the smoothing of the edge's steps reads far along it, so a part must be smoothed anew as far
    /// round it as that reads, and every frame must be the one that a renderer drawing it afresh makes.
    /// </summary>
    [LinuxFact]
    public void AToyAlongALongEdgeIsSmoothedAnewAsFarAsTheEdgeIsRead()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        using var kept = new Renderer();
        LitFloor();
        ShadowFittingPost();
        // Turned a little, so that its long edges cross the rows in steps many pixels long.
        Solid(new Entity("Slab"), new Color(0.9f, 0.8f, 0.2f), new Vector3(0, -1, 0), new Vector3(14, 0.6f, 2)).Entity.LocalRotation = Rotations.Euler(0, 0.7f, 0);
        var toy = Solid(new Entity("Toy"), new Color(0.2f, 0.4f, 0.9f), new Vector3(-5, 0, 1.05f), new Vector3(0.5f));
        toy.CastsShadows = false;

        var frames = Enumerable.Range(0, 16).Select(i => ($"the toy moves along the edge, {i + 1}", (Action)(() => toy.Entity.LocalPosition += new Vector3(0.6f, 0, i % 2 == 0 ? -0.04f : 0.04f))));
        EachFrameAsFresh(world, kept, [.. frames, ("it stops", () => { })]);
    }

    /// <summary>
    /// The smoothing blends the pixels just past a toy's edges with it, outside all that the toy covers: the picture
    /// laid must take them in. So a toy alone over the sky, turned this way or that, must come out, pixel for pixel round
    /// it, as it does among toys far off on every side, which spread the picture laid well past it.
    /// </summary>
    [LinuxFact]
    public void AToyAloneIsSmoothedPastItsEdgesAsAmongOthers()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 320, ScreenHeight = 180 });
        Canvas.OverScreen(order: -1).Holding(Entity.Draft("Sky").With(new Image { Color = new Color(0.3f, 0.5f, 0.9f) }).Stretched());
        var camera = new Entity("Camera").Add<Camera3D>();
        camera.LookAt(new Vector3(0, 20, 4), Vector3.Zero, -Vector3.UnitZ);
        // No shadows, whose map the other toys would fit anew.
        new Entity(DirectionalLight.MainName).Add<DirectionalLight>(light => light.Shadows = false).Shine(new Vector3(0.5f, -1, 0.2f));
        var toy = Solid(new Entity("Toy"), new Color(0.9f, 0.15f, 0.1f), Vector3.Zero, new Vector3(1.6f)).Entity;
        var others = new Entity("Others");
        foreach (var (x, z) in ((float, float)[])[(-6.5f, -3.5f), (6.5f, 3.5f), (-6.5f, 3.5f), (6.5f, -3.5f)])
            Solid(others, new Color(0.2f, 0.8f, 0.3f), new Vector3(x, 0, z), new Vector3(0.8f));
        var centre = camera.WorldToScreen(Vector3.Zero).AsVector2();

        var differing = new List<string>();
        // Turned about two axes, so that each side of its box on the screen is met by a corner between slanting edges.
        foreach (var (pitch, yaw) in ((float, float)[])[(20, 35), (-15, 10), (40, 70), (5, 52)])
        {
            toy.LocalRotation = Rotations.Euler(pitch, yaw, 0);
            others.Active = false;
            using var alone = Fresh(world);
            others.Active = true;
            using var among = Fresh(world);
            for (var y = -32; y <= 32; y++)
            {
                for (var x = -32; x <= 32; x++)
                {
                    var at = centre + new Vector2(x, y);
                    if (Pixel(alone, at) != Pixel(among, at))
                        differing.Add($"turned {pitch}° and {yaw}°, at {at}: {Pixel(alone, at)} alone, {Pixel(among, at)} among others");
                }
            }
        }

        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

    /// <summary>
    /// A light with a contact box shades the floor where it meets the box's walls, and a toy pressed against one, but
    /// leaves the open middle, the toy's top and all that lies beyond the walls as a light without one draws them.
    /// </summary>
    [LinuxFact]
    public void AContactBoxShadesOnlyWhatLiesCloseAgainstItsWallsAndFloor()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        var (camera, light) = LitFloor();
        Solid(new Entity("Toy"), new Color(0.2f, 0.4f, 0.9f), new Vector3(1, -0.5f, 0), new Vector3(2));
        light.Shadows = false;
        (Vector3 At, bool Shaded)[] points =
        [
            (new(-5.8f, -1.5f, 0), true), // The floor against the left wall.
            (new(0, -1.5f, 3.8f), true), // The floor against the far wall.
            (new(0, -1.5f, 0), false), // The open floor in the middle.
            (new(-7, -1.5f, 0), false), // The floor beyond the wall.
            (new(1, 0.5f, 0), false), // The top of the toy, well above the floor.
            (new(1.2f, -1.2f, 1), true), // The toy's foot, down against the floor.
        ];

        using var plain = renderer.Snapshot(world);
        light.ContactBox = new Bounds3(new Vector3(-6, -1.5f, -4), new Vector3(6, 10, 4));
        using var boxed = renderer.Snapshot(world);
        foreach (var (at, shaded) in points)
        {
            var screen = camera.WorldToScreen(at).AsVector2();
            var (before, after) = (Brightness(Pixel(plain, screen)), Brightness(Pixel(boxed, screen)));
            if (shaded)
                Assert.True(after < before * 0.9f, $"At {at} the box leaves {after} of {before}");
            else
                Assert.True(MathF.Abs(after - before) <= 3, $"At {at}, away from the walls, the box makes {before} into {after}");
        }
    }

    /// <summary>
    /// Of a contact box's walls, the one that the eye stands beyond and looks down past shades what lies just behind it
    /// more deeply than the rest do, darkest against it, and that shade is gone a short way in: the floor there is as the
    /// floor as far from the opposite wall, that the eye looks down into.
    /// </summary>
    [LinuxFact]
    public void AWallTheEyeLooksPastShadesWhatLiesJustBehindIt()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        var (camera, light) = LitFloor();
        light.Shadows = false;
        camera.LookAt(new Vector3(0, 20, -5), new Vector3(0, 0, -2), -Vector3.UnitZ);
        light.ContactBox = new Bounds3(new Vector3(-6, -1.5f, -4), new Vector3(6, 10, 4));
        using var picture = renderer.Snapshot(world);
        float At(float z) => Brightness(Pixel(picture, camera.WorldToScreen(new Vector3(0, -1.5f, z)).AsVector2()));

        // Just behind the near wall, and as far from the far wall; then three units from each, past every wall's reach.
        var (behind, before) = (At(-3.95f), At(3.95f));
        Assert.True(behind < before * 0.8f, $"Just behind the wall the eye looks past the floor is {behind}, against the far wall {before}");
        var (further, opposite) = (At(-1.5f), At(1.5f));
        Assert.True(MathF.Abs(further - opposite) <= 3, $"Away from the wall the eye looks past the floor is {further}, as far from the far wall {opposite}");
    }

    /// <summary>
    /// A ball on a floor of its own colour, lit from the side as much as the floor is where its outline lies, shows that
    /// outline as a darker line between the two, as a toy does against another of its colour.
    /// </summary>
    [LinuxFact]
    public void ABallOnAFloorOfItsOwnColourShowsItsOutline()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        Canvas.OverScreen(order: -1).Holding(Entity.Draft("Sky").With(new Image { Color = new Color(0.3f, 0.5f, 0.9f) }).Stretched());
        var camera = new Entity("Camera").Add<Camera3D>();
        camera.LookAt(new Vector3(0, 20, 0), Vector3.Zero, -Vector3.UnitZ);
        var light = new Entity(DirectionalLight.MainName).Add<DirectionalLight>();
        light.Shadows = false;
        // Down at 45 degrees along +x, so that the floor and the ball's outline on its lit side take the key alike.
        light.Shine(new Vector3(1, -1, 0));
        var color = new Color(0.2f, 0.4f, 0.9f);
        Solid(new Entity("Floor"), color, new Vector3(0, -2, 0), new Vector3(16, 1, 10));
        var ball = new Entity("Ball") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ball.Add(new MeshRenderer { Mesh = new MeshBuilder().Add(MeshPart.Sphere(1, 32, 16, color), MeshBuilder.Smooth).Build("Ball") });

        using var picture = renderer.Snapshot(world);
        var centre = camera.WorldToScreen(ball.Position).AsVector2();
        var radius = centre.X - camera.WorldToScreen(ball.Position - Vector3.UnitX).AsVector2().X;
        float At(float across) => Brightness(Pixel(picture, centre - new Vector2(across * radius, 0)));
        var outline = Enumerable.Range(88, 12).Min(percent => At(percent / 100f));
        var (inside, floor) = (At(0.6f), At(1.15f));
        Assert.True(outline < floor * 0.85f && outline < inside * 0.85f, $"The ball's outline is {outline}, the ball within it {inside}, the floor beyond {floor}");
    }

    /// <summary>
    /// A ball of the light shades the floor under it along the light, darkest in the middle and fading out softly, but
    /// not what takes no shadows, nor anything once the light casts none; with no balls the frame is as it was.
    /// </summary>
    [LinuxFact]
    public void ABallOfTheLightShadesSoftlyWhatLiesUnderItAlongTheLight()
    {
        using var window = Window.Hidden();
        using var world = new World(new WorldOptions { ScreenWidth = 640, ScreenHeight = 360 });
        using var renderer = new Renderer();
        var (camera, light) = LitFloor();
        // A cube that takes no shadows, under the shade's edge.
        var aloof = Solid(new Entity("Aloof"), new Color(0.9f, 0.15f, 0.1f), new Vector3(3.2f, -1, 0.7f), new Vector3(1));
        aloof.ReceivesShadows = false;
        var (centre, radius) = (new Vector3(0, 2, 0), 1.5f);
        // Where the light's way through the ball's middle meets the floor's top, 3.5 below it.
        var under = centre + (new Vector3(0.5f, -1, 0.2f) * 3.5f);
        (string Where, Vector3 At, float Least, float Most)[] points =
        [
            ("under the ball's middle", under, 0.4f, 0.75f),
            ("at the shade's soft edge", under + new Vector3(0, 0, radius), 0.65f, 0.95f),
            ("beside the shade", under + new Vector3(-3 * radius, 0, 0), 0.99f, 1.01f),
            ("on the cube that takes no shadows", new Vector3(3.2f, -0.5f, 0.7f), 0.99f, 1.01f),
        ];

        using var plain = renderer.Snapshot(world);
        light.ShadeSpheres = ShadeSpheres.None.With(centre, radius);
        using (var shaded = renderer.Snapshot(world))
        {
            foreach (var (where, at, least, most) in points)
            {
                var screen = camera.WorldToScreen(at).AsVector2();
                var (before, after) = (Brightness(Pixel(plain, screen)), Brightness(Pixel(shaded, screen)));
                Assert.True(after >= before * least && after <= before * most, $"{where} the ball leaves {after} of {before}");
            }
        }

        light.Shadows = false;
        using (var unshadowed = renderer.Snapshot(world))
        {
            light.ShadeSpheres = ShadeSpheres.None;
            using var fresh = new Renderer();
            using var plainUnshadowed = fresh.Snapshot(world);
            Assert.True(Same(unshadowed, plainUnshadowed), "A light that casts no shadows still shades under its ball");
        }

        light.Shadows = true;
        using var again = renderer.Snapshot(world);
        Assert.True(Same(plain, again), "With its ball gone the frame is not as it was before");
    }

    /// <summary>A white floor seen from above and a little in front, lit from the side, over a sky.</summary>
    private static (Camera3D Camera, DirectionalLight Light) LitFloor()
    {
        // Behind the meshes, so that what shows through them and round them is laid over something.
        Canvas.OverScreen(order: -1).Holding(Entity.Draft("Sky").With(new Image { Color = new Color(0.3f, 0.5f, 0.9f) }).Stretched());
        var camera = new Entity("Camera").Add<Camera3D>();
        camera.LookAt(new Vector3(0, 20, 4), Vector3.Zero, -Vector3.UnitZ);
        var light = new Entity(DirectionalLight.MainName).Add<DirectionalLight>();
        light.Shine(new Vector3(0.5f, -1, 0.2f));
        Solid(new Entity("Floor"), Color.White, new Vector3(0, -2, 0), new Vector3(16, 1, 10));
        return (camera, light);
    }

    /// <summary>The highest thing in the light, so that the shadow map is fitted the same however the toys move.</summary>
    private static void ShadowFittingPost() => Solid(new Entity("Post"), Color.White, new Vector3(-7, 2, -4), new Vector3(1, 8, 1));

    /// <summary>
    /// Draws two frames at rest, then one frame after each change in turn, and asks that every one be the frame that a
    /// new renderer draws of the same world.
    /// </summary>
    private static void EachFrameAsFresh(World world, Renderer kept, (string Change, Action Make)[] frames)
    {
        kept.Snapshot(world).Dispose();
        kept.Snapshot(world).Dispose();
        foreach (var (change, make) in frames)
        {
            make();
            using var picture = kept.Snapshot(world);
            using var fresh = new Renderer();
            using var expected = fresh.Snapshot(world);
            Assert.True(Same(picture, expected), $"After {change}, the frame is not what a new renderer draws");
        }
    }

    /// <summary>The world drawn on a target that holds a picture of another frame, which the drawing must clear or cover.</summary>
    private static SKImage Over(Renderer renderer, World world)
    {
        var (width, height) = (world.Screen.Width, world.Screen.Height);
        var target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Magenta);
        renderer.Draw(world, new PixelSize(width, height));
        Raylib_cs.Raylib.EndTextureMode();
        var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        var path = Path.Combine(Path.GetTempPath(), $"over-{Environment.ProcessId}.png");
        Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        using var bitmap = SKBitmap.Decode(path);
        File.Delete(path);
        return SKImage.FromPixelCopy(bitmap.PeekPixels());
    }

    /// <summary>The world as a new renderer draws it, with nothing kept from an earlier frame.</summary>
    private static SKImage Fresh(World world)
    {
        using var renderer = new Renderer();
        return renderer.Snapshot(world);
    }

    private static bool Same(SKImage one, SKImage other) => one.PeekPixels().GetPixelSpan().SequenceEqual(other.PeekPixels().GetPixelSpan());

    private static SKColor Pixel(SKImage picture, Vector2 screenPoint) =>
        picture.PeekPixels().GetPixelColor((int)screenPoint.X, picture.Height - 1 - (int)screenPoint.Y);

    private static float Brightness(SKColor color) => color.Red + color.Green + color.Blue;

    private static MeshRenderer Solid(Entity parent, Color color, Vector3 at, Vector3 size)
    {
        var entity = new Entity("Solid", parent) { LocalPosition = at, LocalScale = size };
        return entity.Add(new MeshRenderer { Mesh = UnitCube(color) });
    }

    /// <summary>Eight triangles between the middles of a unit cube's faces.</summary>
    private static Mesh Diamond(Color color)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        for (var signs = 0; signs < 8; signs++)
        {
            var (x, y, z) = (new Vector3((signs & 1) == 0 ? 0.5f : -0.5f, 0, 0), new Vector3(0, (signs & 2) == 0 ? 0.5f : -0.5f, 0), new Vector3(0, 0, (signs & 4) == 0 ? 0.5f : -0.5f));
            // Anticlockwise seen from outside: an odd number of the axes turned round reverses the order.
            (Vector3, Vector3, Vector3) face = int.PopCount(signs) % 2 == 0 ? (x, y, z) : (x, z, y);
            var normal = Vector3.Normalize(x + y + z);
            indices.AddRange([vertices.Count, vertices.Count + 1, vertices.Count + 2]);
            vertices.AddRange([new MeshVertex(face.Item1, normal, color), new MeshVertex(face.Item2, normal, color), new MeshVertex(face.Item3, normal, color)]);
        }

        return new Mesh("Diamond", [.. vertices], [.. indices]);
    }

    private static Mesh UnitCube(Color color)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, normal);
            var first = vertices.Count;
            foreach (var (x, y) in ((float, float)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                vertices.Add(new MeshVertex((normal + right * x + up * y) / 2, normal, color));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh("Cube", [.. vertices], [.. indices]);
    }
}
