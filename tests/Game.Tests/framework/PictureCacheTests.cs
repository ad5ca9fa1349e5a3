/*
 * Checks when pictures and atlases are loaded and let go, by the holds that widgets, direct
 * callers and resource loaders take on shared caches. A picture stays loaded while something holds
 * it, so the tests create, reload and destroy holders in turn and ask the cache after each step.
 * Stepping the game lets pending loads finish.
 */
using static Presentation.Pictures;

namespace Game.Tests;

public sealed class PictureCacheTests : WidgetTest
{
    private const string First = "LoadingUI/Main/1.bytes";
    private const string Second = "LoadingUI/Main/2.bytes";

    private static TLWebpTextureCache Cache => TLWebpTextureCache.Instance;

    [Fact]
    public void APictureStaysLoadedUntilItsImageAndItsCloneHaveBothLetGo()
    {
        var image = Place<UIImageWebp>(WebpImage("Image", First));
        var clone = image.Entity.Clone(Root);

        image.ReloadWebpTextureSync(First);
        image.ReloadWebpTextureSync(Second);
        // The clone holds the first picture for itself, while the image has moved its hold to the
        // second. Reloading the first picture must not have added a hold, or it would outlive the
        // clone.
        Assert.Equal((true, true), Loaded());
        clone.DestroyNow();
        Assert.Equal((false, true), Loaded());
        image.Entity.DestroyNow();
        Assert.Equal((false, false), Loaded());
    }

    [Fact]
    public void AnOvertakenLoadNeitherShowsNorReleasesWhatAnotherHolds()
    {
        var picture = Place<TLRawImageWebp>(Picture("Picture"));

        picture.ReloadWebpTexture(First);
        Place<TLRawImageWebp>(Picture("Other", Second));
        picture.ReloadWebpTexture(Second);
        // Time enough for the overtaken load of the first picture to arrive, which must not
        // replace the second.
        Game.Step(2);
        Assert.Same(Game.World.Assets.FindPicture(Second), picture.Texture);

        picture.Entity.DestroyNow();
        // The other widget still holds the second picture, so destroying this one may give back
        // its own hold only.
        Assert.True(Cache.IsLoadedWebpTexture(Second));
    }

    [Fact]
    public void LoadsInFlightAnswerEveryCallerInOrderWithOnePicture()
    {
        List<string> heard = [];
        Cache.LoadWebpTextureAsync(First, texture => heard.Add($"a {texture is not null}"));
        Cache.LoadWebpTextureAsync(First, texture => heard.Add($"b {texture is not null}"));
        Assert.Empty(heard);

        // A synchronous get completes the load in flight and answers its waiting callers before it
        // returns.
        var texture = Cache.GetWebpTexture(First, retain: true);
        Assert.Equal(["a True", "b True"], heard);
        Cache.LoadWebpTextureAsync(First, loaded => heard.Add($"c {loaded == texture}"));
        Assert.Equal("c True", heard[^1]);

        // The steps would show a callback being called a second time.
        Game.Step(2);
        Assert.Equal(3, heard.Count);
        // One release unloads the picture, because the loads with callbacks took no hold and the
        // retaining get took one.
        Cache.ReleaseWebpTexture(First);
        Assert.False(Cache.IsLoadedWebpTexture(First));
    }

    [Fact]
    public void PreloadsArriveLaterUnlessReleasedFirst()
    {
        Cache.PreloadWebpTexture(First, retain: true);
        Cache.PreloadWebpTexture(Second, retain: true);
        Assert.Equal((false, false), Loaded());

        // Releasing a preload that has not arrived cancels it, so the picture does not turn up
        // later with nobody to release it.
        Cache.ReleaseWebpTexture(First);
        Game.Wait(0.1f);
        Assert.Equal((false, true), Loaded());
    }

    [Fact]
    public void AnAtlasIsHeldUntilItsLastLoaderLetsGo()
    {
        var page = TLSpriteAtlasCache.Instance.GetSpriteAtlas("Goals-Icon-1")!.Texture;
        var (scene, popup) = (new TLResLoader(), new TLResLoader());
        scene.LoadSpriteAtlasAsset(AddressableRes.GoalsAtlas);
        popup.LoadSpriteAtlasAsset(AddressableRes.GoalsAtlas);

        popup.UnloadAllRes();
        // The popup has already let go of everything. This second release must not use up the
        // scene's hold.
        popup.UnloadSpriteAtlasAsset(AddressableRes.GoalsAtlas);
        Assert.True(TextureHolds.Current.IsHeld(page));
        scene.UnloadAllRes();
        Assert.False(TextureHolds.Current.IsHeld(page));
    }

    private static (bool, bool) Loaded() => (Cache.IsLoadedWebpTexture(First), Cache.IsLoadedWebpTexture(Second));
}
