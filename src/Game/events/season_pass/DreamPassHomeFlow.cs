using Game.ActivityData;

namespace Game;

/// <summary>
/// The pass at home: its button, the notices that open and end a season, the reminder to buy, and the season's last step, which
/// hands out whatever was reached and not claimed, the coin box included.
/// </summary>
public sealed class DreamPassHomeFlow(MainScene scene)
{
    private static DreamPassData Pass => DataManager.CurrentUser.GetDreamPassData();

    private MainDreamPassItem Entry => scene.Menu.Entry<MainDreamPassItem>();

    /// <summary>The button: the pass while the season runs; after it, the end notice and its leftovers.</summary>
    public void OnClickEntry()
    {
        if (Entry.IsInAnimation)
            return;

        if (Pass.IsOpen)
        {
            // Led here by the season's first guide, the pass takes the chain's place and hands it on when it closes.
            var isGuided = Entry.IsGuiding;
            Entry.IsGuiding = false;
            ShowActivityAlert(autoPop: isGuided);
            return;
        }

        HideEntry();
        ShowDescAlert(autoPop: false, isOpen: false);
    }

    public DreamPassActivityAlert? ShowActivityAlert(bool autoPop)
    {
        var alert = DreamPassActivityAlert.Create();
        alert?.OnUpdateAction = () =>
        {
            Pass.SetLastMainItemUpdateData();
            Entry.CheckShowRedPoint();
        };
        return scene.Alerts.Show(alert, autoPop);
    }

    /// <summary>The reminder to buy, from the chain; a purchase there is celebrated before the chain goes on.</summary>
    public DreamPassBuyAlert? ShowBuyAlert()
    {
        if (DreamPassBuyAlert.Create(TAPayScene.Unknow) is not { } buy)
            return null;

        scene.ShowAlertHideAllUI(buy, showUIWithDidDismiss: true);
        buy.OnAlertDidDismiss += _ =>
        {
            if (!Pass.IsActivated || !scene.Chain.AutoPopAlert(DreamPassBuySuccessAlert.Create(0)))
                scene.Chain.DoAutoPop();
        };
        return buy;
    }

    /// <summary>A season's start, which leads into the pass, or its end, which leads to the leftovers.</summary>
    public DreamPassDescAlert? ShowDescAlert(bool autoPop, bool isOpen)
    {
        if (DreamPassDescAlert.Create(isOpen) is not { } notice)
            return null;

        if (isOpen)
        {
            notice.AddOnCloseAction = () => ShowActivityAlert(autoPop);
            scene.ShowAlertHideAllUI(notice, showUIWithDidDismiss: !autoPop);
        }
        else
        {
            notice.AddOnCloseAction = () => ShowDreamPassFinished(resumeChain: autoPop);
            scene.ShowAlertHideAllUI(notice, showUIWithDidDismiss: true);
        }

        return notice;
    }

    /// <summary>
    /// The season's last step. With nothing owed the season is simply over; otherwise everything owed is granted in one pop-up.
    /// The coin box counts as owed even when every card has been claimed.
    /// </summary>
    public void ShowDreamPassFinished(bool resumeChain)
    {
        if (!Pass.HasUnClaimedRewards)
        {
            Pass.SetNeedShowEnd();
            Pass.Save();
            HideEntry();
            if (resumeChain)
                scene.Chain.DoAutoPop();
            return;
        }

        var leftovers = DreamPassUnClaimedAlert.Create();
        leftovers?.MainCloseAction = HideEntry;
        if (resumeChain)
            scene.Chain.AutoPopAlert(leftovers);
        else
            scene.ShowAlertHideAllUI(leftovers, showUIWithDidDismiss: true);
    }

    /// <summary>The chain's step for the reminder to buy and for the end of a season.</summary>
    public bool CheckClaimClose()
    {
        if (Pass.GetNeedShowFinishedAlert())
            return ShowDescAlert(autoPop: true, isOpen: false) is not null;

        if (!Pass.IsOpen)
            return false;

        if (!Pass.IsNeedPopBuyAlert && SceneBase.LastSceneID != SceneID.Splash)
            Pass.CheckMaxLevelPopRemind();
        if (!Pass.IsNeedPopBuyAlert || Pass.IsActivated)
            return false;

        Pass.IsNeedPopBuyAlert = false;
        if (Pass.GetIsMaxLevel())
        {
            Pass.ResetLastPopAlertTime();
            Pass.Save();
        }

        return ShowBuyAlert() is not null;
    }

    /// <summary>The chain's step for a season that has just opened: its guide the first time, its notice after that.</summary>
    public bool CheckOpenAlert()
    {
        if (!Pass.IsNeedShowOpen || !Pass.IsOpen)
            return false;

        Pass.DidShowOpen();
        if (!Pass.IsFirstOpen)
            return ShowDescAlert(autoPop: true, isOpen: true) is not null;

        var guide = DataManager.CurrentUser.GuideData.GetGuideCfgByGuideId((int)GuideID.DreampassOpen);
        return GuideAlert.ShowIn(scene.AlertLayer, guide, AttachLookups) is not null;
    }

    /// <summary>What a home guide may point at of the pass.</summary>
    public void AttachLookups(GuideAlert guide) => guide.GetUIMainDreampass = () =>
    {
        Entry.IsGuiding = true;
        Entry.TimeUpdate();
        return Entry.Entity;
    };

    public bool FollowLink()
    {
        if (!Pass.IsOpen)
            return false;

        ShowActivityAlert(autoPop: true);
        return true;
    }

    private void HideEntry() => Entry.Hide();
}
