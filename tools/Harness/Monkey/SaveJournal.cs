using System.Security.Cryptography;

namespace Harness;

/// <summary>
/// A file store that says, on a line of its own, when each write begins and when it has ended, with a digest of the
/// bytes. Whoever kills the game can then tell which saves were finished.
/// </summary>
public sealed class SaveJournal(IFileStore inner, TextWriter journal) : IFileStore
{
    public const string Begun = "writing";
    public const string Ended = "wrote";

    public static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16];

    public bool Exists(string path) => inner.Exists(path);

    public byte[]? Read(string path) => inner.Read(path);

    public IEnumerable<string> FilesStartingWith(string pathPrefix) => inner.FilesStartingWith(pathPrefix);

    public void Write(string path, byte[] bytes)
    {
        var digest = Digest(bytes);
        journal.WriteLine($"{Begun} {digest} {path}");
        inner.Write(path, bytes);
        journal.WriteLine($"{Ended} {digest} {path}");
    }
}
