using Game.ActivityData;

namespace Game;

/// <summary>A racer's mount on its lane, with the level it stands on in a bubble above it.</summary>
public sealed class RaceHorseItem : UIButton
{
    public const float StartX = -340;
    public const float EndX = 337;
    public const float Distance = EndX - StartX;
    public const float FinishX = 485;

    /// <summary>The lane is cut into as many steps as the strip shows numbers.</summary>
    public const int TrackSteps = 15;

    /// <summary>Seconds to cross the whole lane.</summary>
    public const float TotalTime = 2.43f;

    private const float RunDelay = 0.5f;
    private const float JumpTime = 0.7f;
    private const float BubbleDelay = 0.4f;
    private const float BubbleFade = 0.2f;

    private RacePlayer _player = null!;
    private int _startLevels = RaceConstant.RaceLevelStart;
    private bool _isTouch;

    public UISpineAni HorseSkeleton => Entity.Need<UISpineAni>("RaceHorseSkeleton");

    public TLNode BubbleNode => this.FindNode("Bubble");

    private LocalizedUIText LevelNum => this.FindText("Bubble/LevelNum");

    /// <summary>Where a racer stands that is <paramref name="levels"/> on from the start.</summary>
    public static float TrackX(int levels, int startLevels, bool capped = false)
    {
        var steps = Math.Max(levels - startLevels, 0);
        if (capped)
            steps = Math.Min(steps, TrackSteps);
        return (float)steps / TrackSteps * Distance + StartX;
    }

    public void Init(RacePlayer player, int startLevels)
    {
        (_player, _startLevels) = (player, startLevels);
        HorseSkeleton.Init(player.IsUser ? "Me" : "Rival");
        UpdateHorseItemNoAni();
        OnClickedEvent.Set(TouchJump);
    }

    /// <summary>Runs to the racer's place; answers how long that takes, the wait before it included.</summary>
    public float UpdateHorseItem(int steps)
    {
        Entity.KillTweens();
        LevelNum.TextString = $"{_player.Levels}";
        var target = TrackX(_player.LevelsDisplay, _startLevels, capped: true);
        var duration = (float)steps / TrackSteps * TotalTime;
        Tween.Sequence().For(Entity)
            .Wait(RunDelay)
            .Call(() => HorseSkeleton.Play("Run", loop: true))
            .Append(Entity.MoveXTo(target, duration).Eased(Ease.Linear))
            .Call(() =>
            {
                HorseSkeleton.Play("Idle", loop: true);
                PositionX = target;
            });
        return duration + RunDelay;
    }

    public void UpdateHorseItemNoAni()
    {
        PositionX = TrackX(_player.LevelsDisplay, _startLevels);
        LevelNum.TextString = $"{_player.LevelsDisplay}";
    }

    /// <summary>Over the line: the bubble goes and the mount cheers.</summary>
    public void DoFinish()
    {
        Entity.KillTweens();
        PositionX = EndX;
        BubbleNode.Active = false;
        HorseSkeleton.Play("Finish");
        HorseSkeleton.AddAnimation("Idle", loop: true);
    }

    /// <summary>Past the line, where racers that are home wait.</summary>
    public void FinishIdle()
    {
        PositionX = FinishX;
        BubbleNode.Active = false;
    }

    public void SetHorseSkeletonActive(bool active) => HorseSkeleton.Active = BubbleNode.Active = active;

    /// <summary>The mount trots on at the start line, and its bubble fades in after it.</summary>
    public void DoStartShow()
    {
        SetHorseSkeletonActive(true);
        BubbleNode.Opacity = 0;
        HorseSkeleton.SetToSetupPose();
        HorseSkeleton.Play("Show");
        HorseSkeleton.AddAnimation("Idle", loop: true);
        Tween.Sequence().For(BubbleNode).Wait(BubbleDelay).Append(BubbleNode.DOFade(1, BubbleFade));
    }

    private void TouchJump()
    {
        if (_isTouch)
            return;

        _isTouch = true;
        HorseSkeleton.Play("Jump");
        HorseSkeleton.AddAnimation("Idle", loop: true);
        this.Invoke(() => _isTouch = false, JumpTime);
    }
}
