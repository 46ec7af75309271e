/*
 * Runs the table generator from start to end. It settles the paths, checks that two of the source
 * files share a Unicode version, then builds and writes the bidi tables and after them the joining
 * tables. Bad data throws and ends the run. The bidi file is already written when the joining data
 * is read, so a failure there leaves only the first output renewed.
 */
using Quillmoor.BidiGen;

// Writes the bidi property tables and the Arabic-script joining tables of the text engine from the
// Unicode Character Database.
// Usage: Quillmoor.BidiGen [ucd-folder] [bidi-tables-file] [joining-tables-file]
var ucd = args.Length > 0 ? args[0] : "/usr/share/unicode";
// A default path is worked out only when its argument is absent, so with both outputs given the
// tool can run outside the repository.
var bidiOutput = args.Length > 1 ? args[1] : DefaultOutput("Bidi", "BidiTables.g.cs");
var joiningOutput = args.Length > 2 ? args[2] : DefaultOutput("Shaping", "JoiningTables.g.cs");
var unicodeData = Path.Combine(ucd, "UnicodeData.txt");
var arabicShaping = Path.Combine(ucd, "ArabicShaping.txt");

var version = UcdFile.ReadVersion(Path.Combine(ucd, "BidiBrackets.txt"));
if (UcdFile.ReadVersion(arabicShaping) != version)
    throw new InvalidDataException($"{arabicShaping} is not of Unicode {version}.");
var classes = BidiClassMap.Build(unicodeData, Path.Combine(ucd, "extracted", "DerivedBidiClass.txt"));
var mirrors = PairedProperties.ReadMirrors(Path.Combine(ucd, "BidiMirroring.txt"));
var brackets = PairedProperties.ReadBrackets(Path.Combine(ucd, "BidiBrackets.txt"), unicodeData);
var table = TwoStageTable.Compress(classes);
File.WriteAllText(bidiOutput, TablesWriter.Write(version, table, mirrors, brackets));
// Shifting the length of Blocks by Shift gives the number of blocks: with a shift of 7, 2560
// entries would be 20 blocks of 128.
Console.WriteLine(
    $"Unicode {version}: {table.Blocks.Length >> table.Shift} blocks of {1 << table.Shift}, " +
    $"{mirrors.Count} mirror pairs, {brackets.Count} brackets -> {bidiOutput}");

var joining = JoiningProperties.Build(arabicShaping, unicodeData);
var letters = PresentationForms.ReadLetters(unicodeData);
var lamAlefs = PresentationForms.ReadLamAlefs(unicodeData, JoiningProperties.ReadGroups(arabicShaping));
File.WriteAllText(joiningOutput, JoiningTablesWriter.Write(version, joining, letters, lamAlefs));
Console.WriteLine($"{joining.Count} joining runs, {letters.Count} letters with forms, {lamAlefs.Count} lam-alefs -> {joiningOutput}");

static string DefaultOutput(string folder, string file)
{
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    // Climbs from the working directory to the nearest folder holding the solution file; dir turns
    // null once the root has been passed.
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quillmoor.sln")))
        dir = dir.Parent;
    if (dir is null)
        throw new InvalidOperationException("Run inside the repository or pass the output files.");
    return Path.Combine(dir.FullName, "src", "Quillmoor.Engine", "Text", folder, file);
}
