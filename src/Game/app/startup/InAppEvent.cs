namespace Game;

/// <summary>What a link from outside the game asked to see. The home screen empties each value that it acts on.</summary>
public sealed class InAppEvent
{
    public static InAppEvent Instance => Services.Get<InAppEvent>();

    public string EventRoom { get; set; } = "";

    public string EventActivty { get; set; } = "";
}
