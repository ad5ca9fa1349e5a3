using System.CommandLine;

namespace Desktop;

/// <summary>How all of our programs answer their arguments.</summary>
public static class CommandLines
{
    private const int UsageError = 2;

    /// <summary>Runs the command. An unknown word gets the usage; a bad value or file gets one line.</summary>
    public static int Run(this Command command, string[] arguments)
    {
        var result = command.Parse(arguments);
        if (result.Errors.Count > 0 && result.UnmatchedTokens.Count == 0 && arguments.Length > 0)
            return Fail(result.Errors[0].Message, UsageError);

        try
        {
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Fail(exception.Message);
        }
    }

    /// <summary>Prints why a command cannot go on, and returns its exit code.</summary>
    public static int Fail(string reason, int exitCode = 1)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }
}
