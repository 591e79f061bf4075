/*
 * Defines the probe's options and turns a parsed command line into one ProbeOptions for the
 * caller's run function. Custom parsers and validators report bad text with AddError; the library
 * then prints the errors instead of running the action, so run sees only values that passed. The
 * helpers at the end serve those parsers.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Siegeworks.Desktop.Startup;
using Siegeworks.Platform.Services;

namespace Siegeworks.FrameProbe;

/// <summary>The probe's command line.</summary>
internal static class ProbeCommand
{
    /// <summary>
    /// Builds the command without parsing or running anything; the number that run returns becomes
    /// the command's exit code.
    /// </summary>
    public static RootCommand Create(Func<ProbeOptions, int> run)
    {
        // Only the lower bound is checked here; whether such a castle exists is not known at this
        // point.
        var level = new Option<int>("--level") { Description = "The castle to play, counted from 0.", HelpName = "N", Required = true, CustomParser = r => Count(r, 0) };
        var graphics = new Option<string>("--graphics") { Description = "low or high.", HelpName = "low|high", DefaultValueFactory = _ => "low" };
        // With other words refused here, the comparison with "high" below can take everything else
        // as low.
        graphics.AcceptOnlyFromAmong("low", "high");
        // At least one, so there is a measured frame to take medians from, whereas the warm-up may
        // be 0.
        var frames = new Option<int>("--frames") { Description = "Frames measured for the game and again for the reference scene.", HelpName = "N", DefaultValueFactory = _ => 200, CustomParser = r => Count(r, 1) };
        var warmUp = new Option<int>("--warm-up") { Description = "Frames drawn first and left out.", HelpName = "N", DefaultValueFactory = _ => 10, CustomParser = r => Count(r, 0) };
        // Has no default, so leaving it out yields null, which means no shot. The nullable type
        // keeps that apart from a shot of force 0.
        var shot = new Option<(float, float)?>("--shot") { Description = "Fire once the weapon is ready: force (0 to 1) and turn in degrees, e.g. 0.7,-4.5.", HelpName = "FORCE,YAW", CustomParser = ParseShot };
        var shells = new Option<string>("--shells") { Description = "The rack's three shell kinds, one digit each, e.g. 444 for fire bombs.", HelpName = "DDD", DefaultValueFactory = _ => "000" };
        // Kept as text so that leading zeros survive. "444" passes, "44" and "4a4" do not; whether
        // each digit names a shell kind is not checked.
        shells.Validators.Add(r =>
        {
            string text = r.GetValueOrDefault<string>() ?? "";
            if (text.Length != 3 || !text.All(char.IsAsciiDigit)) r.AddError($"--shells: '{text}' is not three digits.");
        });
        var boxes = new Option<int>("--reference-boxes") { Description = "Boxes in the reference scene.", HelpName = "N", DefaultValueFactory = _ => 400, CustomParser = r => Count(r, 1) };
        var window = new Option<WindowSize?>("--windowed") { Description = "The window's size in pixels, the game's first size when left out; the screen must be at least as large.", HelpName = "WxH", CustomParser = ParseWindow };
        var noPassTimes = new Option<bool>("--no-pass-times") { Description = "Let the driver draw as it likes: passes then show only their submission, and the frame is not slowed by waiting after each pass." };
        var overlay = new Option<bool>("--overlay") { Description = "Show the developer overlay, its lines and its graph of the last frames, as F3 does." };
        var quiet = new Option<bool>("--medians-only") { Description = "Print only the medians and the ratio, not every frame." };
        var scale = new Option<ResolutionScale>("--world-scale") { Description = "The share of the window's sides the world is drawn at; Auto follows each frame's measured time.", HelpName = "Auto|Full|ThreeQuarters|Half", DefaultValueFactory = _ => ResolutionScale.Full };

        var root = new RootCommand("Plays a level in the game's window and reports each frame's passes, draw calls, triangles, update and frame time, beside a bare scene of instanced lit boxes drawn by the same process.")
        {
            level, graphics, frames, warmUp, shot, shells, boxes, window, noPassTimes, overlay, quiet, scale,
        };
        // The options record is built only when the action runs. The two switches that turn
        // something off are inverted here, so PassTimes and EveryFrame are true unless their
        // switch is given.
        root.SetAction(parsed => run(new ProbeOptions
        {
            Level = parsed.GetValue(level),
            HighGraphics = parsed.GetValue(graphics) == "high",
            Frames = parsed.GetValue(frames),
            WarmUpFrames = parsed.GetValue(warmUp),
            Shot = parsed.GetValue(shot),
            Shells = parsed.GetValue(shells) ?? "000",
            ReferenceBoxes = parsed.GetValue(boxes),
            Window = parsed.GetValue(window),
            PassTimes = !parsed.GetValue(noPassTimes),
            Overlay = parsed.GetValue(overlay),
            EveryFrame = !parsed.GetValue(quiet),
            WorldScale = parsed.GetValue(scale),
        }));
        return root;
    }

    /// <summary>
    /// Reads a whole number no smaller than least. The value returned after an error only satisfies
    /// the signature, as the error keeps the action from running.
    /// </summary>
    private static int Count(ArgumentResult result, int least)
    {
        // Anything but exactly one token leaves the text empty, which fails the parse below and is
        // reported like other bad input.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // NumberStyles.None takes digits alone, so "-5", "+5", " 5" and "1,000" are refused, as is
        // a number too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= least) return value;
        result.AddError($"{OptionName(result)}: '{text}' is not a whole number from {least}.");
        return least;
    }

    /// <summary>
    /// Turns "0.7,-4.5" into force 0.7 and yaw -4.5. The invariant culture keeps the dot as decimal
    /// point on every machine; a decimal comma, as in "0,7,-4.5", makes three parts and is refused.
    /// </summary>
    private static (float, float)? ParseShot(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var parts = text.Split(',');
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float force) && force is >= 0f and <= 1f
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float yaw) && float.IsFinite(yaw))
        {
            return (force, yaw);
        }
        result.AddError($"--shot: '{text}' is not FORCE,YAW with a force from 0 to 1, e.g. 0.7,-4.5.");
        return null;
    }

    /// <summary>
    /// The size's own parser decides what is valid; this only adds the error. Null after an error
    /// is the same value as an option left out, so the error is what tells them apart.
    /// </summary>
    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size)) return size;
        result.AddError($"--windowed: '{text}' is not WxH with both sides from {WindowSize.Smallest} pixels, e.g. 1920x1080.");
        return null;
    }

    /// <summary>
    /// Count serves several options, so its message takes the name from the option that owns the
    /// argument, with a plain word when the parent is not an option.
    /// </summary>
    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "option";
}
