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

    /// <summary>How far her pictures reach, at scale 1, behind her feet and before them, as she sways and waves.</summary>
    private const float ReachBehind = 130;
    private const float ReachBefore = 166;

    /// <summary>The least share of her size at which she takes a room before the next, roomier one that her pop-up offers.</summary>
    private const float RoomyShare = 0.75f;

    private float? _restX;
    private float _restScale = 1;
    private float? _rigScale;

    /// <summary>
    /// The world's left and right bounds of where she may stand, best first: between what her pop-up needs in view. She takes
    /// the first that leaves her <see cref="RoomyShare"/> of her size, else the last. Where she would stand past its bounds,
    /// she steps in and, when the room is narrower than she is, stands smaller.
    /// </summary>
    public Func<IReadOnlyList<(float Left, float Right)>>? Room { get; set; }

    public void Enter(string? entrance, string idle)
    {
        // Her size is kept on her rig, so that a pop-up that refits the parts beside it to a new screen leaves it alone.
        var rig = this.Need<Rig>("Ani");
        _rigScale ??= rig.Entity.LocalScale.X;
        if (_restX is null)
        {
            _restX = PositionX + Math.Max(0, World.Screen.DesignSize.X - DeviceHelper.DesignWinWidth) * ShareOfExtraWidth
                + (DeviceHelper.IsPadDevice() ? TabletShift : 0);
            _restScale = DeviceHelper.IsPadDevice() ? TabletScale : 1;
            if (Room?.Invoke() is { Count: > 0 } rooms)
            {
                var (left, right) = rooms.FirstOrDefault(room => ShareIn(room.Left, room.Right) >= RoomyShare, rooms[^1]);
                FitBetween(left, right);
            }
        }

        var restX = _restX.Value;
        StopAllActions();
        Active = true;
        Scale = 1;
        rig.Entity.LocalScale = new Vector3(_rigScale.Value * _restScale);
        PositionX = restX - Distance;
        Entity.MoveXTo(restX, EnterTime);

        rig.Play(entrance ?? idle);
        rig.Queue(idle, loop: true);
    }

    /// <summary>Moves her rest place, and shrinks her if need be, so that she stands between the two bounds.</summary>
    private void FitBetween(float left, float right)
    {
        var (from, to) = Across(left, right);
        var rig = _rigScale!.Value;
        var scale = Math.Min(_restScale, ShareIn(left, right) * _restScale);
        var (behind, before) = (ReachBehind * rig * scale, ReachBefore * rig * scale);
        _restScale = scale;
        _restX = Math.Clamp(_restX!.Value, from + behind, Math.Max(from + behind, to - before));
    }

    /// <summary>The share of her size at which she fits between the two bounds, none above 1.</summary>
    private float ShareIn(float left, float right)
    {
        var (from, to) = Across(left, right);
        return Math.Min(1, (to - from) / ((ReachBehind + ReachBefore) * _rigScale!.Value * _restScale));
    }

    private (float From, float To) Across(float left, float right)
    {
        var parent = Entity.Parent!;
        return (parent.ToLocal(new Vector3(left, 0, 0)).X, parent.ToLocal(new Vector3(right, 0, 0)).X);
    }

    public void Leave(float seconds)
    {
        StopAllActions();
        Entity.MoveXTo(PositionX - Distance, seconds).Delayed(LeaveDelay).Eased(Ease.InSine).OnComplete(() => Active = false);
    }
}
