using System.Collections.Concurrent;

namespace Bake;

/// <summary>Collects faults from all threads, so that one run reports every bad file and not just the first.</summary>
public sealed class Problems
{
    private readonly ConcurrentBag<string> _lines = [];

    public bool Any => !_lines.IsEmpty;

    public IEnumerable<string> Lines => _lines.Distinct().Order(StringComparer.Ordinal);

    public void Add(BakeException fault) => _lines.Add(fault.Message);

    /// <summary>Runs the work for each item on all cores. Results keep their order; items that failed have none.</summary>
    public List<TResult> Map<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
        where TResult : class
    {
        T[] inputs = [.. items];
        var results = new TResult?[inputs.Length];
        Parallel.ForEach(Partitioner.Create(Enumerable.Range(0, inputs.Length), EnumerablePartitionerOptions.NoBuffering), i =>
        {
            try
            {
                results[i] = work(inputs[i]);
            }
            catch (BakeException fault)
            {
                Add(fault);
            }
        });
        return [.. results.OfType<TResult>()];
    }

    public void RequireUnique<T>(IEnumerable<T> items, string kind, Func<T, string> name, Func<T, string> file)
    {
        foreach (var namesakes in items.GroupBy(name))
        {
            foreach (var repeat in namesakes.Skip(1))
                Add(new BakeException(file(repeat), $"the {kind} '{namesakes.Key}' is already made by {file(namesakes.First())}"));
        }
    }

    /// <summary>Prints the faults and gives the process's exit code.</summary>
    public int Report()
    {
        foreach (var line in Lines)
            Console.Error.WriteLine(line);
        return Any ? 1 : 0;
    }
}
