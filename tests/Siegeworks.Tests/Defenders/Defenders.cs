using Siegeworks.Game.Content.Defenders;
using Siegeworks.Platform;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Defenders;

/// <summary>The two kinds of defender, by name, for tables of cases.</summary>
internal static class Defenders
{
    public static readonly Color Tunic = Color.FromHex("#3A6EA5");

    public static Template Of(string kind) => kind switch
    {
        "Man" => DefenderTemplates.Man(Tunic),
        "King" => DefenderTemplates.King(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Man or King."),
    };
}
