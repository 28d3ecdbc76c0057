using System.Runtime.InteropServices;

namespace Mindvault.Platform;

/// <summary>The home folder the system's user database gives the current user (getpwuid), for when $HOME is unset.</summary>
internal static partial class PasswordDatabase
{
    // struct passwd on 64-bit Linux: pw_name, pw_passwd, pw_uid + pw_gid, pw_gecos, then pw_dir.
    private const int HomeOffset = 32;

    public static string? CurrentUserHome()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        try
        {
            var entry = getpwuid(getuid());
            return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    private static partial uint getuid();

    [LibraryImport("libc")]
    private static partial IntPtr getpwuid(uint uid);
}
