using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The real program, with a data folder of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private readonly bool _isOwnFolder;

    /// <param name="dataFolder">A folder that the test made, and removes; by default one of the game's own.</param>
    /// <param name="searchFirst">A folder whose programs are found before the system's.</param>
    /// <param name="program">The game's assembly, by default the one built beside the tests.</param>
    public GameProcess(string arguments = "", bool hasDisplay = true, string? dataFolder = null, string? searchFirst = null, string? program = null)
    {
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("plush-vortex-").FullName;
        _isOwnFolder = dataFolder is null;
        var start = new ProcessStartInfo("dotnet", $"\"{program ?? typeof(Window).Assembly.Location}\" --data-dir \"{DataFolder}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!hasDisplay)
            start.Environment.Remove("DISPLAY");
        if (searchFirst is not null)
            start.Environment["PATH"] = $"{searchFirst}:{start.Environment["PATH"]}";

        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    public bool HasExited => _process.HasExited;

    public (int Code, string Output, string[] Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(TimeSpan.FromSeconds(60)), "The game did not exit.");
        Assert.True(Task.WaitAll([_output, _errors], TimeSpan.FromSeconds(10)), "The game's output went on after it: a program it started holds it.");
        return (_process.ExitCode, _output.Result, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        if (_isOwnFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}
