using Raylib_cs;

namespace Siegeworks.Desktop.Ui;

/// <summary>Where one glyph sits in a font atlas and how it is placed, in the atlas's pixels.</summary>
internal readonly record struct Glyph(Texture2D Texture, Rectangle Source, float OffsetX, float OffsetY, float Advance, float Padding);
