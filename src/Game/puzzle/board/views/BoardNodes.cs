namespace Game.Puzzle;

/// <summary>Building the board's views out of child nodes.</summary>
public static class BoardNodes
{
    extension(TLNode parent)
    {
        /// <summary>A new child node, named after its class unless told otherwise.</summary>
        public T AddChild<T>(Vector2 position = default, string? name = null)
            where T : TLNode, new()
        {
            var child = new Entity(name ?? typeof(T).Name, parent.Entity).Add<T>();
            child.Position2D = position;
            return child;
        }

        public TLSprite AddSprite(string spriteName, Vector2 position = default)
        {
            var sprite = parent.AddChild<TLSprite>(position);
            sprite.InitWithAtlasName(spriteName);
            return sprite;
        }

        /// <summary>A copy of the object tree at that address, as a child. Null, and a fault, when there is none.</summary>
        public Entity? AddTree(string address, Vector2 position = default) =>
            TLAddressableUtil.InstantiatePrefab(address, parent.Entity)?.At(position);
    }
}
