namespace Desktop.Tests;

public sealed class FileLogTests
{
    public static TheoryData<string> Failures => ["access refused", "disk full"];

    /// <summary>An open log whose file was made read-only or immutable: every write is refused.</summary>
    private sealed class RefusingStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new UnauthorizedAccessException("Access to the path 'game.log' is denied.");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new UnauthorizedAccessException("Access to the path 'game.log' is denied.");
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void ALogThatCannotBeWrittenIsGivenUpWithOneLineOnTheTerminal(string failure)
    {
        // The kernel's own full device answers every write with "no space left".
        Stream stream = failure == "disk full" ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0) : new RefusingStream();
        var terminal = new StringWriter();
        var log = new FileLog(stream, terminal);

        for (var line = 0; line < 3; line++)
            log.Write(LogLevel.Warning, "userdata.bin could not be saved; the player is told once.");
        log.Dispose();

        var said = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.StartsWith("The log cannot be written any more", said[0]);
    }

    /// <summary>
    /// The data folder removed under a running game, and a second copy started in its place with a log of its own: that
    /// log is left alone, and this game's warnings and errors go on on the terminal instead of into a removed file.
    /// </summary>
    [LinuxFact]
    public void ALogWhoseFileWasRemovedGoesOnOnTheTerminal()
    {
        var folder = Directory.CreateTempSubdirectory("log-").FullName;
        var path = Path.Combine(folder, "files", "game.log");
        var terminal = new StringWriter();
        try
        {
            using var log = new FileLog(path, terminal);
            log.Write(LogLevel.Info, "started");
            Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "the other copy's log\n");

            log.Write(LogLevel.Info, "a level began");
            log.Write(LogLevel.Error, "Could not save userdata.bin: The game is already running with the saves in the folder.");

            Assert.Equal("the other copy's log\n", File.ReadAllText(path));
            Assert.Equal(
                [$"The log {path} was removed, so its warnings and errors go on here.", "Error: Could not save userdata.bin: The game is already running with the saves in the folder."],
                terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
