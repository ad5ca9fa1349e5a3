namespace Desktop.Tests;

public sealed class EndingsTests
{
    [Fact]
    public void AQuitAndACrashOfAnyKindEachLeaveALine()
    {
        var log = new MemoryLog();
        Assert.Equal(0, Endings.Run(log, () => 0));

        // A file error is what the command line would otherwise have told the terminal alone.
        var thrown = Assert.Throws<IOException>(() => Endings.Run(log, () => throw new IOException("disk full")));
        Assert.Equal("disk full", thrown.Message);
        Assert.Collection(log.Lines, quit => Assert.Contains("Quit with code 0", quit), crash => Assert.Contains("Crashed: System.IO.IOException: disk full", crash));
    }
}
