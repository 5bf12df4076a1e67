namespace Munchoo.Platform.Raylib;

/// <summary>The TTF files of the one typeface every text is drawn in: its regular weight and its bold one.</summary>
public sealed record Typeface(string regularFile, string boldFile);
