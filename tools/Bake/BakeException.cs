namespace Bake;

/// <summary>A fault in a source file, worded as the one line that its author gets to see.</summary>
public sealed class BakeException(string file, string problem) : Exception($"{file}: error: {problem}");
