/*
 * Turns the program's arguments into one settings object, or into a single error message. Parse
 * walks the arguments from left to right, and its local helpers fetch an option's value and throw
 * FormatException on a mistake, which ends the parse at once. Checks that involve several options
 * or the disk wait until the loop is done, so the order of options does not matter to them. A
 * result is returned exactly when the error is null. When an option is repeated, the last one
 * wins.
 */
namespace Game;

/// <summary>The executable's command line: data folder, window size, frame limit, screenshot and font.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand: a new option or a changed default window size must be entered here as well.
    /// </summary>
    public const string Usage =
        "usage: RavoMarket [--data-dir DIR] [--window WxH] [--frames N] [--screenshot FILE] [--font FILE] [--msaa]\n" +
        "  --data-dir DIR     folder for the save file and settings (default: the user's data folder)\n" +
        "  --window WxH       window size in pixels (default 540x960)\n" +
        "  --frames N         run N frames, then quit cleanly\n" +
        "  --screenshot FILE  save the last frame as a PNG (use with --frames)\n" +
        "  --font FILE        TrueType font to draw text with\n" +
        "  --msaa             smooth the edges of shapes with 4x multisampling (slower; off by default)\n" +
        "  --help             show this text";

    /// <summary>
    /// Null when not given, and the caller then picks the default folder. Kept as typed; the full
    /// path worked out during checking is not stored.
    /// </summary>
    public string? DataDir { get; private set; }

    public int WindowWidth { get; private set; } = 540;

    public int WindowHeight { get; private set; } = 960;

    /// <summary>
    /// 0 means the option was not given, since the parser accepts only positive numbers; the
    /// screenshot check relies on this.
    /// </summary>
    public int Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public string? Font { get; private set; }

    /// <summary>Asks the window for 4x multisampling.</summary>
    public bool Msaa { get; private set; }

    /// <summary>
    /// Setting this does not stop the parse, so a mistake elsewhere on the line still gives an
    /// error instead of the help.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var cl = new CommandLine();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException(arg + " needs a value");
                // Moves the loop's own index on, so the value is not read again as an option. With
                // "--frames 10 --msaa", i goes from 0 to 1 here and the loop then continues at 2.
                // The next argument is taken whatever it looks like, even if it starts with
                // dashes.
                return args[++i];
            }
            string NonEmpty(string what)
            {
                var value = Value();
                return value.Length > 0 ? value : throw new FormatException(arg + " needs " + what);
            }
            try
            {
                switch (arg)
                {
                    case "--help":
                    case "-h":
                        cl.ShowHelp = true;
                        break;
                    case "--data-dir":
                        cl.DataDir = NonEmpty("a folder");
                        break;
                    case "--window":
                        var size = Value();
                        var parts = size.Split('x', 'X');
                        // The count is tested first, so parts[1] is read only when it exists.
                        // "540x" splits into "540" and an empty text, which TryPositive refuses;
                        // "1x2x3" fails on the count. Each side may be 1 to 16384.
                        if (parts.Length != 2 || !TryPositive(parts[0], out var w) || !TryPositive(parts[1], out var h) || w > 16384 || h > 16384)
                            throw new FormatException("--window takes WIDTHxHEIGHT, e.g. 540x960, not '" + size + "'");
                        cl.WindowWidth = w;
                        cl.WindowHeight = h;
                        break;
                    case "--frames":
                        var n = Value();
                        if (!TryPositive(n, out var frames)) throw new FormatException("--frames takes a positive whole number, not '" + n + "'");
                        cl.Frames = frames;
                        break;
                    case "--screenshot":
                        cl.Screenshot = NonEmpty("a file name");
                        break;
                    case "--font":
                        cl.Font = Value();
                        break;
                    case "--msaa":
                        cl.Msaa = true;
                        break;
                    default:
                        throw new FormatException("unknown argument '" + arg + "'");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        // Done after the loop so that --screenshot may stand before --frames.
        if (cl.Screenshot != null && cl.Frames == 0)
        {
            error = "--screenshot needs --frames N (the screenshot is taken of the last frame)";
            return null;
        }
        // The screenshot path is looked at only when the data folder has no problem, so one
        // message at most is reported.
        error = PathProblem("--data-dir", cl.DataDir, mustBeFolder: true) ?? PathProblem("--screenshot", cl.Screenshot, mustBeFolder: false);
        return error == null ? cl : null;
    }

    // Paths are checked before the window opens: a data folder that is a file, or a screenshot in a folder that is not
    // there, would otherwise end the run late, or make folders the user never asked for.
    private static string? PathProblem(string option, string? path, bool mustBeFolder)
    {
        if (path == null) return null;
        string full;
        try
        {
            // Relative paths are resolved against the current directory, so the parent checks
            // below work on a full path; messages quote the path as typed.
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return option + " is not a usable path: '" + path + "'";
        }
        if (mustBeFolder)
        {
            // A folder that does not exist yet is fine; only something present that is not a
            // folder is refused.
            if (FileEntry.Of(full) != EntryKind.Missing && !Directory.Exists(full)) return option + " names a file, not a folder: '" + path + "'";
            // No folder can be made inside a file: the nearest part of the path that exists must be a folder.
            for (var above = Path.GetDirectoryName(full); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
            {
                // The first existing folder on the way up settles it: for /a/b/c with only /a
                // present, /a/b is skipped and /a accepts the path.
                if (Directory.Exists(above)) return null;
                if (FileEntry.Of(above) != EntryKind.Missing)
                    return option + ": '" + above + "' is a file, so no folder can be made inside it: '" + path + "'";
            }
            // Reached when no part above exists, or when the path is itself a root and has no
            // parent.
            return null;
        }
        if (Directory.Exists(full)) return option + " names a folder, not a file: '" + path + "'";
        var folder = Path.GetDirectoryName(full);
        // Stricter than for the data folder: the screenshot's folder must already exist. A file
        // already at that path is accepted.
        return string.IsNullOrEmpty(folder) || Directory.Exists(folder) ? null : option + ": the folder '" + folder + "' does not exist";
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// big for an int. "0" parses but is refused by the last test.
    /// </summary>
    private static bool TryPositive(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
