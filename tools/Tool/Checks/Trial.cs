namespace Tool.Checks;

/// <summary>Tries things out in throw-away worlds.</summary>
public static class Trial
{
    /// <summary>The lines that the attempt returns, and one for everything that it threw or found missing.</summary>
    public static List<string> Run(string subject, Func<HeadlessHost, IEnumerable<string>> attempt)
    {
        var outer = World.CurrentOrNull;
        List<string> problems = [];
        using (var host = new HeadlessHost(GameHost.Options))
        {
            host.World.Faults.AllowMissingContent = true;
            try
            {
                foreach (var problem in attempt(host))
                    problems.Add(problem);
                host.World.Faults.ThrowIfAny();
            }
            catch (Exception failure)
            {
                problems.AddRange(Failures.Lines(failure).Select(line => $"{subject}: {line}"));
            }

            problems.AddRange(host.World.Faults.MissingContent.Select(line => $"{subject}: {line}"));
        }

        outer?.MakeCurrent();
        return problems;
    }
}
