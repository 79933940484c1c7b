namespace CarrotMeadow.Desktop.Tests;

/// <summary>Where the tests find the program and the programs they run it with.</summary>
internal static class ProgramPaths
{
    /// <summary>The built program beside the tests.</summary>
    public static string Dll()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "CarrotMeadow.Desktop.dll");
        Assert.True(File.Exists(dll), "The program is not beside the tests: " + dll);
        return dll;
    }

    /// <summary>The dotnet host that runs the tests.</summary>
    public static string DotNet()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        return dotnet;
    }

    /// <summary>A program on the PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (string.IsNullOrEmpty(d)) continue;
            var f = Path.Combine(d, program);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
