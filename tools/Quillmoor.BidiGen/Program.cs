using Quillmoor.BidiGen;

// Writes the bidi property tables of the text engine from the Unicode Character Database.
// Usage: Quillmoor.BidiGen [ucd-folder] [output-file]
var ucd = args.Length > 0 ? args[0] : "/usr/share/unicode";
var output = args.Length > 1 ? args[1] : DefaultOutput();

var version = UcdFile.ReadVersion(Path.Combine(ucd, "BidiBrackets.txt"));
var classes = BidiClassMap.Build(
    Path.Combine(ucd, "UnicodeData.txt"),
    Path.Combine(ucd, "extracted", "DerivedBidiClass.txt"));
var mirrors = PairedProperties.ReadMirrors(Path.Combine(ucd, "BidiMirroring.txt"));
var brackets = PairedProperties.ReadBrackets(Path.Combine(ucd, "BidiBrackets.txt"), Path.Combine(ucd, "UnicodeData.txt"));
var table = TwoStageTable.Compress(classes);

File.WriteAllText(output, TablesWriter.Write(version, table, mirrors, brackets));
Console.WriteLine(
    $"Unicode {version}: {table.Blocks.Length >> table.Shift} blocks of {1 << table.Shift}, " +
    $"{mirrors.Count} mirror pairs, {brackets.Count} brackets -> {output}");

static string DefaultOutput()
{
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quillmoor.sln")))
        dir = dir.Parent;
    if (dir is null)
        throw new InvalidOperationException("Run inside the repository or pass the output file.");
    return Path.Combine(dir.FullName, "src", "Quillmoor.Engine", "Text", "Bidi", "BidiTables.g.cs");
}
