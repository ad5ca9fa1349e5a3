namespace Tool.Gallery;

/// <summary>
/// One subject of the gallery. <paramref name="Show"/> sets it up and steps it; unless it takes pictures itself,
/// the frame after it is saved as <c>Name.png</c>.
/// </summary>
public sealed record GalleryPage(string Name, Action<Studio> Show)
{
    /// <summary>A pop-up by itself, a second after it has opened, or later once what moves in it has come to rest.</summary>
    /// <param name="variant">Tells several pages of one pop-up apart.</param>
    public static GalleryPage Of<T>(Func<T?> create, Action? prepare = null, string? variant = null)
        where T : AlertBase => new(variant is null ? typeof(T).Name : $"{typeof(T).Name}-{variant}", studio =>
    {
        var game = studio.Game(prepare);
        var alert = game.Show(create);
        game.Wait(1);
        game.WaitForRest(alert);
    });
}

/// <summary>A feature's pages. Every class that implements this is found by itself.</summary>
public interface IGalleryPages
{
    IEnumerable<GalleryPage> Pages { get; }
}
