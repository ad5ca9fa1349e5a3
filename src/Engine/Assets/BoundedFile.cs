using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

using static Engine.LinuxFiles;
using static Engine.LinuxFiles.Error;
using static Engine.LinuxFiles.Status;

namespace Engine;

/// <summary>
/// Opens the files that the game keeps or ships, and reads them whole. Only a regular file is used, and it is read only up
/// to a size far above any real one: a pipe would hold the game in its open for good, and a link to an endless device
/// would be read until memory runs out. The type is that of the file opened, so a file swapped for a pipe between a look
/// and the open is refused all the same.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above the largest save, table or text, which are a few hundred kilobytes at most.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>Whether the path, its links followed, names a regular file: not a folder, pipe, socket or device.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);

        if (StatusOf(AtCurrentFolder, path, 0, out var error) is { } status)
            return TypeOf(status) == RegularFile;

        // Refused by a sandbox or an old kernel, or missing from a system library from before it, the call tells nothing
        // about the file, and every save would pass for something else, to be replaced by the next save: only folders can
        // be told apart then.
        return error is not (NoSuchEntry or NotAFolder) && File.Exists(path);
    }

    /// <summary>
    /// Opens a regular file without ever waiting on it: the open of a pipe does not wait for a writer or reader, and what
    /// was opened is refused unless it is a regular file. <paramref name="mode"/> is Open, OpenOrCreate, or Append, which
    /// makes the file if missing and puts every write at its end, whatever else writes to it.
    /// </summary>
    /// <returns>The open file, or null when there is none at the path (nor a folder in its place) and none is to be made.</returns>
    /// <exception cref="InvalidDataException">The path names a pipe, socket or device.</exception>
    /// <exception cref="IOException">A folder is in the way, or the file cannot be opened.</exception>
    public static SafeFileHandle? Open(string path, FileMode mode, FileAccess access)
    {
        if (!OperatingSystem.IsLinux())
            return OpenElsewhere(path, mode, access);

        var flags = (access switch { FileAccess.Read => OpenFlags.ReadOnly, FileAccess.Write => OpenFlags.WriteOnly, _ => OpenFlags.ReadWrite })
            | mode switch { FileMode.OpenOrCreate => OpenFlags.CreateIfMissing, FileMode.Append => OpenFlags.CreateIfMissing | OpenFlags.Append, _ => 0 }
            | OpenFlags.DoNotWait | OpenFlags.CloseOnExec;
        var handle = OpenFile(path, flags, OpenFlags.NewFilePermissions);
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            return error switch
            {
                NoSuchEntry or NotAFolder when mode == FileMode.Open => null,
                IsAFolder when mode == FileMode.Open => null,
                IsAFolder => throw new IOException($"A folder is in the way of {path}."),
                NotPermitted or AccessDenied => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                // A socket, an absent device, a loop of links.
                NoSuchDevice or NoDevice or LinksInALoop => throw new InvalidDataException($"{path} is not a regular file."),
                _ => throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }

        // When the system cannot say what was opened, the open did not wait and every read is bounded all the same.
        if (StatusOf(handle) is { } status && TypeOf(status) != RegularFile)
        {
            var isFolder = TypeOf(status) == Folder;
            handle.Dispose();
            if (isFolder && mode == FileMode.Open)
                return null;
            throw isFolder ? new IOException($"A folder is in the way of {path}.") : new InvalidDataException($"{path} is not a regular file.");
        }

        return handle;
    }

    /// <summary>Which file the path names, its links followed, to tell whether it is still one that was opened before.</summary>
    /// <returns>Null when there is nothing at the path, or where the system cannot say.</returns>
    public static FileIdentity? IdentityOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        return StatusOf(AtCurrentFolder, path, 0, out _) is { } status ? Identity(status) : null;
    }

    /// <summary>Which file an open handle is, to compare with <see cref="IdentityOf(string)"/>.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        return StatusOf(file) is { } status ? Identity(status) : null;
    }

    /// <summary>
    /// The file's bytes, read into one array of the size that the system gives, so that a long file costs its size once.
    /// The file is read to its end all the same: one still being written, or whose size the system does not know, may
    /// hold more or less than that.
    /// </summary>
    /// <returns>The file's bytes, or null when there is no file at the path.</returns>
    /// <exception cref="InvalidDataException">The path names something other than a regular file, or one above the size.</exception>
    public static byte[]? ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        using var file = Open(path, FileMode.Open, FileAccess.Read);
        if (file is null)
            return null;

        var stated = LengthOf(file, path);
        if (stated > maxBytes)
            throw TooLarge(path, maxBytes);

        var bytes = new byte[stated];
        var count = 0;
        Span<byte> next = stackalloc byte[1];
        while (true)
        {
            if (count < bytes.Length)
            {
                var read = ReadSome(file, path, bytes.AsSpan(count), count);
                if (read == 0)
                    return bytes[..count];
                count += read;
                continue;
            }

            // Full at the stated size: read on only if the file holds more.
            if (ReadSome(file, path, next, count) == 0)
                return bytes;
            if (count == maxBytes)
                throw TooLarge(path, maxBytes);

            Array.Resize(ref bytes, (int)Math.Min(maxBytes, Math.Max(2L * count, count + 81920L)));
            bytes[count++] = next[0];
        }
    }

    /// <summary>The file's text, read as UTF-8 unless a byte-order mark says otherwise; null when there is no file.</summary>
    /// <exception cref="InvalidDataException">As for <see cref="ReadAllBytes"/>.</exception>
    public static string? ReadAllText(string path, int maxBytes = MaxBytes)
    {
        if (ReadAllBytes(path, maxBytes) is not { } bytes)
            return null;

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static int ReadSome(SafeFileHandle file, string path, Span<byte> buffer, long offset)
    {
        try
        {
            return RandomAccess.Read(file, buffer, offset);
        }
        catch (NotSupportedException)
        {
            throw NotRegular(path);
        }
    }

    private static long LengthOf(SafeFileHandle file, string path)
    {
        try
        {
            return RandomAccess.GetLength(file);
        }
        catch (NotSupportedException)
        {
            throw NotRegular(path);
        }
    }

    // Not seekable: something that could not be told apart from a regular file when it was opened.
    private static InvalidDataException NotRegular(string path) => new($"{path} is not a regular file.");

    private static InvalidDataException TooLarge(string path, int maxBytes) => new($"{path} is larger than {Size(maxBytes)}.");

    private static SafeFileHandle? OpenElsewhere(string path, FileMode mode, FileAccess access)
    {
        if (mode == FileMode.Open && !File.Exists(path))
            return null;
        if (Directory.Exists(path))
            throw new IOException($"A folder is in the way of {path}.");
        return File.OpenHandle(path, mode, access, FileShare.Read);
    }

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private static byte[]? StatusOf(SafeFileHandle file) => StatusOf(file.DangerousGetHandle().ToInt32(), "", AtEmptyPath, out _);

    // The type and identity of what the path names from the folder, or of the open file itself; null where the system
    // cannot say, with the reason in error, or 0 when the system library has no such call.
    private static byte[]? StatusOf(int folder, string path, int flags, out int error)
    {
        var status = new byte[BufferSize];
        try
        {
            if (StatX(folder, path, flags, WantsType | WantsNode, status) == 0)
            {
                error = 0;
                return status;
            }

            error = Marshal.GetLastPInvokeError();
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            error = 0;
            return null;
        }
    }

    private static int TypeOf(byte[] status) => BitConverter.ToUInt16(status, ModeOffset) & TypeBits;

    private static FileIdentity Identity(byte[] status) => new(
        BitConverter.ToUInt32(status, DeviceMajorOffset), BitConverter.ToUInt32(status, DeviceMinorOffset),
        BitConverter.ToUInt64(status, NodeOffset));
}

/// <summary>A file as the system tells it apart from every other: its device and its number there.</summary>
public readonly record struct FileIdentity(uint DeviceMajor, uint DeviceMinor, ulong Node);
