using Raylib_cs;

namespace Desktop;

/// <summary>A compiled shader's uniforms, each looked up by name once; and the embedded sources shaders are made of.</summary>
internal sealed unsafe class ShaderUniforms(Shader shader)
{
    public const string Version = "#version 330\n";

    private readonly Dictionary<string, int> _locations = [];

    /// <summary>Every uniform asked for so far.</summary>
    public IEnumerable<string> Names => _locations.Keys;

    public static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderUniforms).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    /// <summary>The uniform's location, or -1 when the shader has none of that name.</summary>
    public int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }

    public void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniform(location, &value, (int)type, 1);
    }
}
