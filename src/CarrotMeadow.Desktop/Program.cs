using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Desktop.Host;

namespace CarrotMeadow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        // The release script's step: the painted icon as the files a release carries (see tools/release.sh).
        if (args is ["--write-icons", var iconFolder]) return GameIcon.WriteFiles(iconFolder, Console.Out, Console.Error);
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine("Carrot Meadow " + CrashReport.Version);
            return 0;
        }
        // Without a home folder there is nowhere to keep the saved game: say so rather than use the current folder.
        if (UserFolders.Resolve(options, out var problem) is not { } folders)
        {
            Console.Error.WriteLine(problem);
            return DesktopHost.StoreExitCode;
        }
        var (dataDir, cacheDir) = folders;
        if (options.Export != null) return SaveTransferCommands.Export(dataDir, options.Export, Console.Out, Console.Error);
        if (options.Import != null) return SaveTransferCommands.Import(dataDir, options.Import, options.Yes, Console.In, Console.Out, Console.Error);
        return new DesktopHost(options, dataDir, cacheDir).Run();
    }
}
