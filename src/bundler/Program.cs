using System.CommandLine;
using Amberlane.Bundler;

var content = new Option<string>("--content") { Description = "The sources", DefaultValueFactory = _ => "content" };
var output = new Option<string>("--out") { Description = "Where to build", DefaultValueFactory = _ => "artifacts/content" };
// Distinct from the 1 of a failure that was not reported as a problem, so that the build does not say it twice.
const int ProblemsReported = 2;

var command = new RootCommand("Builds Amberlane's content into bundles.") { content, output };
command.SetAction(arguments =>
{
    var report = ContentBuild.Run(arguments.GetRequiredValue(content), arguments.GetRequiredValue(output));
    foreach (var problem in report.Problems)
    {
        // In this form the build shows the line as one of its own errors.
        Console.Error.WriteLine($"content : error : {problem}");
    }

    Console.WriteLine($"Content: {report.Written.Count} bundles written, {report.Converted} files converted.");
    return report.Problems.Count == 0 ? 0 : ProblemsReported;
});
return command.Parse(args).Invoke();
