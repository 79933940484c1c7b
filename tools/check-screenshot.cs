#:package Raylib-cs@7.0.2
// Checks that a screenshot the game wrote shows the game: the PNG exists, has the window's size, and is a
// picture of the meadow, not a blank or black window (many colours, and a good part of it the meadow's green,
// which shows even under the darkened backdrop of a pop-up).
// Usage: dotnet run tools/check-screenshot.cs -- FILE WIDTH HEIGHT
using Raylib_cs;

if (args.Length != 3 || !int.TryParse(args[1], out var width) || !int.TryParse(args[2], out var height))
{
    Console.Error.WriteLine("Usage: dotnet run tools/check-screenshot.cs -- FILE WIDTH HEIGHT");
    return 2;
}
var file = args[0];
if (!File.Exists(file)) return Fail($"there is no screenshot at {file}");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var image = Raylib.LoadImage(file);
if (image.Width == 0) return Fail($"{file} is not a picture");
if ((image.Width, image.Height) != (width, height)) return Fail($"the picture is {image.Width} × {image.Height}, the window {width} × {height}");

var colours = new HashSet<int>();
var green = 0;
for (var y = 0; y < image.Height; y++)
for (var x = 0; x < image.Width; x++)
{
    var c = Raylib.GetImageColor(image, x, y);
    colours.Add(c.R << 16 | c.G << 8 | c.B);
    if (c.G > c.R + 6 && c.G > c.B + 6) green++;
}
Raylib.UnloadImage(image);
var greenShare = 100.0 * green / (width * height);
Console.WriteLine($"{file}: {width} × {height}, {colours.Count} colours, {greenShare:F1} % meadow green");
if (colours.Count < 200) return Fail($"only {colours.Count} colours: the window shows no game");
if (greenShare < 3) return Fail($"only {greenShare:F1} % of the picture is green: no meadow");
Console.WriteLine("The screenshot shows the game.");
return 0;

static int Fail(string why)
{
    Console.Error.WriteLine("The screenshot does not show the game: " + why + ".");
    return 1;
}
