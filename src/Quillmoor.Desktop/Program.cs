/*
 * Parses the command line, then runs the app or returns the parser's exit code.
 */
using Quillmoor.Desktop;

var (options, exitCode) = CommandLine.Parse(args);
if (options is null)
    return exitCode;
return await DesktopApp.RunAsync(options);
