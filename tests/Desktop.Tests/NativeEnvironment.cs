using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>The environment that native libraries in this process read, which .NET's own setter does not reach.</summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value) => Assert.Equal(0, setenv(name, value, overwrite: 1));

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
