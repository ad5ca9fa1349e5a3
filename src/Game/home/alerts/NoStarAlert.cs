namespace Game;

/// <summary>Tells the player that a slot needs more stars than they have, and offers a level to win some.</summary>
public sealed class NoStarAlert : AlertBase
{
    public const string Address = "Alert/Main/NoStarAlert.prefab";

    private UIButton _btnPlay = null!;

    /// <summary>Runs once the pop-up has gone, when its Play button closed it.</summary>
    public Action<NoStarAlert>? OnCloseWithPlay { get; set; }

    public static NoStarAlert? Create() => CreateAlert<NoStarAlert>(Address);

    public override void Init()
    {
        base.Init();
        _btnPlay = FindBtn("PanelBase/BtnPlay");
        _btnPlay.OnClickedEvent.Add(PlayAction);
        PostEventForGuideNext();
    }

    public void PlayAction()
    {
        DidClickPlay = true;
        OnAlertDidDismiss += _ => OnCloseWithPlay?.Invoke(this);
        DismissAlert();
    }

    public override IReadOnlyList<Entity> GetUIForGuide(int guideID, int step) =>
        [_btnPlay.Entity, .. GetBtnClose() is { } close ? [close.Entity] : Array.Empty<Entity>()];
}
