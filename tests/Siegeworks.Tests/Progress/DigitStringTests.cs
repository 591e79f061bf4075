/*
 * Checks the helpers that read and edit a string in which each character is the value of one slot.
 * Edits return a new string and replace only the character at the given position, counting from
 * zero.
 */
using Siegeworks.Game.Progress;

namespace Siegeworks.Tests.Progress;

public sealed class DigitStringTests
{
    [Theory]
    [InlineData("10000011", 4, 1, "10001011")]
    [InlineData("000", 1, 2, "020")]
    [InlineData("1200", 0, 3, "3200")]
    [InlineData("1200", 3, 0, "1200")]
    public void Setting_a_position_changes_only_that_digit(string digits, int position, int value, string expected) =>
        Assert.Equal(expected, DigitString.WithValue(digits, position, value));

    [Theory]
    [InlineData("3120", 2, "3130")]
    [InlineData("30000", 4, "30001")]
    public void Incrementing_a_position_adds_one_to_that_digit(string digits, int position, string expected) =>
        Assert.Equal(expected, DigitString.Incremented(digits, position));

    [Fact]
    public void A_value_of_ten_is_written_with_two_characters()
    {
        // Ten takes two characters, so the string grows and later slots move right by one: "3" +
        // "10" + "0" is "3100", and 9 + 1 in front of "90" gives "1090".
        Assert.Equal("3100", DigitString.WithValue("300", 1, 10));
        Assert.Equal("1090", DigitString.Incremented("990", 0));
    }

    [Theory]
    [InlineData("010", 0, 2)]
    [InlineData("010", 1, 1)]
    [InlineData("010", 3, 0)]
    [InlineData("222", 2, 3)]
    public void Counting_a_kind_counts_the_slots_that_hold_it(string digits, int kind, int expected) =>
        Assert.Equal(expected, DigitString.Count(digits, kind));

    /// <summary>
    /// Position 3 is the first one past the end of a three-digit string, and the message must quote
    /// that string.
    /// </summary>
    [Fact]
    public void Editing_past_the_end_is_refused_with_the_string_named() =>
        Assert.Contains("\"000\"", Assert.Throws<ArgumentOutOfRangeException>(() => DigitString.WithValue("000", 3, 1)).Message, StringComparison.Ordinal);
}
