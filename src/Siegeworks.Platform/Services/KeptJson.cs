namespace Siegeworks.Platform.Services;

/// <summary>A saved value that is neither a 32-bit integer nor a string, as its JSON text: it reads as absent, and the
/// file keeps it as it was until the game writes that key.</summary>
internal sealed record KeptJson(string Text);
