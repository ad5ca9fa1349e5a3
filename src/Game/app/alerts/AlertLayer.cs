namespace Game;

/// <summary>
/// A scene's place for pop-ups ("PanelAlert"), above them tutorial overlays ("PanelGuide"), and above everything the
/// game's own notices ("PanelNotice"), which must be seen and tapped whatever a tutorial or the story is doing.
/// </summary>
public class AlertLayer : Component
{
    public TLNode PanelAlert { get; private set; } = null!;

    public TLNode PanelGuide { get; private set; } = null!;

    public TLNode PanelNotice { get; private set; } = null!;

    /// <summary>A pop-up or a notice is open, so the scene beneath takes no taps.</summary>
    public bool IsHaveShowingAlert => PanelAlert.Entity.Children.Count > 0 || IsShowingNotice;

    public bool IsGuiding => PanelGuide.Entity.Children.Count > 0;

    public bool IsShowingNotice => PanelNotice.Entity.Children.Count > 0;

    public void ShowAlert(TLAlertBase? alert) => alert?.ShowInNode(PanelAlert);

    public void ShowGuideAlert(TLAlertBase? guideAlert) => guideAlert?.ShowInNode(PanelGuide);

    public void ShowNotice(TLAlertBase? notice) => notice?.ShowInNode(PanelNotice);

    /// <summary>Dismisses the lowest pop-up that is on screen.</summary>
    public void CloseAllForGameOver() =>
        PanelAlert.Entity.Children.Select(child => child.Get<TLAlertBase>()).FirstOrDefault(alert => alert is { Active: true })?.DismissAlert();

    /// <summary>The first landing spot that a pop-up offers for a flying reward.</summary>
    public virtual Entity? GetAlertRewardTarget(RewardCfg reward, ref Entity? target)
    {
        foreach (var child in PanelAlert.Entity.Children)
        {
            if (child.Get<AlertBase>()?.GetAlertRewardTarget(reward, ref target) is { } spot)
                return spot;
        }

        return null;
    }

    /// <summary>Offers the back key to everything in the layer, topmost first; true when something took it.</summary>
    public bool HandleBackKey() => Enumerable.Reverse(Entity.AllInSubtree<IBackHandler>()).Any(handler => handler.OnKeyBackAction());

    protected override void OnCreate()
    {
        PanelAlert = this.FindNode("PanelAlert");
        PanelGuide = this.FindNode("PanelGuide");
        PanelNotice = this.FindNode("PanelNotice");
    }
}
