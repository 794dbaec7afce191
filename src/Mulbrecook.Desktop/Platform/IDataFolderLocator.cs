namespace Mulbrecook.Desktop.Platform;

/// <summary>Where saves and the log live when the command line does not say.</summary>
public interface IDataFolderLocator
{
    /// <summary>The default data folder (absolute), or null with a sentence saying why there is none.</summary>
    string? Find(out string? why);
}
