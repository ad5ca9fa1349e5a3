/*
 * Finds the content checks in this assembly, runs those whose class name starts with the given
 * prefix, and prints their problems and a count.
 */
namespace Tool.Checks;

/// <summary><c>./tool check</c>: everything that the code asks of the content is there.</summary>
public sealed class CheckCommand : IToolCommand
{
    public Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the checks whose names start with this", HelpName = "NAME" };
        var command = new Command("check", "Checks every reference between the code and the content.") { only };
        command.SetAction(result => Run(result.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string prefix)
    {
        // An empty prefix matches all of them, and case is ignored, so econ picks EconomyCheck.
        var checks = Discovery.InstancesOf<IContentCheck>(typeof(CheckCommand).Assembly)
            .Where(check => check.GetType().Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (checks.Count == 0)
            return CommandLines.Fail($"No check starts with '{prefix}'.");

        // A problem that two checks word alike is printed and counted once.
        var problems = checks.SelectMany(check => Trial.Run(check.GetType().Name, _ => check.FindProblems())).Distinct().ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
