namespace Bake.Sounds;

/// <summary>How to make one sound file. Music has a tempo, counts its time in beats and loops; an effect counts seconds.</summary>
public sealed record Recipe(string Place, string Address, Settings Settings, List<Layer> Layers)
{
    public static readonly string[] EffectKeys = ["level", "room", "tail"];
    public static readonly string[] MusicKeys = [.. EffectKeys, "tempo", "beats", "bars", "swing"];

    public bool IsMusic => Settings["tempo"] is not null;

    /// <summary>The seconds in one unit of the recipe's time.</summary>
    public double Beat => 60 / Settings["tempo"] ?? 1;

    public double BeatsPerBar => Settings["beats"] ?? 4;

    public double LoopSeconds => Beat * BeatsPerBar * Settings["bars"] ?? 0;
}
