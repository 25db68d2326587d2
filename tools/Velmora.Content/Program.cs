/*
 * Runs one of three commands on the checkout found above the program: packing the content,
 * checking it, or drawing a preview. The exit code is 0 for success, 1 for faults or a failed
 * preview, and 2 when the arguments fit no command.
 */
using System.Reflection;
using Velmora.Content;
using Velmora.Content.Checking;
using Velmora.Content.Packing;
using Velmora.Content.Pictures;
using Velmora.Engine.Assets;

// Templates name the game's components, which are found among the loaded assemblies.
Assembly.Load("Velmora.Client");

switch (args)
{
    case ["pack"]:
        var repository = Repository.Find();
        // Assets left out for their faults are only logged, so the exit code stays 0.
        await new Packer(repository.Content, repository.Packed, Console.Out).PackAsync();
        return 0;

    case ["check", .. var options] when options.All(option => option == "--allow-unused"):
        var check = await ContentCheck.OpenAsync(Repository.Find());
        var faults = check.Run(allowUnused: options.Length > 0);
        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine(faults.Count == 0 ? "The content is sound." : $"Faults in the content: {faults.Count}.");
        return faults.Count == 0 ? 0 : 1;

    // Needs at least one input besides the output, which is the last argument; everything between
    // is an input.
    case ["preview", _, .., var output] when output.EndsWith(".png", StringComparison.Ordinal):
        var bases = SourceContent.FromFolder(Repository.Find().Content);
        return ContactSheet.Write(bases, args[1..^1], output, Console.Error) ? 0 : 1;

    default:
        Console.Error.WriteLine(
            """
            Usage:
              pack                              packs content/ into artifacts/content/
              check [--allow-unused]            lists every fault of the content
              preview FOLDER-OR-SVG... OUT.png  draws pictures side by side
            """
        );
        return 2;
}
