using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The numbers of Linux's own file calls, as its headers give them, and the two calls that use them: everything of the
/// platform that <see cref="BoundedFile"/> needs, in one place.
/// </summary>
internal static class LinuxFiles
{
    /// <summary>The folder argument that makes a relative path start at the current folder.</summary>
    public const int AtCurrentFolder = -100;

    /// <summary>With an empty path, the status is that of the open file given as the folder argument.</summary>
    public const int AtEmptyPath = 0x1000;

    /// <summary>The flags of an open.</summary>
    public static class OpenFlags
    {
        public const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
        public const int CreateIfMissing = 0x40;
        public const int Append = 0x400;
        public const int DoNotWait = 0x800;
        public const int CloseOnExec = 0x80000;

        /// <summary>Read and write for all, less what the process's mask takes away: what a program's own files get.</summary>
        public const int NewFilePermissions = 0x1B6;
    }

    /// <summary>The error numbers that the game tells apart.</summary>
    public static class Error
    {
        public const int NotPermitted = 1;
        public const int NoSuchEntry = 2;
        public const int NoSuchDevice = 6;
        public const int AccessDenied = 13;
        public const int NoDevice = 19;
        public const int NotAFolder = 20;
        public const int IsAFolder = 21;
        public const int LinksInALoop = 40;
    }

    /// <summary>What a status call is asked for, and where its answer lies in the buffer it fills.</summary>
    public static class Status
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
    public static extern int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern SafeFileHandle OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
