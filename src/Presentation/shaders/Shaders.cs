namespace Presentation;

/// <summary>The programs behind the game's materials. A material's name is the path of its file in this folder.</summary>
public static class Shaders
{
    private const string Prefix = "Presentation.shaders.";

    /// <summary>The GLSL that defines the material's <c>shade</c> function, or null for an unknown name.</summary>
    public static string? Find(string name)
    {
        using var stream = typeof(Shaders).Assembly.GetManifestResourceStream($"{Prefix}{name.Replace('/', '.')}.glsl");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
