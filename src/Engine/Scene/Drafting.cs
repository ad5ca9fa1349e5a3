namespace Engine;

/// <summary>Chained set-up, so that an object tree reads like its picture.</summary>
public static class Drafting
{
    extension(Entity entity)
    {
        /// <summary>Places the entity: from its anchor when it has a rectangle, else from its parent's origin.</summary>
        public Entity At(float x, float y)
        {
            if (entity.Rect is { } rect)
                rect.AnchoredPosition = new Vector2(x, y);
            else
                entity.LocalPosition2D = new Vector2(x, y);
            return entity;
        }

        public Entity At(Vector2 position) => entity.At(position.X, position.Y);

        /// <summary>Places a node of the world in its parent's space, depth and all.</summary>
        public Entity At(Vector3 position)
        {
            entity.LocalPosition = position;
            return entity;
        }

        public Entity Sized(float width, float height)
        {
            entity.EnsureRect().SizeDelta = new Vector2(width, height);
            return entity;
        }

        /// <summary>Holds the entity to one point of its parent: (0, 0) is the lower-left corner, (1, 1) the upper-right.</summary>
        public Entity Anchored(float x, float y) => entity.Anchored(new Vector2(x, y), new Vector2(x, y));

        public Entity Anchored(Vector2 min, Vector2 max)
        {
            var rect = entity.EnsureRect();
            (rect.AnchorMin, rect.AnchorMax) = (min, max);
            return entity;
        }

        public Entity Pivoted(float x, float y)
        {
            entity.EnsureRect().Pivot = new Vector2(x, y);
            return entity;
        }

        /// <summary>Fills the parent, less a margin.</summary>
        public Entity Stretched(float margin = 0) => entity.Stretched(margin, margin, margin, margin);

        public Entity Stretched(float left, float bottom, float right, float top)
        {
            entity.Anchored(Vector2.Zero, Vector2.One).EnsureRect().SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return entity;
        }

        public Entity Scaled(float scale) => entity.Scaled(scale, scale);

        public Entity Scaled(float x, float y)
        {
            entity.LocalScale = new Vector3(x, y, 1);
            return entity;
        }

        public Entity Rotated(float degrees)
        {
            entity.LocalAngle = degrees;
            return entity;
        }

        public Entity Named(string name)
        {
            entity.Name = name;
            return entity;
        }

        public Entity Hidden()
        {
            entity.Active = false;
            return entity;
        }

        public Entity With<T>(Action<T>? configure = null)
            where T : Component, new()
        {
            entity.Add(configure);
            return entity;
        }

        public Entity With(Component component)
        {
            entity.Add(component);
            return entity;
        }

        /// <summary>Changes a component that the entity already has.</summary>
        public Entity Set<T>(Action<T> configure)
            where T : class
        {
            configure(entity.Need<T>());
            return entity;
        }

        /// <summary>Hands out the entity in passing, for a component that refers to it.</summary>
        public Entity As(out Entity reference) => reference = entity;

        public Entity As<T>(out T component)
            where T : class
        {
            component = entity.Need<T>();
            return entity;
        }

        /// <summary>Adds children, back to front. Nulls are skipped, for parts that only some variants have.</summary>
        public Entity Holding(params IEnumerable<Entity?> children)
        {
            foreach (var child in children)
                child?.SetParent(entity);
            return entity;
        }
    }
}
