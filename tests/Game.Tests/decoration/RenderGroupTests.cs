/*
 * Tests a RenderGroup by itself, under a HeadlessHost with one overlay canvas and two bare layers
 * instead of a whole room. The constructor makes the layers the groups' entities hang from, Baked
 * builds a group that still needs Init, and Shown takes one through Init and switches it on. The
 * tests then call RefreshTexture, CameraUpdate and CheckActive by hand, so that each step of the
 * camera's countdown can be looked at alone. xUnit makes a new instance for each test, so the
 * layers start empty, which the checks by child position rely on.
 */
namespace Game.Tests;

public sealed class RenderGroupTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so the host exists before the first
    /// entity is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Entity _renderLayer;
    private readonly Entity _imagesLayer;

    public RenderGroupTests()
    {
        var root = Canvas.OverScreen();
        _renderLayer = new Entity("RenderLayer", root);
        _imagesLayer = new Entity("SkinImagesLayer", root);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InitMakesTheTextureOnceHandsItToCameraAndImageAndHidesTheGroup()
    {
        var group = Baked();
        group.Init(320, 180);
        var texture = group.RenderTexture;
        // The second call asks for another size on purpose: the texture must stay the same object
        // at 320 by 180.
        group.Init(640, 360);

        Assert.True(group is { IsInited: true, IsActive: false, UpdateCount: 0, RenderTexture: { Width: 320, Height: 180 } });
        Assert.Same(texture, group.RenderTexture);
        Assert.Same(texture, group.Camera!.Target);
        Assert.Same(texture, group.Image!.Texture);
        Assert.Same(group.Camera, group.Canvas.DrawnBy);
        Assert.False(group.Camera.Entity.Active);

        var live = Baked().Clone(useRenderTexture: false);
        live.Init(320, 180);
        Assert.True(live is { IsInited: true, IsActive: true, RenderTexture: null, Canvas.DrawnBy: null });
    }

    [Fact]
    public void AClonePlacesFreshCopiesBesideTheOriginalsAndALiveCloneHasNoCameraOrImage()
    {
        var group = Baked();
        group.Canvas.Entity.At(12, 34);
        var copy = group.Clone(useRenderTexture: true);
        copy.SetName("7");

        Assert.True(copy is { IsInited: false, RenderTexture: null, Camera.Target: null, Canvas.DrawnBy: null, Image: not null });
        // Skip(2) passes over the original camera and canvas, the layer's first two children.
        // Sorting the names leaves the order of the two copies out of the check.
        Assert.Equal(["Camera7", "Canvas7"], _renderLayer.Children.Skip(2).Select(child => child.Name).Order());
        Assert.Equal("Image7", Assert.Single(_imagesLayer.Children.Skip(1)).Name);
        Assert.Equal(new Vector2(12, 34), copy.Canvas.Entity.Rect!.AnchoredPosition);

        group.Init(320, 180);
        // The source is hidden by its Init, yet the live clone is active at once and without an
        // Init of its own.
        Assert.True(group.Clone(useRenderTexture: false) is { Camera: null, Image: null, IsUseRenderTexture: false, IsActive: true });
    }

    [Fact]
    public void ARefreshOfOneKeepsTheCameraOnUntilTheSecondStepAndMinusOneKeepsItOn()
    {
        var group = Shown();
        // The first entry is the state straight after the refresh. With a refresh of 1, the first
        // step uses up the count but leaves the camera on, and the second step turns it off.
        Assert.Equal([true, true, false, false], Steps(group, refresh: 1, steps: 3));
        Assert.Equal(0, group.UpdateCount);

        Assert.Equal([true, true, true, true], Steps(group, refresh: -1, steps: 3));
        Assert.Equal(-1, group.UpdateCount);
    }

    [Fact]
    public void SwitchingAGroupOffStopsItsCameraAndSwitchingItOnLeavesTheCameraToTheNextCheck()
    {
        var group = Shown();
        group.RefreshTexture(-1);
        group.IsActive = false;
        // Switching off also clears the count, here from -1 to 0, so an endless refresh does not
        // survive it.
        Assert.True(group is { UpdateCount: 0, Camera.Entity.Active: false, Canvas.Entity.Active: false, Image.Entity.Active: false });

        // A refresh asked for while the group is off is kept but lights nothing. Neither does
        // switching the group on: only the next CameraUpdate turns the camera on.
        group.RefreshTexture(1);
        Assert.False(group.Camera!.Entity.Active);
        group.IsActive = true;
        Assert.False(group.Camera.Entity.Active);
        group.CameraUpdate();
        Assert.True(group.Camera.Entity.Active);
    }

    [Fact]
    public void ALiveGroupOnlyCountsItsRefreshDown()
    {
        var group = Baked().Clone(useRenderTexture: false);
        group.Init(320, 180);
        group.RefreshTexture(2);
        group.CameraUpdate();
        Assert.True(group is { UpdateCount: 1, IsActive: true, Camera: null });
    }

    [Fact]
    public void AGroupShowsExactlyWhileItsCanvasHoldsSomething()
    {
        // The canvas from Shown has no children, so the first CheckActive hides the group although
        // it was switched on.
        var group = Shown();
        group.CheckActive();
        Assert.False(group.IsActive);

        new Entity("Slot", group.Canvas.Entity);
        group.CheckActive();
        Assert.True(group is { IsActive: true, Canvas.Entity.Active: true, Image.Entity.Active: true });
    }

    /// <summary>The camera's state after the refresh and after each step that follows.</summary>
    private static List<bool> Steps(RenderGroup group, int refresh, int steps)
    {
        group.RefreshTexture(refresh);
        // Taken before any step, so the list holds one entry more than the number of steps.
        List<bool> states = [group.Camera!.Entity.Active];
        for (var i = 0; i < steps; i++)
        {
            group.CameraUpdate();
            states.Add(group.Camera.Entity.Active);
        }

        return states;
    }

    private RenderGroup Baked() => new(
        new Entity("RenderCamera", _renderLayer).Sized(1920, 1080).Add<OffscreenCamera>(),
        new Entity("RenderCanvas", _renderLayer).Sized(1920, 1080).Add(new Canvas { OverrideSorting = true }),
        new Entity("ShowRawImage", _imagesLayer).Sized(1920, 1080).Add<RawImage>());

    /// <summary>An initialised group on show.</summary>
    private RenderGroup Shown()
    {
        // Init leaves a textured group hidden, so it has to be switched on afterwards.
        var group = Baked();
        group.Init(320, 180);
        group.IsActive = true;
        return group;
    }
}
