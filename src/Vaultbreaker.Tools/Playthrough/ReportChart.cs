namespace Vaultbreaker.Tools.Playthrough;

/// <summary>One chart of the report: an id for its place in the page, its title, what it shows, and the PNG drawn.</summary>
public sealed record ReportChart(string id, string title, string caption, byte[] png);
