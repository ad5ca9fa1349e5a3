using Raylib_cs;

namespace Desktop;

/// <summary>What a batch asks of the fragment shader.</summary>
/// <param name="Look">The name of the material's shader, if any.</param>
internal readonly record struct ShaderVariant(string? Look, bool IsPlain, bool IsShrunk, bool IsMasked)
{
    public static ShaderVariant For(in DrawState state) =>
        new(state.Material?.Shader, state.Texture == Texture.White, state.IsShrunk, state.Mask is not null);
}

/// <summary>One compiled variant of the batch shader.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const int MaskSlot = 1;

    private const string Version = "#version 330\n";

    private readonly Dictionary<string, int> _locations = [];
    private readonly Shader _shader;

    public ShaderProgram(ShaderVariant variant)
    {
        var look = variant.Look is null ? null : Presentation.Shaders.Find(variant.Look);
        _shader = Compile(variant, look);
        if (variant.Look is null || (look is not null && IsSound))
            return;

        Faults.Missing("shader", variant.Look);
        if (!IsSound)
            _shader = Compile(variant, look: null);
    }

    private bool IsSound => _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <param name="flipped">Whether the picture's top is at the target's first row, as a texture's is.</param>
    public void Use(Box view, bool flipped)
    {
        Rlgl.EnableShader(_shader.Id);
        Set("centre", view.Centre, ShaderUniformDataType.Vec2);
        Set("halfWorld", view.Size / 2 * new Vector2(1, flipped ? -1 : 1), ShaderUniformDataType.Vec2);
        Set("mask", MaskSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Passes the material's numbers on. A parameter that it never set reads 0.</summary>
    public void Apply(Engine.Material material)
    {
        foreach (var (name, _) in material)
            Locate(name);
        foreach (var name in _locations.Keys)
        {
            if (name[0] == '_')
                Set(name, material.GetFloat(name), ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static Shader Compile(ShaderVariant variant, string? look)
    {
        var features = Define("PLAIN", variant.IsPlain) + Define("SHRUNK", variant.IsShrunk)
            + Define("MASKED", variant.IsMasked) + Define("SHADED", look is not null);
        return Raylib.LoadShaderFromMemory(Version + Source("Vertex.glsl"), Version + features + Source("Fragment.glsl") + look);
    }

    private static string Define(string feature, bool isOn) => isOn ? $"#define {feature}\n" : "";

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_shader, name);
        return location;
    }

    private void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniform(location, &value, (int)type, 1);
    }
}
