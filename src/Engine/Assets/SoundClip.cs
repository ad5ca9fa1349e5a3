namespace Engine;

/// <summary>A baked sound. Only a host with speakers opens the file.</summary>
public sealed record SoundClip(string Name, string File, float Seconds);
