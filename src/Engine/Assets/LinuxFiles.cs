using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The numbers of Linux's own file calls, as its headers give them, and the two calls that use them: everything of the
/// platform that <see cref="BoundedFile"/> needs, and the error numbers that a failed write is told apart by, in one place.
/// </summary>
public static class LinuxFiles
{
    /// <summary>The folder argument that makes a relative path start at the current folder.</summary>
    internal const int AtCurrentFolder = -100;

    /// <summary>With an empty path, the status is that of the open file given as the folder argument.</summary>
    internal const int AtEmptyPath = 0x1000;

    /// <summary>The flags of an open.</summary>
    internal static class OpenFlags
    {
        public const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
        public const int CreateIfMissing = 0x40;
        public const int Append = 0x400;
        public const int DoNotWait = 0x800;
        public const int CloseOnExec = 0x80000;

        /// <summary>Read and write for all, less what the process's mask takes away: what a program's own files get.</summary>
        public const int NewFilePermissions = 0x1B6;
    }

    /// <summary>The error numbers that the game tells apart; an I/O error on Linux carries its own as its HResult.</summary>
    public static class Error
    {
        public const int NotPermitted = 1;
        public const int NoSuchEntry = 2;
        public const int NoSuchDevice = 6;

        /// <summary>A file that another process holds locked.</summary>
        public const int WouldBlock = 11;
        public const int AccessDenied = 13;
        public const int Exists = 17;
        public const int NoDevice = 19;
        public const int NotAFolder = 20;
        public const int IsAFolder = 21;
        public const int NoSpaceLeft = 28;
        public const int ReadOnlyFileSystem = 30;
        public const int LinksInALoop = 40;
        public const int QuotaExceeded = 122;
    }

    /// <summary>What a status call is asked for, and where its answer lies in the buffer it fills.</summary>
    internal static class Status
    {
        /// <summary>The size of the structure that it fills.</summary>
        public const int BufferSize = 256;

        // The device is in every answer; the rest only when asked for.
        public const uint WantsType = 0x1;
        public const uint WantsNode = 0x100;

        public const int ModeOffset = 28;
        public const int NodeOffset = 32;
        public const int DeviceMajorOffset = 136;
        public const int DeviceMinorOffset = 140;

        public const int TypeBits = 0xF000;
        public const int RegularFile = 0x8000;
        public const int Folder = 0x4000;
    }

    /// <summary>The one status call whose layout is the same on every Linux machine.</summary>
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    internal static extern int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    internal static extern SafeFileHandle OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
