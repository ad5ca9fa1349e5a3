namespace Bake.Sounds;

/// <summary>How to make one sound file. Music has a tempo, counts its time in beats and loops; an effect counts seconds.</summary>
public sealed record Recipe(string Place, string Address, Settings Settings, List<Layer> Layers)
{
    private static readonly string[] CommonKeys = ["level", "room", "tail"];
    public static readonly string[] EffectKeys = [.. CommonKeys, "loop"];
    public static readonly string[] MusicKeys = [.. CommonKeys, "tempo", "beats", "bars", "swing"];

    public bool IsMusic => Settings["tempo"] is not null;

    /// <summary>The seconds in one unit of the recipe's time.</summary>
    public double Beat => 60 / Settings["tempo"] ?? 1;

    public double BeatsPerBar => Settings["beats"] ?? 4;

    /// <summary>How long one pass of a loop lasts: music's bars, or the seconds of an effect that plays over and over.</summary>
    public double? LoopSeconds => IsMusic ? Beat * BeatsPerBar * Settings["bars"] : Settings["loop"];
}
