using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// Reads a file that the game keeps or ships, whole. Only a regular file is opened, and it is read only up to a size far
/// above any real one: a pipe would hold the game in its open for good, and a link to an endless device would be read
/// until memory runs out.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above the largest save, table or text, which are a few hundred kilobytes at most.</summary>
    public const int MaxBytes = 64 << 20;

    private const int AtCurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int ModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>Whether the path, its links followed, names a regular file: not a folder, pipe, socket or device.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);

        var status = new byte[256];
        try
        {
            if (StatX(AtCurrentFolder, path, 0, TypeOnly, status) == 0)
                return (BitConverter.ToUInt16(status, ModeOffset) & FileTypeMask) == RegularFileType;

            // Refused by a sandbox or an old kernel, the call tells nothing about the file, and every save would pass for
            // something else, to be replaced by the next save: only folders can be told apart then.
            return Marshal.GetLastPInvokeError() is not (NoSuchEntry or NotAFolder) && File.Exists(path);
        }
        catch (EntryPointNotFoundException)
        {
            // A system library from before the call existed: only folders can be told apart.
            return File.Exists(path);
        }
    }

    /// <returns>The file's bytes, or null when there is no file at the path.</returns>
    /// <exception cref="InvalidDataException">The path names something other than a regular file, or one above the size.</exception>
    public static byte[]? ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        if (!File.Exists(path))
            return null;
        if (!IsRegular(path))
            throw new InvalidDataException($"{path} is not a regular file.");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > maxBytes)
                throw new InvalidDataException($"{path} is larger than {maxBytes >> 20} MB.");
            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>The file's text, read as UTF-8 unless a byte-order mark says otherwise; null when there is no file.</summary>
    /// <exception cref="InvalidDataException">As for <see cref="ReadAllBytes"/>.</exception>
    public static string? ReadAllText(string path)
    {
        if (ReadAllBytes(path) is not { } bytes)
            return null;

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // The one status call whose layout is the same on every Linux machine.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
