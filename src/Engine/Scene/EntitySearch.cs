namespace Engine;

/// <summary>
/// Finding things in the tree. A path is child names joined by '/', never a deep search.
/// <c>Find</c> is for parts that may be absent, <c>Need</c> for those that every tree must have.
/// </summary>
public static class EntitySearch
{
    extension(Entity entity)
    {
        public Entity? Find(string path)
        {
            var found = entity;
            foreach (var step in path.AsSpan().Split('/'))
            {
                if (step.Start.Value != step.End.Value)
                    found = found?.FindChild(path.AsSpan(step));
            }

            return found;
        }

        public T? Find<T>(string path)
            where T : class => entity.Find(path)?.Get<T>();

        public Entity Need(string path) =>
            entity.Find(path) ?? throw new KeyNotFoundException($"Missing child '{path}' under '{entity.Path}'");

        public T Need<T>(string path = "")
            where T : class => entity.Need(path).Get<T>()
            ?? throw new KeyNotFoundException($"Missing {typeof(T).Name} on '{entity.Need(path).Path}'");

        /// <summary>The nearest such component on the entity or above it.</summary>
        public T? GetInParents<T>()
            where T : class => entity.Get<T>() ?? entity.Parent?.GetInParents<T>();

        /// <summary>The first such component on the entity or below it, in tree order.</summary>
        public T? GetInSubtree<T>(bool includeInactive = false)
            where T : class => entity.Subtree(includeInactive).Select(part => part.Get<T>()).FirstOrDefault(found => found is not null);

        /// <summary>Every such component on the entity or below it, in tree order.</summary>
        public List<T> AllInSubtree<T>(bool includeInactive = false)
            where T : class => [.. entity.Subtree(includeInactive).SelectMany(part => part.Components).OfType<T>()];

        /// <summary>The entity and everything below it, in tree order, leaving out branches that are switched off.</summary>
        public IEnumerable<Entity> Subtree(bool includeInactive = false)
        {
            var pending = new Stack<Entity>([entity]);
            while (pending.TryPop(out var next))
            {
                if (!next.Active && !includeInactive)
                    continue;

                yield return next;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    pending.Push(next.Children[i]);
            }
        }

        private Entity? FindChild(ReadOnlySpan<char> name)
        {
            var children = entity.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (name.SequenceEqual(children[i].Name))
                    return children[i];
            }

            return null;
        }
    }
}
