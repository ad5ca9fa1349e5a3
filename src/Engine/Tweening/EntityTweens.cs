/*
 * Turns a move, a scaling or a rotation of an entity into a tween, by one of two paths. Drive
 * blends plain numbers between a start and an end, and its setters write only the parts they own.
 * Fly and most rotations use a PlannedTween instead, which captures the starting pose once, as the
 * tween begins, and then works out each pose from that start and the share made.
 */
namespace Engine;

/// <summary>
/// Tweens of an entity's placement, with the entity as their target. They work in the parent's space unless they say
/// "World"; an end given as a <see cref="Vector2"/> leaves z alone.
/// </summary>
public static class EntityTweens
{
    extension(Entity entity)
    {
        public void KillTweens(bool complete = false) => Tween.Kill(entity, complete);

        public ValueTween MoveTo(Vector3 end, float seconds) => Drive(
            entity, end.AsVector4(), seconds, e => e.LocalPosition.AsVector4(), (e, v) => e.LocalPosition = v.AsVector3());

        public ValueTween MoveTo(Vector2 end, float seconds) => Drive(
            entity, end.AsVector4(), seconds, e => e.LocalPosition.AsVector4(), (e, v) => e.LocalPosition2D = v.AsVector2());

        // The other axes are read afresh at each write, so this can run beside MoveYTo without
        // either undoing the other.
        public ValueTween MoveXTo(float x, float seconds) => Drive(
            entity, new(x), seconds, e => new(e.LocalPosition.X), (e, v) => e.LocalPosition = e.LocalPosition with { X = v.X });

        // The single number fills the whole vector, so it is v.X that carries the Y value here.
        public ValueTween MoveYTo(float y, float seconds) => Drive(
            entity, new(y), seconds, e => new(e.LocalPosition.Y), (e, v) => e.LocalPosition = e.LocalPosition with { Y = v.Y });

        // From measures the route anew for each flight, so one route can serve several entities.
        public ValueTween MoveAlong(Route route, float seconds) =>
            Fly(entity, seconds, isWorld: false, route.From);

        public ValueTween MoveWorldAlong(Route route, float seconds) =>
            Fly(entity, seconds, isWorld: true, route.From);

        /// <summary>Moves in arcs that rise <paramref name="height"/> above the straight line.</summary>
        public ValueTween JumpTo(Vector3 end, float height, float seconds, int jumps = 1) =>
            Fly(entity, seconds, isWorld: false, Jump(end, height, jumps));

        public ValueTween ScaleTo(float scale, float seconds) => entity.ScaleTo(new Vector3(scale), seconds);

        public ValueTween ScaleTo(Vector3 scale, float seconds) => Drive(
            entity, scale.AsVector4(), seconds, e => e.LocalScale.AsVector4(), (e, v) => e.LocalScale = v.AsVector3());

        // The widened vector holds no useful z, so the setter puts back the entity's own.
        public ValueTween ScaleTo(Vector2 scale, float seconds) => Drive(
            entity, scale.AsVector4(), seconds, e => e.LocalScale.AsVector4(), (e, v) => e.LocalScale = new(v.X, v.Y, e.LocalScale.Z));

        public ValueTween ScaleXTo(float x, float seconds) => Drive(
            entity, new(x), seconds, e => new(e.LocalScale.X), (e, v) => e.LocalScale = e.LocalScale with { X = v.X });

        public ValueTween ScaleYTo(float y, float seconds) => Drive(
            entity, new(y), seconds, e => new(e.LocalScale.Y), (e, v) => e.LocalScale = e.LocalScale with { Y = v.Y });

        /// <summary>Turns to an angle the shortest way.</summary>
        public ValueTween RotateTo(float degrees, float seconds) => new PlannedTween(entity, seconds, isRelative =>
        {
            var start = entity.LocalAngle;
            // A relative tween takes the degrees as the turn itself: 720 makes two whole turns,
            // where an absolute 720 goes the shortest way.
            var turn = isRelative ? degrees : Angles.Between(start, degrees);
            return share => entity.LocalAngle = start + turn * share;
        });

        /// <summary>Turns through the full difference, so that 720 from 0 is two whole turns.</summary>
        public ValueTween SpinTo(float degrees, float seconds) =>
            Drive(entity, new(degrees), seconds, e => new(e.LocalAngle), (e, v) => e.LocalAngle = v.X);

        /// <summary>Adds an angle of any size, about the screen axis unless given one of the parent's.</summary>
        public ValueTween RotateBy(float degrees, float seconds, Vector3? axis = null) => new PlannedTween(entity, seconds, _ =>
        {
            var start = entity.LocalRotation;
            // Each step turns the captured start, not the last result, so rounding does not build
            // up. The start stands on the right because the right-hand rotation applies first,
            // which keeps the axis in the parent's space.
            return share => entity.LocalRotation =
                Quaternion.CreateFromAxisAngle(axis ?? Vector3.UnitZ, float.DegreesToRadians(degrees * share)) * start;
        });

        public ValueTween RotateTo(Quaternion rotation, float seconds) => new PlannedTween(entity, seconds, _ =>
        {
            var start = entity.LocalRotation;
            // Slerp takes the shorter arc, so this cannot make a full turn.
            return share => entity.LocalRotation = Quaternion.Slerp(start, rotation, share);
        });
    }

    private static PropertyTween<Entity> Drive(
        Entity entity, Vector4 end, float seconds, Func<Entity, Vector4> get, Action<Entity, Vector4> set) =>
        new(entity, end, seconds, get, set);

    private static PlannedTween Fly(Entity entity, float seconds, bool isWorld, Func<Vector3, bool, Func<float, Vector3>> plan) =>
        new(entity, seconds, isRelative =>
        {
            // The start must be read in the same space that the setter below writes, or the entity
            // would leap on the first step.
            var course = plan(isWorld ? entity.Position : entity.LocalPosition, isRelative);
            return isWorld ? share => entity.Position = course(share) : share => entity.LocalPosition = course(share);
        });

    private static Func<Vector3, bool, Func<float, Vector3>> Jump(Vector3 end, float height, int jumps) => (start, isRelative) =>
        share =>
        {
            // The fraction of the current hop, from 0 to 1. With 2 jumps, a share of 0.25 gives
            // 0.5, and 4 * 0.5 * 0.5 = 1 puts the top at the full height. A share of 1 gives 0, so
            // the last hop lands exactly on the end.
            var hop = share * jumps % 1;
            return Vector3.Lerp(start, isRelative ? start + end : end, share) + Vector3.UnitY * height * 4 * hop * (1 - hop);
        };
}
