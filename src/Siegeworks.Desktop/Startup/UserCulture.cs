using System.Globalization;

namespace Siegeworks.Desktop.Startup;

/// <summary>The culture the locale variables give, found before anything else reads it.</summary>
internal static class UserCulture
{
    /// <remarks>A locale the runtime cannot name (LANG=@, en_US:UTF-8) it means to take as the invariant culture, but
    /// the exception it catches on the way looks up its message in the UI culture, which it finds by finding the
    /// culture again: the process fails fast. With the UI culture held invariant, the culture is found as the runtime
    /// chooses it; the UI culture is then set to it, which is what the runtime would have found on this system.</remarks>
    public static void Settle()
    {
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentCulture;
    }
}
