/*
 * Registers the splash as a scene and the loading screen as a tree, each under the name or address
 * that its own class is found by.
 */
using Splash;
using static Engine.RigKit;

namespace Presentation;

/// <summary>The splash scene and the loading screen.</summary>
public sealed class StartupTrees : IAssetSet
{
    /// <summary>
    /// The about page shows this picture too, so a new path changes both.
    /// </summary>
    public const string Logo = "Splash/Logo.bytes";

    public void Register(AssetCatalog catalog)
    {
        // The logo's punch takes only the first 0.6 of the clip's 24 seconds.
        catalog.Scene(SceneNames.Splash, () => Node<SplashScene>("Splash", ScreenCanvas("Canvas", Layers.UI, 0,
                Veil("Ground", Ink.Cream),
                Icon("Rays", "Kit-Rays").Fitted(1500),
                Picture("Logo", Logo))
            .WithClips(Clip("Idle", 24, On("Rays").Spin(), On("Logo").During(0, 0.6f).Punch(0.06f)).Default())));

        catalog.Tree(LoadingScene.Address, () =>
            Group<LoadingScene>("LoadingScene", Picture("Bg"), Picture("Tip"), Picture("LoadingText").At(0, -440)).Stretched());
    }
}
