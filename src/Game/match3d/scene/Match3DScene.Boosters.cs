using Game.Puzzle;

namespace Match3D;

/// <summary>
/// The scene's side of the in-level boosters: which taps get through, what a use spends, and each booster's run over the
/// box, the bar and the clock. The booster layer plays the shows; the scene keeps the status that blocks taps meanwhile.
/// </summary>
public sealed partial class Match3DScene
{
    /// <summary>When a spring lets go of its toy, after it jumps up under the slot.</summary>
    public const float SpringLaunch = 0.23f;

    /// <summary>From one spring to the next, the last toy of the bar first.</summary>
    public const float SpringGap = 0.15f;

    /// <summary>How long the springs stand after the bar is tidied, before taps come back.</summary>
    public const float SpringSettle = 0.9f;

    /// <summary>The fan's push comes this long after the use; the pile is lighter from then until <see cref="FanCalmAt"/>.</summary>
    public const float FanPushAt = 0.2f;

    public const float FanCalmAt = 1.4f;

    /// <summary>The pile's weight under the fan, against <see cref="Gravity"/>.</summary>
    public const float FanGravity = 25;

    public const int FreezeSeconds = 10;

    private const float FanBeat = 0.15f;
    private const int FanBeats = 6;
    private const float SpringTipY = 100;

    /// <summary>
    /// A tap on an in-level booster. It is let through only in play, with the bar and the boosters at rest. A locked one
    /// says when it unlocks, one that is free or in hand is used, and one that has run out opens its store over the paused
    /// level.
    /// </summary>
    public void OnBoosterClicked(MBoosterItem? item)
    {
        if (item is null || !IsPuzzlePlaying || _tilePageLayer is not { } controller || controller.IsRepairingOrActioning()
            || boosterStatus is not (MatchBoosterStatus.None or MatchBoosterStatus.FreezeTime))
            return;

        if (item.IsLocked)
        {
            _boosterLayer.ShowBubbleUnlockTips(item, SlotBoxes());
            return;
        }

        if (item.IsFree || item.Booster.Num > 0)
        {
            OnUseBoosterAction(item);
            return;
        }

        PauseGame(isNeedShowAlert: false);
        var store = MatchBoosterStoreAlert.Create(item.Booster, _puzzleData);
        if (store is null)
        {
            ResumeGame();
            return;
        }

        store.OnBuyBoosterSucceed += _boosterLayer.OnBuyBoosterSucceed;
        store.OnAlertDidDismiss += _ => ResumeGame();
        ShowAlert(store);
    }

    /// <summary>Spends the booster, from its free use or its count, and starts its run. A spring with nothing to throw spends nothing.</summary>
    public void OnUseBoosterAction(MBoosterItem item)
    {
        var id = item.BoosterID;
        if (!CheckBoosterCanUse(id))
            return;

        var inventory = MBoosterData;
        item.Use();
        inventory.Save();
        boosterStatus = MatchBoosterStatus.Normal;
        UseMatchBoosterAni(id);
    }

    /// <summary>Every booster can be used but the spring on an empty bar, which says so instead.</summary>
    public bool CheckBoosterCanUse(BoosterID boosterID)
    {
        if (boosterID != BoosterID.Spring || _tilePageLayer?.CheckCanUseBoosterSpring() == true)
            return true;

        _useBoosterLayer.Active = true;
        SimpleTips.ShowLocalized(_useBoosterLayer.Entity, "MatchSpring_Remind", 0, SpringTipY);
        return false;
    }

    public void UseMatchBoosterAni(BoosterID boosterID)
    {
        if (_tilePageLayer is not { } controller)
            return;

        _useBoosterLayer.Active = true;
        switch (boosterID)
        {
            case BoosterID.Vacuum:
                _mClearNodes.Clear();
                _goalCount = 0;
                boosterStatus = MatchBoosterStatus.Vacuum;
                _useBoosterLayer.VacuunShowComplete = SetIsUseBooster;
                _useBoosterLayer.DelayUpdateGoalEvent = DelayUpdateGoalsEvent;
                _useBoosterLayer.DelayUpdateCLearNodes = DelayUpdateCLearNodes;
                _useBoosterLayer.OnUseBoosterVacuum(controller.GetBoosterByVacuum(out _goalCount, _mClearNodes));
                break;
            case BoosterID.Spring:
                boosterStatus = MatchBoosterStatus.Spring;
                this.StartRoutine(OnUseBoosterSpring());
                break;
            case BoosterID.Fan:
                this.StartRoutine(OnBoosterByFanCor());
                break;
            case BoosterID.Lcegun:
                boosterStatus = MatchBoosterStatus.FreezeTime;
                _levelInfoLayer.StopCountDownAni();
                _useBoosterLayer.SnowFlyComplete = OnAddFreezeTime;
                _useBoosterLayer.OnUseBoosterLcegun(_gameUIContainer.Entity, _boosterLayer.Booster4Trans() ?? _boosterLayer.Entity,
                    _levelInfoLayer.GetSnowAniTrans(), _puzzleData.GetFreezeRemainTime() > 0);
                break;
        }
    }

    /// <summary>While the vacuum holds its toys the level cannot end.</summary>
    public void SetIsUseBooster(bool isUsing) => _tilePageLayer?.IsUsingBooster = isUsing;

    /// <summary>The vacuum's toys from the box count towards their goal; the bar's were counted when they were tapped.</summary>
    public void DelayUpdateGoalsEvent(MElementNode node)
    {
        _tilePageLayer?.DelayUpdateGoalsEvent(node, _goalCount);
        _goalCount = 0;
    }

    /// <summary>The vacuum's bar entries leave the bar.</summary>
    public void DelayUpdateCLearNodes() => _tilePageLayer?.DelayRemoveCleardNode(_mClearNodes);

    /// <summary>A toy that a spring threw leaves its slot for the box, and its goal wants one more again.</summary>
    public void ResetSpringLastItemNode(MClearNode entry) => _tilePageLayer?.ResetSpringLastItemNode(entry);

    /// <summary>The ice gun's snowflake has reached the clock: ten more seconds stand still, from a whole second away.</summary>
    public void OnAddFreezeTime()
    {
        _puzzleData.AddFreezeTime(FreezeSeconds);
        _tilePageLayer?.ResetRoadTime();
        _levelInfoLayer.UpdateFreezeTimeNode();
    }

    /// <summary>A booster's run is over: taps come back, into frozen time if a freeze still holds the clock.</summary>
    public void ClearBoosterStatus()
    {
        if (_puzzleData.GetFreezeRemainTime() < 1)
        {
            boosterStatus = MatchBoosterStatus.None;
            if (_puzzleData.FreezeTotalTime > 0)
                _puzzleData.FreezeTotalTime = 0;
        }
        else
        {
            boosterStatus = MatchBoosterStatus.FreezeTime;
        }
    }

    public void ResetSceneGravity() => Services.Get<Physics>().Gravity = new Vector3(0, -Gravity * ScaleFactor, 0);

    /// <summary>The last three toys of the bar, the last first, are sprung back into the box; then the bar is tidied.</summary>
    private IEnumerator<Wait> OnUseBoosterSpring()
    {
        var controller = _tilePageLayer!;
        var slots = controller.GetSpringItemNode() ?? [];
        var entries = controller.GetSpringItemCLearNode();
        foreach (var (slot, entry) in slots.Zip(entries))
        {
            _useBoosterLayer.OnUseBoosterSpring(slot);
            this.StartRoutine(SpringThrow(entry));
            yield return Wait.Seconds(SpringGap);
        }

        if (slots.Count > 0)
        {
            controller.ClearLayer.UpdateClearList();
            yield return Wait.Seconds(SpringSettle);
        }

        ClearBoosterStatus();
    }

    private IEnumerator<Wait> SpringThrow(MClearNode entry)
    {
        yield return Wait.Seconds(SpringLaunch);
        SoundManager.PlayEffect(SoundEffect.MatchSpring);
        ResetSpringLastItemNode(entry);
    }

    /// <summary>The fan throws the pile up and holds it lighter for a while; its show ends the run.</summary>
    private IEnumerator<Wait> OnBoosterByFanCor()
    {
        _useBoosterLayer.OnUseBoosterFan();
        yield return Wait.Seconds(FanPushAt);

        Services.Get<Physics>().Gravity = new Vector3(0, -FanGravity * ScaleFactor, 0);
        _tilePageLayer?.OnBoosterByFan(isStart: true);
        for (var beat = 0; beat < FanBeats; beat++)
        {
            yield return Wait.Seconds(FanBeat);
            _tilePageLayer?.OnBoosterByFanAddForce();
        }

        yield return Wait.Seconds(FanCalmAt - FanPushAt - (FanBeats * FanBeat));
        ResetSceneGravity();
    }

    /// <summary>Frozen time ran out. Only the freeze's own status ends here: a booster still running clears its own.</summary>
    private void OnFreezeComplete()
    {
        if (boosterStatus == MatchBoosterStatus.FreezeTime)
            ClearBoosterStatus();
    }

    private void ConnectBoosters()
    {
        _boosterLayer.PauseGame += PauseGame;
        _boosterLayer.OnBoosterClicked += OnBoosterClicked;
        _useBoosterLayer.UseBoosterComplete += ClearBoosterStatus;
        _useBoosterLayer.FreezeComplete += OnFreezeComplete;
    }

    /// <summary>
    /// The bar's slots where the screen shows them, in the world: round each a box one step from slot to slot wide, and as
    /// tall as that step stands on the bar's canvas, for what pops up over the bar to keep off.
    /// </summary>
    public IReadOnlyList<Box> SlotBoxes()
    {
        if (_tilePageLayer?.ClearLayer is not { } bar)
            return [];

        var slots = Enumerable.Range(1, MatchConstant.BarSlots).Select(bar.GetMSlotNode).OfType<Entity>().ToList();
        if (slots.Count < 2)
            return [];

        var step = Vector2.Distance(slots[0].Position.XY(), slots[1].Position.XY());
        var scale = slots[0].WorldScale;
        var half = new Vector2(step, step * scale.Y / scale.X) / 2;
        return [.. slots.Select(slot => new Box(slot.Position.XY() - half, slot.Position.XY() + half))];
    }
}
