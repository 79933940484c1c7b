using System.Runtime.InteropServices;

namespace CarrotMeadow.Desktop;

/// <summary>
/// On Windows the release is a windowed program, which starts without a console. Started from a console
/// (a Command Prompt or PowerShell), it joins that console, so --help, the save commands and their questions
/// are written and read there. Handles the console gave it already (output sent to a file or a pipe) stay as
/// they are. Elsewhere, and started from Explorer, nothing happens.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdInput = -10, StdOutput = -11, StdError = -12;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, ShareReadWrite = 3, OpenExisting = 3;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        var missing = new[] { StdInput, StdOutput, StdError }.Where(n => !IsValid(GetStdHandle(n))).ToArray();
        if (missing.Length == 0 || !AttachConsole(AttachParentProcess)) return; // a console program's, or no console to join
        foreach (var n in missing)
        {
            if (IsValid(GetStdHandle(n))) continue; // joining the console gave it one
            var handle = CreateFileW(n == StdInput ? "CONIN$" : "CONOUT$", GenericRead | GenericWrite, ShareReadWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
            if (IsValid(handle)) SetStdHandle(n, handle);
        }
        // The console's streams are made on first use from these handles; make them again in case anything used them.
        Console.SetIn(new StreamReader(Console.OpenStandardInput(), Console.InputEncoding));
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), Console.OutputEncoding) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError(), Console.OutputEncoding) { AutoFlush = true });
    }

    private static bool IsValid(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, IntPtr handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateFileW(string name, uint access, uint share, IntPtr security, uint creation, uint flags, IntPtr template);
}
