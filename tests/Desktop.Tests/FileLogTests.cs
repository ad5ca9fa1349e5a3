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
}
