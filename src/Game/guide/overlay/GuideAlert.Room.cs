namespace Game;

/// <summary>
/// The home guides of the first room: the step at which the player picks a skin from a lit copy of the choice, and the
/// pop-up of too few stars whose close button ends its guide.
/// </summary>
public partial class GuideAlert
{
    // Brings the arrows' tips just over the skins' frames.
    private const float SkinArrowDistance = 0;
    private const float SkinDlgScale = 0.88f;
    private const float SkinDlgCutDown = 100;
    private const string ConfirmPath = "BtnPanel/ConfirmButton";
    private const string CloseName = "BtnClose";

    private int _toggleChanged;

    /// <summary>The step on screen is the one at which the player picks a skin.</summary>
    public bool IsStepSelect => (_guideCfg.ID, Step) is ((int)GuideID.UnlockSlot, 3) or ((int)GuideID.NoStarUnlocked, 2);

    /// <summary>How many skins were picked in the lit copy at this step.</summary>
    public int ToggleChanged => _toggleChanged;

    private bool HasSkinChoice => _guideCfg.ID is (int)GuideID.UnlockSlot or (int)GuideID.NoStarUnlocked;

    /// <summary>The copy's buttons move on, and its skins pick the real ones.</summary>
    private void RefreshSkinClickArea(GuideStepCfg step)
    {
        if (GetUIByConfig(step.ClickArea).FirstOrDefault() is not { CloneObj: { } copy } entry)
            return;

        entry.OnButtonClicked = GuideNextStepByClick;
        entry.OnToggleValueChanged = OnSkinToggled;
        entry.LinkClick(step.Step);
        _clickTarget = copy;
    }

    private void OnSkinToggled(int step, bool isOn)
    {
        if (step != Step || !isOn)
            return;

        _toggleChanged++;
        if (ClickTarget is not { } copy)
            return;

        copy.Get<SelectSkinsLayer>()?.SetBtnConfirmEnabled(true);
        if (copy.Find(ConfirmPath) is not { } confirm)
            return;

        _hand.KillTweens();
        PlayHand();
        _hand.Opacity = 1;
        _hand.Position2D = _hand.Entity.Parent!.ToLocal(CentreOf(confirm)).XY() + (_currentStepCfg?.FingerOffset ?? Vector2.Zero);
        _arrow.KillTweens();
        _arrow.Active = false;
        _panelArrow.RemoveAllChildren();
        _panelDlg.KillTweens();
        _panelDlg.Active = false;
    }

    /// <summary>An arrow over each skin of the copy.</summary>
    private void RefreshSkinArrows()
    {
        if (ClickTarget is not { } copy)
            return;

        var index = 0;
        foreach (var toggle in copy.AllInSubtree<Toggle>())
        {
            var arrow = index++ == 0 ? _arrow : NewArrow();
            Activate(arrow, fade: false);
            SetArrow(arrow, CentreOf(toggle.Entity), GuideArrowDirection.Down, SkinArrowDistance);
        }
    }

    /// <summary>Smaller and mirrored beside the skins; elsewhere as usual. These bubbles do not narrow step after step.</summary>
    private void PrepareSkinDlg()
    {
        var isSelect = IsStepSelect;
        _panelDlg.ScaleX = _panelDlg.ScaleY = isSelect ? SkinDlgScale : 1;
        SetDlgFlipX(isSelect);
        SetDlgCutDown(isSelect ? SkinDlgCutDown : 0);
    }

    /// <summary>At the pop-up of too few stars, its close button ends the guide and its other buttons move on.</summary>
    private void RefreshNoStarClickArea(GuideStepCfg step)
    {
        LinkClickArea(step, entry => entry.OriginObj?.Name == CloseName ? _ => GuideEnd() : GuideNextStepByClick, stopAtMissing: true);
    }

    /// <summary>Shows the control's own sliding parts at once before hiding it, so that the copy is made whole.</summary>
    private static void HideWhole(CacheTransform entry, Entity origin)
    {
        foreach (var panel in origin.AllInSubtree<AnimatedUIPanel>())
            panel.Show(ani: false);
        origin.GetOrAdd<CanvasGroup>().Alpha = 0;
        entry.OriginAlpha = -1;
    }
}
