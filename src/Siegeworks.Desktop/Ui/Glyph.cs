using Raylib_cs;

namespace Siegeworks.Desktop.Ui;

/// <summary>Where one glyph sits in a font atlas and how it is placed, in the atlas's pixels; <paramref name="Emboldened"/>
/// when it is a regular glyph standing in for a bold one that no face has, to be drawn thicker.</summary>
internal readonly record struct Glyph(Texture2D Texture, Rectangle Source, float OffsetX, float OffsetY, float Advance, float Padding, bool Emboldened = false);
