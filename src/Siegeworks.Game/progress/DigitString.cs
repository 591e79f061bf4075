using System.Globalization;
using System.Text;

namespace Siegeworks.Game.Progress;

/// <summary>The per-item strings of the saved progress: one decimal digit per item, position = item index.</summary>
/// <remarks>Every editor follows one rule: read each character as its code minus that of '0', change one entry,
/// and write the entries back as decimal numbers with nothing between them. A single-digit change keeps the
/// length; a value of 10 or more would lengthen the string, which no writer produces.</remarks>
public static class DigitString
{
    /// <summary>The digit at <paramref name="position"/>.</summary>
    public static int At(string digits, int position) => digits[position] - '0';

    /// <summary><paramref name="digits"/> with the entry at <paramref name="position"/> set to <paramref name="value"/>.</summary>
    public static string WithValue(string digits, int position, int value) => Edit(digits, position, _ => value);

    /// <summary><paramref name="digits"/> with the entry at <paramref name="position"/> raised by 1.</summary>
    public static string Incremented(string digits, int position) => Edit(digits, position, v => v + 1);

    /// <summary>How many positions hold <paramref name="value"/>.</summary>
    public static int Count(string digits, int value)
    {
        int n = 0;
        for (int i = 0; i < digits.Length; i++)
        {
            if (digits[i] - '0' == value) n++;
        }
        return n;
    }

    private static string Edit(string digits, int position, Func<int, int> change)
    {
        if ((uint)position >= (uint)digits.Length)
            throw new ArgumentOutOfRangeException(nameof(position), position, $"The string \"{digits}\" has no position {position}.");
        var entries = new int[digits.Length];
        for (int i = 0; i < digits.Length; i++) entries[i] = digits[i] - '0';
        entries[position] = change(entries[position]);
        var text = new StringBuilder(digits.Length);
        foreach (var entry in entries) text.Append(entry.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
