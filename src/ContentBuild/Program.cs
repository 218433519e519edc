/*
 * Runs a content build from three folder arguments and reports by exit code: 0 when no errors came
 * back, 1 when some did, 2 for wrong arguments.
 */
using System.Diagnostics;
using Ironlark.ContentBuild;

if (args is not [var content, var code, var output])
{
    Console.Error.WriteLine("Usage: Ironlark.ContentBuild CONTENT_FOLDER SOURCE_FOLDER OUTPUT_FOLDER");
    return 2;
}

var clock = Stopwatch.StartNew();
var result = new Builder(content, code, output).Run(Plugins<IContentStep>.All);
foreach (var error in result.Errors)
    Console.Error.WriteLine(error.Message);
// A run that built no outputs prints no summary.
if (result.Built.Count > 0)
    Console.WriteLine($"Content: built {result.Built.Count} outputs in {clock.Elapsed.TotalSeconds:0.0} s");
return result.Errors.Count > 0 ? 1 : 0;
