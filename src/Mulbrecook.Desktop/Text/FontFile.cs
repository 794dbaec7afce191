namespace Mulbrecook.Desktop.Text;

/// <summary>A font file's contents and a name to report it by.</summary>
public sealed record FontFile(string Name, byte[] Data);
