namespace Engine;

/// <summary>
/// A named animation of a fixed length, for the parts of a <see cref="Rig"/> or the children of a <see cref="ClipPlayer"/>.
/// </summary>
public sealed record Clip : IRigItem
{
    public Clip(string name, float length, params IEnumerable<IClipItem> items)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        IClipItem[] all = [.. items];
        Name = name;
        Length = length;
        Motions = [.. all.OfType<Motion>()];
        Cues = [.. all.OfType<Cue>().OrderBy(cue => cue.Time)];
        if (Cues is [.., var last] && last.Time > length)
            throw new ArgumentException($"The cue '{last.Name}' comes after the end of '{name}'.", nameof(items));
    }

    public string Name { get; init; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Whether it repeats when it starts by itself, or is played without saying.</summary>
    public bool IsLooping { get; init; }

    /// <summary>Whether it is what its rig starts with.</summary>
    public bool IsDefault { get; init; }

    internal Motion[] Motions { get; }

    internal Cue[] Cues { get; }

    public Clip Looping() => this with { IsLooping = true };

    public Clip Default() => this with { IsDefault = true };

    /// <summary>The same animation under another name.</summary>
    public Clip Named(string name) => this with { Name = name, IsDefault = false };

    /// <summary>Reports a missing clip and gives a short empty one, so that whoever waits for its end is not left hanging.</summary>
    internal static Clip Missing(string name, Entity? owner)
    {
        Faults.Missing("animation", $"{name} of {owner?.Name}");
        return new Clip(name, length: 0.1f);
    }
}

/// <summary>What a clip is made of: motions and cues.</summary>
public interface IClipItem;

/// <summary>A named moment of a clip, which its rig reports in passing.</summary>
public sealed record Cue(string Name, float Time) : IClipItem;
