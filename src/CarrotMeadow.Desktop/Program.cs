namespace CarrotMeadow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Carrot Meadow");
        return 0;
    }
}
