namespace Game;

/// <summary>Tells the player that their saved game could not be read, where it is kept, and that a new game begins.</summary>
public sealed class UnreadableSaveAlert : AlertBase
{
    public const string Address = "Alert/System/UnreadableSaveAlert.prefab";

    /// <param name="keptAs">The file that holds what the save held.</param>
    public static UnreadableSaveAlert? For(string keptAs)
    {
        var alert = CreateAlert<UnreadableSaveAlert>(Address);
        // A path has no spaces, so it may break after each folder.
        alert?.FindText("PanelBase/TextPath").TextStringWithClearKey = keptAs.Replace("/", "/\u200B");
        return alert;
    }

    /// <summary>Tells it once, when the game starts anew because no copy of the player's record could be read.</summary>
    public static void Tell(string keptAs)
    {
        Log.Warning($"No copy of the player's record can be read; a new game begins, and the old one is kept as {keptAs}.");
        SystemNotices.Show(() => For(keptAs));
    }

    public override void Init()
    {
        base.Init();
        FindBtn("PanelBase/ComfirmBtn").OnClickedEvent.Add(CloseAction);
    }
}
