using Presentation;

namespace Platform;

/// <summary>What turns a world into this game, for the window and the headless host alike.</summary>
public static class GameHost
{
    /// <summary>The baked files and the assets written in code, shared by every world of the process.</summary>
    public static AssetStore Assets => field ??= new(BakedContent.Shared, AssetCatalog.Of(typeof(ShellAssets).Assembly));

    /// <summary>The options that every world of the game starts from.</summary>
    public static WorldOptions Options => new() { Assets = Assets, SortingLayers = Layers.BackToFront };

    /// <summary>Gives the current world its saves, its settings and the desktop's stand-ins for a phone's services.</summary>
    public static void ProvideServices(IFileStore files, DataFolders folders, GameSettings settings)
    {
        Services.Provide(files);
        Services.Provide(folders);
        Services.Provide(settings);
        Services.Provide<IBillingService>(new LocalStore());

        Services.Provide<IRemoteSettings>(new LocalRemoteSettings(settings.RemoteSettingsFile));
        Services.Provide<IMobileAds>(new PlaceholderAds());
        var dialogs = new DesktopDialogs();
        Services.Provide<ISystemDialogs>(dialogs);
        Services.Provide<IPurchasePrompt>(dialogs);
    }

    /// <summary>Starts the game in the current world, from its splash scene.</summary>
    public static void Launch() => World.Current.Stage.LoadScene(SceneNames.Splash);
}
