namespace Tool.Gallery;

/// <summary>
/// One subject of the gallery. <paramref name="Show"/> sets it up and steps it; unless it takes pictures itself,
/// the frame after it is saved as <c>Name.png</c>.
/// </summary>
public sealed record GalleryPage(string Name, Action<Studio> Show);

/// <summary>A feature's pages. Every class that implements this is found by itself.</summary>
public interface IGalleryPages
{
    IEnumerable<GalleryPage> Pages { get; }
}
