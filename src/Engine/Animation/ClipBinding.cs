/*
 * Writes a clip's pose at a given moment onto one entity. Apply first combines the tracks into a
 * single pose, then goes through them to see which channels to write. Moves, turns and scales
 * start from the resting place handed in, not from the entity's current state, so repeated calls
 * do not add up.
 */
namespace Engine;

/// <summary>The tracks of a clip that drive one entity. It writes only the channels that they have.</summary>
internal sealed class ClipBinding(Entity entity, RestingPlace rest, Track[] tracks) : ITransient
{
    /// <summary>
    /// Decided once, at construction: moving the entity into or out of a canvas later does not
    /// change the unit.
    /// </summary>
    private readonly float _unit = entity.Rect is not null || entity.GetInParents<Canvas>() is not null ? 1 : 1 / Screen.UnitsPerWorld;

    public void Apply(float time, float clipLength)
    {
        if (entity.IsDestroyed)
            return;

        var pose = Pose.Of(tracks, time, clipLength);
        foreach (var track in tracks)
        {
            switch (track.Channel)
            {
                case Channel.Move:
                    entity.At(rest.Position + pose.Move * _unit);
                    break;
                case Channel.Rotate:
                    entity.LocalAngle = rest.Angle + pose.Rotation;
                    break;
                case Channel.Scale:
                    entity.LocalScale = rest.Scale * new Vector3(pose.Scale, 1);
                    break;
                case Channel.Alpha:
                    Fade(pose.Tint.W);
                    break;
                case Channel.Tint when entity.Get<ITinted>() is { } tinted:
                    tinted.Color = Color.FromVector4(pose.Tint);
                    break;
                case Channel.Sprite when pose.IsSwapped:
                    Show(pose.Sprite is null ? null : entity.World.Assets.LoadSpriteOrPicture(pose.Sprite));
                    break;
                case Channel.Value:
                    // Sampled from this track alone, because each track has its own setter.
                    track.Setter?.Invoke(entity, track.Sample(time, clipLength).X);
                    break;
            }
        }
    }

    private void Fade(float alpha)
    {
        // An existing CanvasGroup takes the alpha first; without one, a tinted component gets it
        // and keeps its red, green and blue. A group is added only when the entity has neither.
        if (entity.Get<CanvasGroup>() is null && entity.Get<ITinted>() is { } tinted)
            tinted.Color = tinted.Color with { A = alpha };
        else
            entity.GetOrAdd<CanvasGroup>().Alpha = alpha;
    }

    private void Show(Sprite? sprite)
    {
        entity.Get<Image>()?.Sprite = sprite;
        entity.Get<SpriteRenderer>()?.Sprite = sprite;
    }
}

/// <summary>How an entity stood before any clip moved it.</summary>
internal readonly record struct RestingPlace(Vector2 Position, float Angle, Vector3 Scale)
{
    public static RestingPlace Of(Entity entity) =>
        new(entity.Rect?.AnchoredPosition ?? entity.LocalPosition2D, entity.LocalAngle, entity.LocalScale);
}
