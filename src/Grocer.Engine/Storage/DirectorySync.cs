using System.Runtime.InteropServices;
using System.Text;

namespace Grocer.Engine;

/// <summary>
/// Flushes a folder's entry list to the disk, so a rename inside it survives a power loss.
/// .NET has no managed way to open a directory for fsync, so on Linux this calls the C library
/// directly. Other systems are skipped silently (their rename is either already durable or
/// offers no portable way to make it so). A failure is logged once per process and otherwise
/// ignored: the rename itself has happened, only its durability against power loss is weaker.
/// </summary>
internal static class DirectorySync
{
    private static bool warned;

    /// <summary>Flushes the folder on Linux; does nothing elsewhere.</summary>
    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            byte[] path = Encoding.UTF8.GetBytes(directory + "\0");
            int fd = open(path, OpenFlags(), 0);
            if (fd < 0)
            {
                WarnOnce(directory, $"open failed with errno {Marshal.GetLastPInvokeError()}");
                return;
            }

            try
            {
                if (fsync(fd) != 0) WarnOnce(directory, $"fsync failed with errno {Marshal.GetLastPInvokeError()}");
            }
            finally
            {
                close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            WarnOnce(directory, e.Message);
        }
    }

    private static int OpenFlags()
    {
        // O_RDONLY is 0 everywhere; O_DIRECTORY and O_CLOEXEC differ between architectures.
        // Where the values are not known, a plain read-only open of a directory works too.
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x10000 | 0x80000,
            Architecture.Arm64 or Architecture.Arm => 0x4000 | 0x80000,
            _ => 0,
        };
    }

    private static void WarnOnce(string directory, string reason)
    {
        if (warned) return;
        warned = true;
        Log.Warning($"Preferences: could not flush the folder '{directory}' to disk ({reason}); a power loss right after a save may undo that save.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
