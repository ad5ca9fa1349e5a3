/*
 * Builds and drives the GLSL programs that batches are drawn with. The renderer derives a
 * ShaderVariant from each batch's state and keeps one ShaderProgram per variant. It calls Use when
 * the program changes, then Apply for a batch with a material. Use comes first because OpenGL
 * writes uniforms to the program in use.
 */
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

    private readonly Shader _shader;
    private readonly ShaderUniforms _uniforms;

    public ShaderProgram(ShaderVariant variant)
    {
        var look = variant.Look is null ? null : Presentation.Shaders.Find(variant.Look);
        _shader = Compile(variant, look);
        // A look that was not found has already been compiled without, so only one that failed to
        // compile is built again, plain.
        if (variant.Look is not null && (look is null || !IsSound))
        {
            Faults.Missing("shader", variant.Look);
            if (!IsSound)
                _shader = Compile(variant, look: null);
        }

        _uniforms = new ShaderUniforms(_shader);
    }

    /// <summary>
    /// Raylib hands back its default shader when compiling fails, so a non-zero id alone proves
    /// nothing.
    /// </summary>
    private bool IsSound => _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <param name="flipped">Whether the picture's top is at the target's first row, as a texture's is.</param>
    public void Use(Box view, bool flipped)
    {
        Rlgl.EnableShader(_shader.Id);
        Set("centre", view.Centre, ShaderUniformDataType.Vec2);
        // A negative half height turns the picture over: a 16 by 9 view gives (8, 4.5), or (8,
        // -4.5) when flipped.
        Set("halfWorld", view.Size / 2 * new Vector2(1, flipped ? -1 : 1), ShaderUniformDataType.Vec2);
        Set("mask", MaskSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Passes the material's numbers on. A parameter that it never set reads 0.</summary>
    public void Apply(Engine.Material material)
    {
        // Looking the names up adds them to Names, so the loop below also resets to 0 what only an
        // earlier material had set.
        foreach (var (name, _) in material)
            _uniforms.Locate(name);
        foreach (var name in _uniforms.Names)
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
        var version = ShaderUniforms.Version;
        // GLSL wants the version before all else, and the defines must precede the source that
        // tests them.
        return Raylib.LoadShaderFromMemory(
            version + ShaderUniforms.Source("Vertex.glsl"), version + features + ShaderUniforms.Source("Fragment.glsl") + look);
    }

    private static string Define(string feature, bool isOn) => isOn ? $"#define {feature}\n" : "";

    private void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged => _uniforms.Set(name, value, type);
}
