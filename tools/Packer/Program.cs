/*
 * Turns the command line into one ContentPacker run. Main starts from defaults, lets each argument
 * overwrite its setting, maps the mode name to a GameModes value and hands the whole set to
 * ContentPacker.Run, so an unknown option or mode stops the program before anything is written.
 * The exit code is 0 after a pack or a help request and 1 after a failure caught here, whose
 * message goes to the error stream.
 */
namespace Packer;

/// <summary>Packs the content folder into bundles; `Packer --help` prints the options.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        const string usage = "Packer [content] [--out DIR] [--mode REL|BETA|QA|DEV] [--version 1.0.0] [--patch N] [--product 0.0.8] [--exclude FOLDER]... [--clean]";
        string content = "content", outDir = "build/StreamingAssets", mode = "REL", large = ContentPacker.DefaultLargeVersion, product = "0.0.8";
        int patch = ContentPacker.DefaultSmallVersion;
        var exclude = new List<string>();
        bool clean = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Takes the next argument and moves the loop's own i past it, so the value is not
                // read again as an option or a folder. When the option comes last, i has not moved
                // yet and the message still names the option.
                string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]}: a value is missing");
                switch (args[i])
                {
                    case "--out": outDir = Value(); break;
                    case "--mode": mode = Value().ToUpperInvariant(); break;
                    case "--version": large = Value(); break;
                    case "--patch": patch = int.Parse(Value(), System.Globalization.CultureInfo.InvariantCulture); break;
                    case "--product": product = Value(); break;
                    case "--exclude": exclude.Add(Value()); break;
                    case "--clean": clean = true; break;
                    case "-h" or "--help":
                        Console.WriteLine(usage);
                        return 0;
                    default:
                        if (args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unknown option {args[i]}");
                        content = args[i];
                        break;
                }
            }
            int gameMode = mode switch
            {
                "DEV" => GameModes.DEV, "QA" => GameModes.QA, "REL" => GameModes.REL, "BETA" => GameModes.BETA,
                _ => throw new ArgumentException($"--mode: '{mode}' is not DEV, QA, REL or BETA"),
            };
            // Exclude holds just what --exclude gave: unlike ContentPacker.Shipped, this does not
            // add NotShipped, so a "samples" folder is packed unless it is named.
            var packer = new ContentPacker
            {
                ContentDir = content, OutDir = outDir, GameMode = gameMode, EncryptKey = AppConst.EncryptKey,
                LargeVersion = large, SmallVersion = patch, ProductVersion = product, Log = Console.Out,
                Exclude = exclude.ToArray(), Clean = clean,
            };
            var bundles = packer.Run();
            Console.WriteLine($"{bundles.Count} bundles written to {outDir}");
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidDataException or IOException)
        {
            Console.Error.WriteLine("packer: " + e.Message);
            return 1;
        }
    }
}
