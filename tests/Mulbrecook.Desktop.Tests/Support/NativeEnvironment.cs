using System.Runtime.InteropServices;

namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Sets environment variables where native libraries read them (the managed environment is a copy on Linux).</summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
