namespace Bake.Output;

/// <summary>Rendered files shared by all of a user's checkouts. It only saves time: the bake works without it.</summary>
public sealed class RenderCache(string folder)
{
    private static readonly TimeSpan KeepUnused = TimeSpan.FromDays(14);

    public byte[] GetOrRender(string name, Func<byte[]> render)
    {
        var path = Path.Combine(folder, name);
        byte[]? content = null;
        if (File.Exists(path))
        {
            Attempt(() =>
            {
                content = File.ReadAllBytes(path);
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            });
        }

        if (content is { Length: > 0 })
            return content;

        content = render();
        Attempt(() => WholeFile.Write(path, content));
        return content;
    }

    public void DropUnused() => Attempt(() =>
    {
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (DateTime.UtcNow - file.LastWriteTimeUtc > KeepUnused)
                file.Delete();
        }
    });

    private static void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only home folder, or another bake tidying up: either way the file is rendered afresh.
        }
    }
}
