namespace Game;

/// <summary>The season pass's button. After a win its medals fly in and fill its bar, over into the next level if they reach it.</summary>
public sealed class MainDreamPassItem : FeatureEntry
{
    private const int MostMedalsShown = 5;
    private const float EmptyFill = 0.12f;
    private const float FillSpan = 0.76f;
    private const float MedalInterval = 0.1f;

    private static readonly float[] CollectSeconds = [1.3f, 1.3f, 1.3f, 1.4f, 1.5f];

    private DreamPassSnapshot _shown;
    private bool _isUpdateWaiting;
    private Action? _updateCompleted;

    /// <summary>Whether medals are arriving, during which a tap does nothing.</summary>
    public bool IsInAnimation { get; private set; }

    protected override bool IsOffered => Pass.IsOpen || Pass is { IsInCD: true, IsNeedShowEnd: true };

    private static DreamPassData Pass => User.GetDreamPassData();

    private UISpineAni Front => this.Need<UISpineAni>("MainDreamPassAni");

    private UISpineAni Back => this.Need<UISpineAni>("MainDreamPassBackAni");

    private Image Bar => this.Need<Image>("Bar/Progress");

    public override void Init()
    {
        base.Init();
        if (!Active)
            return;

        if (Pass.IsMainItemNeedUpdate)
        {
            _shown = Pass.LastMainItemUpdateData;
            Bar.FillAmount = Fill(_shown.MaxProgress > 0 ? (float)_shown.Progress / _shown.MaxProgress : 0);
            ShowWaiting(_shown.RemindCount);
        }
        else
        {
            RefreshUI();
            TakeSnapshot();
        }
    }

    public override void TimeUpdate()
    {
        if (ShowCountdown(Pass.GetRemainTime()))
            return;

        ShowRedPoint = true;
        RedPoint?.FindText("Node/RemindNum").TextString = "!";
    }

    public override void CheckShowRedPoint()
    {
        if (Pass.GetRemainTime() > 0)
            ShowWaiting(Pass.IsOpen ? Pass.GetCanClaimItemCount() + (Pass.CoinsNum > 0 ? 1 : 0) : 0);
    }

    /// <summary>The season is over and its end has been dealt with.</summary>
    public void Hide() => Withdraw();

    /// <summary>Shows the medals won since the button was last drawn, now or when it is next on screen.</summary>
    /// <returns>Whether <paramref name="completed"/> will be called.</returns>
    public bool UpdateInfo(Action completed)
    {
        if (!Active || Pass.ChangeMedalCount < 1)
        {
            // No medal to fly in: the button shows where the pass stands now, and starts from there next time.
            if (Active)
            {
                RefreshUI();
                TakeSnapshot();
            }

            Pass.IsMainItemNeedUpdate = false;
            return false;
        }

        (_updateCompleted, _isUpdateWaiting) = (completed, true);
        if (IsRunning)
            ShowNewMedals();
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_isUpdateWaiting)
            ShowNewMedals();
    }

    protected override void OnDisable()
    {
        if (!IsInAnimation)
            return;

        IsInAnimation = false;
        Play("Idle", loop: true);
        RefreshUI();
    }

    // The pass and the glow behind it move as one.
    private void Play(string clip, bool loop = false)
    {
        Front.Play(clip, loop);
        Back.Play(clip, loop);
    }

    private static float Fill(float progress) => EmptyFill + FillSpan * progress;

    private void RefreshUI()
    {
        Tween.Kill(Bar);
        Bar.FillAmount = Fill(Pass.GetProgress());
        CheckShowRedPoint();
    }

    private void ShowWaiting(int count)
    {
        ShowRedPoint = count > 0;
        ShowRemindCount(count);
    }

    private void ShowNewMedals()
    {
        var medals = (int)Pass.ChangeMedalCount;
        var fromLevel = _shown.Level;
        _isUpdateWaiting = Pass.IsMainItemNeedUpdate = false;
        TakeSnapshot();

        var label = this.FindText("TextNum");
        (label.Active, label.TextString, label.Opacity) = (true, $"+{medals}", 0);
        Tween.Sequence().For(label).Append(label.DOFade(1, 0.6f)).Wait(0.3f).Append(label.DOFade(0, 0.4f));
        this.StartRoutine(DoAnimation(Math.Clamp(medals, 1, MostMedalsShown), fromLevel));
    }

    /// <summary>Remembers what the button shows, in the pass's record and here, for the next medals to start from.</summary>
    private void TakeSnapshot()
    {
        Pass.SetLastMainItemUpdateData();
        _shown = Pass.LastMainItemUpdateData;
    }

    /// <param name="fromLevel">The pass level that the bar showed before these medals.</param>
    private IEnumerator<Wait> DoAnimation(int medals, int fromLevel)
    {
        IsInAnimation = true;
        Play($"Collect{medals}");
        yield return Wait.Seconds(CollectSeconds[medals - 1] - MedalInterval * medals - 0.2f);

        for (var i = 0; i < medals; i++)
        {
            SoundManager.PlayEffect(SoundEffect.DreampassIconFly);
            yield return Wait.Seconds(MedalInterval);
        }

        yield return Wait.Seconds(0.2f);

        if (Pass.CurrentLevel != fromLevel)
        {
            yield return Wait.For(Bar.FillTo(Fill(1), (Fill(1) - Bar.FillAmount) / FillSpan).Eased(Ease.Linear));
            SoundManager.PlayEffect(SoundEffect.EndlessReward);
            Play("Full");
            CheckShowRedPoint();
            yield return Wait.Seconds(0.3f);
            Bar.FillAmount = EmptyFill;
            yield return Wait.Seconds(0.15f);
        }

        var progress = Pass.GetProgress();
        Bar.FillTo(Fill(progress), progress / FillSpan).Eased(Ease.Linear);
        yield return Wait.Seconds(Fill(progress));

        Play("Idle", loop: true);
        yield return Wait.Seconds(0.12f);

        IsInAnimation = false;
        _updateCompleted?.Invoke();
    }
}
