namespace Wraithwatch.Desktop;

/// <summary>What an export is called in its sentences, and a file name to suggest for it.</summary>
public sealed record ExportKind(string What, string Example);
