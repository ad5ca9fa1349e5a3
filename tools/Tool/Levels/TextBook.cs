namespace Tool.Levels;

/// <summary>Reads a folder of text files whose entries each begin with a line such as <c>level 8</c> or <c>pattern Funnel</c>.</summary>
internal static class TextBook
{
    /// <summary>Each entry's name and its lines, without comments or blank lines.</summary>
    public static OrderedDictionary<string, List<string>> Read(string folder, string keyword)
    {
        var entries = new OrderedDictionary<string, List<string>>();
        foreach (var file in Directory.GetFiles(Repository.PathTo("tools", "Tool", "Levels", folder), "*.txt").Order(StringComparer.Ordinal))
        {
            List<string>? entry = null;
            foreach (var line in File.ReadLines(file).Select(line => line.Split("//")[0].Trim()).Where(line => line != ""))
            {
                if (!line.StartsWith($"{keyword} ", StringComparison.Ordinal))
                    (entry ?? throw new FormatException($"{Path.GetFileName(file)} must begin with '{keyword}'.")).Add(line);
                else if (!entries.TryAdd(line[keyword.Length..].Trim(), entry = []))
                    throw new FormatException($"'{line}' is there twice.");
            }
        }

        return entries;
    }
}
