using System.CommandLine;

namespace Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record PlayOptions(PixelSize Size, string DataFolder, string? SettingsFile)
{
    public string FilesFolder => Path.Combine(DataFolder, "files");

    public string PersistentFolder => Path.Combine(DataFolder, "persistent");

    public string LogFile => Path.Combine(FilesFolder, "game.log");

    private static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PlushVortex");

    /// <summary>The command line, which calls <paramref name="play"/> when its arguments are sound.</summary>
    public static Command Command(Func<PlayOptions, int> play)
    {
        var size = PixelSize.Option(new PixelSize(1280, 720));
        var data = new Option<DirectoryInfo>("--data-dir") { Description = "Where saves and the log go", HelpName = "DIR" };
        var settings = new Option<FileInfo>("--settings") { Description = "A settings file to use", HelpName = "FILE" };
        settings.AcceptExistingOnly();

        var command = new Command("play", $"{Window.Title}. F11 switches to full screen; Escape goes back.")
        {
            size, data, settings, new System.CommandLine.Help.HelpOption(),
        };
        command.SetAction(result => play(new PlayOptions(
            result.GetValue(size),
            result.GetValue(data)?.FullName ?? UserDataFolder,
            result.GetValue(settings)?.FullName)));
        return command;
    }
}
