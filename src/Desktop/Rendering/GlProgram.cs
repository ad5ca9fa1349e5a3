/*
 * Compiles a vertex and fragment shader into one program and sets its uniforms by name. The
 * constructor throws unless a program of its own results, so an instance holds one until Dispose
 * unloads it. Call Use before setting a matrix, which goes to whichever program is enabled.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>A shader pair from the embedded sources, with its uniforms found by name once.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly ShaderUniforms _uniforms;

    public GlProgram(string vertex, string fragment, params string[] features)
    {
        // Features A and B give "#define A\n#define B\n", and none give an empty string; both
        // stages get the same.
        var defines = string.Concat(features.Select(feature => $"#define {feature}\n"));
        var version = ShaderUniforms.Version;
        // GLSL wants its version directive ahead of other code, and the defines must precede the
        // source that tests them.
        _shader = Raylib.LoadShaderFromMemory(
            version + defines + ShaderUniforms.Source(vertex), version + defines + ShaderUniforms.Source(fragment));
        // Raylib falls back to its default shader when compiling fails, so that id counts as
        // failure too.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shaders {vertex} and {fragment} did not compile.");
        _uniforms = new ShaderUniforms(_shader);
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string name, float value) => Set(name, value, ShaderUniformDataType.Float);

    public void Set(string name, int value) => Set(name, value, ShaderUniformDataType.Int);

    public void Set(string name, Vector2 value) => Set(name, value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, value, ShaderUniformDataType.Vec4);

    public void Set(string name, Engine.Color value) => Set(name, value.ToVector4(), ShaderUniformDataType.Vec4);

    /// <summary>Sets a matrix for row vectors: the shader multiplies <c>v * m</c>, as System.Numerics does.</summary>
    public void Set(string name, in Matrix4x4 value)
    {
        // A negative location means no such active uniform, and the value is silently skipped.
        if (_uniforms.Locate(name) is >= 0 and var location)
            Rlgl.SetUniformMatrix(location, value);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged => _uniforms.Set(name, value, type);
}
