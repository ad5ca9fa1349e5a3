namespace Platform;

/// <summary>
/// The services that reach outside the process; a headless game runs without them. A desktop has no rating prompt,
/// vibration, app store, consent platform or second ad mediation, and by providing none answers "not supported".
/// </summary>
public static class DesktopServices
{
    /// <param name="folderLock">The data folder's, which the analytics keep to as the saves do.</param>
    public static void Provide(GameSettings settings, DataFolderLock? folderLock = null)
    {
        Services.Provide(DesktopFacts.Read());
        Services.Provide<IUrlOpener>(new DesktopOpener(settings));
        Services.Provide<ITimeService>(new HttpTimeService(settings.ServerTimeUrls));
        Services.Provide<IAnalytics>(new AnalyticsLog(TLFileHelper.DocumentPath, folderLock: folderLock));
        Services.Provide<IAppLifecycle>(DesktopLifecycle.Create());
    }

    /// <summary>The shipped settings, with those of the file, if there is one, laid over them.</summary>
    /// <exception cref="InvalidDataException">The file holds something else than settings, or is no regular file.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static GameSettings ReadSettings(string? file)
    {
        try
        {
            return file is null
                ? GameSettings.Default
                : GameSettings.Parse(BoundedFile.ReadAllText(file) ?? throw Missing(file));
        }
        catch (FormatException exception)
        {
            throw new InvalidDataException($"{file}: {exception.Message}", exception);
        }
    }

    // A folder reads as no file, as a save would; the player named it, so they are told what it is.
    private static IOException Missing(string file) => Directory.Exists(file)
        ? new IOException($"{file} is a folder, not a settings file.")
        : new FileNotFoundException($"There is no settings file {file}.");
}
