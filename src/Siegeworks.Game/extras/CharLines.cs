using System.Globalization;

namespace Siegeworks.Game.Extras;

/// <summary>Lines of text written into one reused buffer, numbers formatted in place: a text refreshed every frame
/// without a new string.</summary>
internal sealed class CharLines(int capacity)
{
    private char[] buffer = new char[capacity];
    private int length;

    public ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public void Clear() => length = 0;

    /// <summary>Starts a line with its label: each line after the first begins with a line break and a blank.</summary>
    public CharLines Line(string label)
    {
        if (length > 0) Append("\n ");
        return Append(label);
    }

    public CharLines Append(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
        return this;
    }

    public CharLines Append(bool value) => Append(value ? bool.TrueString : bool.FalseString);

    public CharLines Append(int value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.InvariantCulture)) Reserve(buffer.Length);
        length += written;
        return this;
    }

    /// <summary>A number in its default text form with the current culture's decimal separator, or in
    /// <paramref name="format"/>.</summary>
    public CharLines Append(double value, ReadOnlySpan<char> format = default)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.CurrentCulture)) Reserve(buffer.Length);
        length += written;
        return this;
    }

    public CharLines Append(float value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.CurrentCulture)) Reserve(buffer.Length);
        length += written;
        return this;
    }

    private void Reserve(int more)
    {
        if (length + more <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }
}
