using SkiaSharp;
using Svg.Skia;

// Turns the app's SVG art into Skia pictures as the client is built, so that the app replays ready
// drawing commands instead of reading SVG, whose reader costs a good part of a second on first use.
// The list file names one picture per line, relative to the source folder; each is written to the
// same relative path under the output folder. A picture that cannot be read fails the build.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Quillmoor.ArtBake <source folder> <list file> <output folder>");
    return 2;
}

var (source, list, output) = (Path.GetFullPath(args[0]), args[1], Path.GetFullPath(args[2]));
var failures = 0;
foreach (var relative in File.ReadLines(list).Where(line => line.Length > 0))
{
    try
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(Path.Combine(source, relative)) ?? throw new InvalidDataException("no picture in it");
        using var data = picture.Serialize();
        var target = Path.Combine(output, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var file = File.Create(target);
        data.SaveTo(file);
    }
    catch (Exception e) when (e is IOException or InvalidDataException or System.Xml.XmlException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{relative}: {e.Message}");
        failures++;
    }
}
return failures == 0 ? 0 : 1;
