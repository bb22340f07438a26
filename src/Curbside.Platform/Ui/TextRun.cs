namespace Curbside.Platform.Ui;

/// <summary>A stretch of label text at one size (reference pixels).</summary>
public readonly record struct TextRun(string Text, float Size);
