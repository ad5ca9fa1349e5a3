namespace Game;

/// <summary>One of the card's six places, numbered 1 to 6 in its tree.</summary>
public sealed class DWStickerNode : TLNode
{
    public const string Complete = "DailyWinAlert-Complete";

    public int Index { get; set; } = 1;

    public TLImage Icon => this.FindImg("Icon");

    public bool IsComplete => Icon.Active && Icon.Sprite?.Name == Complete;

    public void ShowComplete()
    {
        Icon.Active = true;
        Icon.ShowFitted(Complete);
    }
}
