namespace Game.Puzzle;

/// <summary>Makes the sprites, rigs and effects that the views of the pieces are put together from.</summary>
public static class ViewParts
{
    extension(TLNode parent)
    {
        /// <summary>Adds a sprite that the masks over the entry tiles can hide.</summary>
        public TLSprite AddMaskedSprite(string art, float x = 0, float y = 0, string? name = null)
        {
            var sprite = parent.AddSprite(art, new Vector2(x, y));
            sprite.Entity.Name = name ?? art;
            sprite.SpriteRenderer.MaskInteraction = MaskInteraction.VisibleOutside;
            return sprite;
        }

        /// <summary>Adds a rig that the masks over the entry tiles can hide.</summary>
        public TLSkeletonAnimation AddRig(string address, float x = 0, float y = 0) =>
            parent.AddRig<TLSkeletonAnimation>(address, x, y);

        public T AddRig<T>(string address, float x = 0, float y = 0)
            where T : TLSkeletonAnimation, new()
        {
            var rig = Load<T>(address, parent.Entity);
            rig.Position2D = new Vector2(x, y);
            rig.Skeleton?.MaskInteraction = MaskInteraction.VisibleOutside;
            return rig;
        }

        public TLNode AddPart(string address) => Load<TLNode>(address, parent.Entity);
    }

    /// <summary>Plays <paramref name="clip"/> once and then rests on <paramref name="idle"/>.</summary>
    public static void PlayThen(this TLSkeletonAnimation rig, string clip, string idle, bool loop = true)
    {
        rig.Play(clip);
        rig.AddAnimation(idle, loop);
    }

    /// <summary>The node on the root of a tree. A missing tree is reported and left empty, so that the level can still be played.</summary>
    public static T Load<T>(string address, Entity? parent = null)
        where T : TLNode, new() => (TLAddressableUtil.InstantiatePrefab(address, parent) ?? new Entity(address, parent)).GetOrAdd<T>();
}
