namespace Engine;

/// <summary>The words that rigs and clips are written in: <c>using static Engine.RigKit;</c></summary>
public static class RigKit
{
    public static RigPart Part(string name, string sprite, params IEnumerable<RigPart> children) =>
        new(name, sprite) { Children = [.. children] };

    /// <summary>A part named after its sprite.</summary>
    public static RigPart Part(string sprite) => new(sprite, sprite);

    /// <summary>A part that draws nothing: a joint, a group, or a seat for a <see cref="BoneFollower"/>.</summary>
    public static RigPart Bone(string name, params IEnumerable<RigPart> children) => new(name, null) { Children = [.. children] };

    /// <summary>The first skin of a rig is the one it starts with. The key is the name unless given.</summary>
    public static RigSkin Skin(string name, string? key = null) => new(name, key ?? name);

    public static Clip Clip(string name, float seconds, params IEnumerable<IClipItem> items) => new(name, seconds, items);

    /// <summary>
    /// Begins a motion of the named parts, or of the whole if none is named. In a rig, "Star*" names every part that
    /// starts so; in a <see cref="ClipPlayer"/>, names are child paths.
    /// </summary>
    public static Motion On(params string[] parts) => new(parts.Length > 0 ? parts : [""]);

    public static Cue Cue(string name, float at) => new(name, at);
}
