using System.CommandLine;
using Tamblor3D;

namespace Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="QuitAfter">How many frames to show before quitting, for timing the start; 0 plays on.</param>
public sealed record PlayOptions(PixelSize Size, string DataFolder, string? SettingsFile, int QuitAfter = 0)
{
    /// <summary>The game's two folders inside the data folder, laid out as the folder's lock expects them.</summary>
    public DataFolders Folders => DataFolders.Under(DataFolder);

    public string LogFile => Path.Combine(Folders.Files, "game.log");

    private static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PlushVortex");

    /// <summary>The command line, which calls <paramref name="play"/> when its arguments are sound.</summary>
    public static Command Command(Func<PlayOptions, int> play)
    {
        var size = PixelSize.Option(new PixelSize(1280, 720));
        var data = new Option<DirectoryInfo>("--data-dir") { Description = "Where saves and the log go", HelpName = "DIR" };
        // A missing file is refused as the game's start refuses any other, with a dialog as well as the terminal's line.
        var settings = new Option<FileInfo>("--settings") { Description = "A settings file to use", HelpName = "FILE" };
        var quitAfter = new Option<int>("--quit-after")
        {
            Description = "Quit after showing this many frames, and print when the first was shown and the memory used",
            HelpName = "FRAMES",
        };
        quitAfter.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 0)
                result.AddError("--quit-after takes a number of frames, 0 or more.");
        });

        var command = new Command("play", $"{Window.Title}. F11 switches to full screen; Escape goes back.")
        {
            size, data, settings, quitAfter, new System.CommandLine.Help.HelpOption(),
        };
        command.SetAction(result => play(new PlayOptions(
            result.GetValue(size),
            result.GetValue(data)?.FullName ?? UserDataFolder,
            result.GetValue(settings)?.FullName,
            result.GetValue(quitAfter))));
        return command;
    }
}
