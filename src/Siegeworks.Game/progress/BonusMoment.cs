using System.Globalization;
using Siegeworks.Platform.Services;

namespace Siegeworks.Game.Progress;

/// <summary>The moment of the last coins bonus as it is saved: round-trip ISO 8601, local time with its offset.</summary>
/// <remarks>One fixed form, whatever the machine's culture: a culture's own date form cannot be read back after the
/// player switches culture, and its calendar may not even be the Gregorian one. The offset keeps the elapsed time
/// right across a change of summer time.</remarks>
internal static class BonusMoment
{
    private const string Form = "o";

    public static DateTimeOffset Now(ILocalTime clock) => new(clock.Now);

    public static string Write(DateTimeOffset moment) => moment.ToString(Form, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTimeOffset moment) =>
        DateTimeOffset.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
