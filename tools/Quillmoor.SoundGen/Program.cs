using System.Globalization;
using Quillmoor.SoundGen.Output;
using Quillmoor.SoundGen.Synthesis;

// Renders every clip of the app and its clip registry into the given audio folder (normally
// assets/Quillmoor/Audio). Each clip's randomness is seeded from its id, so a rerun rewrites the
// same bytes.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quillmoor.SoundGen <audio folder>");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
var rendered = SoundCatalogue.All
    .AsParallel().AsOrdered()
    .Select(recipe => (Recipe: recipe, Clip: ClipRenderer.Render(recipe)))
    .ToList();

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"id",-28} {"file",-30} {"seconds",8} {"rms dB",8} {"peak dB",8}"));
var failures = 0;
foreach (var (recipe, clip) in rendered)
{
    var path = Path.Combine(folder, recipe.File);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, WavWriter.Encode(clip.Pcm, Track.SampleRate, channels: 1));
    var flag = clip.Limited ? " (soft-limited)" : "";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{recipe.Id,-28} {recipe.File,-30} {clip.Seconds,8:0.000} {clip.RmsDb,8:0.00} {clip.PeakDb,8:0.00}{flag}"));
    if (Math.Abs(clip.RmsDb - recipe.TargetRmsDb) > 0.5 || clip.PeakDb > -3)
    {
        Console.Error.WriteLine($"{recipe.Id} misses its loudness target.");
        failures++;
    }
}
File.WriteAllBytes(Path.Combine(folder, "MainAudioRegistry.json"), RegistryWriter.Encode(SoundCatalogue.All));
return failures == 0 ? 0 : 1;
