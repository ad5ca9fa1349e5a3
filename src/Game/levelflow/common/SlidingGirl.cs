namespace Game;

/// <summary>The heroine beside a pop-up. She stands at the left edge of the screen, and comes and goes that way.</summary>
public sealed class SlidingGirl : TLNode
{
    /// <summary>How long she is on her way before her pop-up follows.</summary>
    public const float HeadStart = 0.08f;

    private const float Distance = 400;
    private const float EnterTime = 0.25f;
    private const float LeaveDelay = 0.03f;
    private const float TabletScale = 0.95f;

    // On a tablet the pop-up shrinks but she does not, so she steps aside from the tags on its left edge.
    private const float TabletShift = -30;
    private const float ShareOfExtraWidth = 0.4f;

    private float? _restX;

    public void Enter(string? entrance, string idle)
    {
        var restX = _restX ??= PositionX + Math.Max(0, World.Screen.DesignSize.X - DeviceHelper.DesignWinWidth) * ShareOfExtraWidth
            + (DeviceHelper.IsPadDevice() ? TabletShift : 0);
        StopAllActions();
        Active = true;
        Scale = DeviceHelper.IsPadDevice() ? TabletScale : 1;
        PositionX = restX - Distance;
        Entity.MoveXTo(restX, EnterTime);

        var rig = this.Need<Rig>("Ani");
        rig.Play(entrance ?? idle);
        rig.Queue(idle, loop: true);
    }

    public void Leave(float seconds)
    {
        StopAllActions();
        Entity.MoveXTo(PositionX - Distance, seconds).Delayed(LeaveDelay).Eased(Ease.InSine).OnComplete(() => Active = false);
    }
}
