using System.IO.Enumeration;
using System.Security.Cryptography;
using System.Text;

namespace Bake.Output;

/// <summary>Short hashes that name baked files after what they were made from.</summary>
public static class Fingerprint
{
    private const int Bytes = 12;

    // Changes with the bake's code and libraries, so that a new bake never trusts an old one's work.
    private static readonly Guid BakeVersion = typeof(Fingerprint).Module.ModuleVersionId;

    public static string Of(params IEnumerable<string> inputs) =>
        Of(Encoding.UTF8.GetBytes($"{BakeVersion}\n{string.Join('\n', inputs)}"));

    public static string Of(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content).AsSpan(0, Bytes));

    /// <summary>Changes when any file under the folder is added, removed or written. Opens none of them.</summary>
    public static string OfFolder(string folder) => Of(new FileSystemEnumerable<string>(
        folder,
        (ref entry) => $"{entry.ToFullPath()} {entry.Length} {entry.LastWriteTimeUtc.UtcTicks}",
        new EnumerationOptions { RecurseSubdirectories = true }));
}
