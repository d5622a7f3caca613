/*
 * Turns script text into a list of commands that ScriptPlayer runs front to back. TryParse walks
 * the lines and hands each one that is neither blank nor a comment to TryParseLine, along with the
 * time of the command before it, so the list comes out in time order. The first bad line ends the
 * parse. Arguments are checked here, while whether a named object exists is only found out when
 * the command runs.
 */
using System.Globalization;
using System.Numerics;
using Zorvane.Platform.Input;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// Reads an input script: one command a line, "&lt;seconds&gt; &lt;verb&gt; &lt;args&gt;", lines starting with '#' and
/// blank lines ignored, times never going backwards. "delta SECONDS" sets the frame delta from then on,
/// which is how a recording keeps the frames its session ran. Points are canvas coordinates (origin at the centre, y up).
/// A bad line is reported as "FILE:LINE: reason".
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// On failure the list still holds the commands read before the bad line, so callers must check
    /// the result before using it.
    /// </summary>
    public static bool TryParse(string fileName, string text, out List<ScriptCommand> commands, out string error)
    {
        commands = new List<ScriptCommand>();
        error = "";
        var lines = text.Split('\n');
        float previous = 0f;
        for (int n = 0; n < lines.Length; n++)
        {
            // Trimming also drops the carriage return that a Windows line ending leaves after the
            // split, and lets a comment be indented.
            var line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // Numbers start at 1 and count blank and comment lines too, so they match what an
            // editor shows.
            if (!TryParseLine(n + 1, line, previous, out var command, out var reason))
            {
                error = fileName + ":" + (n + 1).ToString(CultureInfo.InvariantCulture) + ": " + reason;
                return false;
            }
            previous = command.Time;
            commands.Add(command);
        }
        return true;
    }

    /// <summary>
    /// The command is meaningful only when this returns true, and the reason only when it returns
    /// false.
    /// </summary>
    static bool TryParseLine(int number, string line, float previous, out ScriptCommand command, out string reason)
    {
        command = default;
        // At most three parts, split on whitespace, so the third keeps its inner spaces: "2.5 tap
        // Play Button" yields "2.5", "tap" and "Play Button".
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) { reason = "expected '<seconds> <verb> <args>'"; return false; }
        if (!TryNumber(parts[0], out float time) || time < 0f) { reason = "\"" + parts[0] + "\" is not a time in seconds"; return false; }
        // Equal times pass, so several commands can fall on one frame and run in file order.
        // ScriptPlayer stops at the first command that is not yet due, so an earlier time placed
        // after a later one would run late.
        if (time < previous) { reason = "time " + parts[0] + " is before the previous line's " + previous.ToString("R", CultureInfo.InvariantCulture); return false; }
        string rest = parts.Length > 2 ? parts[2].Trim() : "";
        // Verbs with a fixed number of arguments use this list; tap and screenshot use the unsplit
        // rest, because names and paths may contain spaces.
        string[] args = rest.Length == 0 ? Array.Empty<string>() : rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        reason = "";
        // Verbs match by exact case, so "Tap" is reported as unknown.
        switch (parts[1])
        {
            case "tap":
                if (rest.Length == 0) { reason = "tap needs an object name"; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Tap, Text: rest);
                return true;
            case "press":
            case "release":
                if (args.Length != 2) { reason = parts[1] + " needs <x> <y>"; return false; }
                if (!TryNumber(args[0], out float x) || !TryNumber(args[1], out float y))
                { reason = parts[1] + " needs two numbers, not \"" + rest + "\""; return false; }
                command = new ScriptCommand(number, time, parts[1] == "press" ? ScriptVerb.Press : ScriptVerb.Release, Point: new Vector2(x, y));
                return true;
            case "key":
                if (args.Length is < 1 or > 2) { reason = "key needs a key name and optionally down or up"; return false; }
                if (!KeyNames.IsKnown(args[0])) { reason = "unknown key name \"" + args[0] + "\""; return false; }
                // "key X" alone gives Key, "key X down" KeyDown and "key X up" KeyUp. Any other
                // word gives null, which the next check turns into an error.
                var verb = args.Length == 1 ? ScriptVerb.Key : args[1] switch { "down" => ScriptVerb.KeyDown, "up" => ScriptVerb.KeyUp, _ => (ScriptVerb?)null };
                if (verb == null) { reason = "key takes down or up after the name, not \"" + args[1] + "\""; return false; }
                command = new ScriptCommand(number, time, verb.Value, Text: args[0]);
                return true;
            case "tilt":
                // Both ends are allowed, so -1 and 1 are valid tilts.
                if (args.Length != 1 || !TryNumber(args[0], out float tilt) || tilt < -1f || tilt > 1f)
                { reason = "tilt needs one number from -1 to 1"; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Tilt, Value: tilt);
                return true;
            case "screenshot":
                if (rest.Length == 0) { reason = "screenshot needs a file path"; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Screenshot, Text: rest);
                return true;
            case "autopilot":
                if (args.Length != 1 || args[0] is not ("on" or "off")) { reason = "autopilot takes on or off"; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Autopilot, Flag: args[0] == "on");
                return true;
            case "delta":
                // Zero is refused, while the clock's longest fixed delta itself is accepted. The
                // value lasts until the next delta line, since ScriptPlayer just stores it.
                if (args.Length != 1 || !TryNumber(args[0], out float delta) || delta <= 0f || delta > GameClock.LongestFixedDelta)
                { reason = "delta needs " + GameClock.FixedDeltaRange; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Delta, Value: delta);
                return true;
            case "quit":
                if (rest.Length != 0) { reason = "quit takes no arguments"; return false; }
                command = new ScriptCommand(number, time, ScriptVerb.Quit);
                return true;
            default:
                reason = "unknown verb \"" + parts[1] + "\"";
                return false;
        }
    }

    /// <summary>
    /// The invariant culture reads "0.5" the same on every machine. The finite test matters because
    /// float parsing accepts "NaN", and NaN would slip through the range checks above, where every
    /// comparison with it is false.
    /// </summary>
    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
