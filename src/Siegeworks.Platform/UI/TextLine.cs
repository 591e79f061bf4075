namespace Siegeworks.Platform.UI;

/// <summary>One laid-out line: a run of a text's codepoints and its width in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
