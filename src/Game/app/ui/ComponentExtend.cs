namespace Game;

/// <summary>
/// Finds the parts of a tree by child path. <c>Find&lt;T&gt;</c> is for optional parts;
/// the others are for parts that the tree must have, and fault when it does not.
/// </summary>
public static class ComponentExtend
{
    extension(Component root)
    {
        public T? Find<T>(string path)
            where T : class => root.Entity.Find<T>(path);

        public T Need<T>(string path)
            where T : class => root.Entity.Need<T>(path);

        /// <summary>Any child as a node; one is added to a child that has none.</summary>
        public TLNode FindNode(string path) => root.Entity.Need(path).GetOrAdd<TLNode>();

        public TLImage FindImg(string path) => root.Entity.Need<TLImage>(path);

        public LocalizedUIText FindText(string path) => root.Entity.Need<LocalizedUIText>(path);

        public UIButton FindBtn(string path) => root.Entity.Need<UIButton>(path);
    }
}
