namespace Engine;

/// <summary>Chained set-up of followers and clips in an object tree.</summary>
public static class AnimationDrafting
{
    extension(Entity entity)
    {
        /// <summary>Rides a part of the rig above it: the one named like the entity, unless another is given.</summary>
        public Entity Riding(string? bone = null, bool fades = false) =>
            entity.With(new BoneFollower { Bone = bone ?? entity.Name, FollowsAlpha = fades });

        /// <summary>Gives the entity a clip player. A clip marked as the default plays whenever the entity is switched on.</summary>
        public Entity WithClips(params IEnumerable<Clip> clips) => entity.With<ClipPlayer>(player =>
        {
            foreach (var clip in clips)
            {
                player.Add(clip);
                player.PlaysOnEnable |= clip.IsDefault;
            }
        });
    }
}
