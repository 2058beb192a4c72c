namespace Ferrok.Solitaire;

/// <summary>One part of an in-game page: a heading and its text (paragraphs split by line breaks).</summary>
public sealed record InfoSection(string Heading, string Body);
