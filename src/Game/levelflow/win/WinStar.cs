using Game.Puzzle;

namespace Game;

/// <summary>The prize in the middle of the win pop-up: a star, a challenge's three, or an unlimited level's key.</summary>
public sealed class WinStar : TLNode
{
    private const float FlightTime = 0.5f;

    /// <summary>Where a challenge's stars stand and when each leaves. The first to land counts for all.</summary>
    private static readonly (Vector2 Place, float Angle, float Delay)[] ChallengeStars =
        [(new(-155, -5), 13, 0), (new(154, -12), -13, 0.12f), (Vector2.Zero, 0, 0.06f)];

    // How far out from the middle a challenge's side stars paint, bobbing and swaying as they idle.
    private const float SideStarsReach = 322;

    private string _kind = "";

    /// <summary>Where, in its parent's units, the prize's leftmost side star begins; none where the big star stands alone.</summary>
    public float? SidesLeft => _kind == "Challenge" ? Position2D.X - SideStarsReach : null;

    private Rig Prize => this.Need<Rig>("StarSkelenton");

    public void Init(PuzzleData play) => _kind = play.IsUnlimitedLevel ? "UL" : play.IsChallengeLevel ? "Challenge" : "Star";

    public void Show()
    {
        Prize.Entity.Active = true;
        Prize.Play($"{_kind}Start");
        Prize.Queue($"{_kind}Idle", loop: true);
    }

    /// <param name="target">A world position.</param>
    public void Fly(Vector3 target, Action landed)
    {
        Prize.Play($"{_kind}Over");
        var end = Entity.ToLocal(target);
        foreach (var (index, (place, angle, delay)) in (_kind == "Challenge" ? ChallengeStars : [default]).Index())
        {
            var star = Entity.Need("FlyNode").Clone(Entity).At(place).Rotated(angle);
            var (start, way) = (star.LocalPosition, end - star.LocalPosition);
            var route = Route.Bezier(end, start + way * new Vector3(0.7f, 0.2f, 0), end - way * new Vector3(0.1f, 0.5f, 0));
            var rig = star.Need<Rig>("FlySkeleton");
            star.Active = true;
            rig.Play(_kind);
            rig.TimeScale = 0;
            Tween.Sequence().For(star).Wait(delay)
                .Call(() => rig.TimeScale = 1)
                .Append(star.MoveAlong(route, FlightTime).Eased(Ease.Linear))
                .Call(star.Destroy)
                .OnComplete(index == 0 ? landed : null);
        }
    }
}
