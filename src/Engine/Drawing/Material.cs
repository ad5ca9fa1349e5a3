namespace Engine;

/// <summary>A special look: the name of a shader and the values of its parameters. Drawables may share one.</summary>
public sealed class Material(string shader)
{
    /// <summary>The shader that changes nothing, for a material that is only there for its <see cref="Tint"/>.</summary>
    public const string PlainShader = "Sprites/Default";

    private readonly Dictionary<string, Vector4> _values = [];

    public string Shader => shader;

    /// <summary>Multiplies whatever wears the material, whichever its shader.</summary>
    public Color Tint => GetColor("_Color") * GetColor("_TintColor");

    public Dictionary<string, Vector4>.Enumerator GetEnumerator() => _values.GetEnumerator();

    public float GetFloat(string name) => _values.GetValueOrDefault(name).X;

    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    public Color GetColor(string name) => _values.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public void SetColor(string name, Color value) => _values[name] = new Vector4(value.R, value.G, value.B, value.A);

    public Material Clone()
    {
        var copy = new Material(shader);
        foreach (var (name, value) in _values)
            copy._values[name] = value;
        return copy;
    }
}
