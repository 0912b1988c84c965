using Tarvo.Engine.Storage;

namespace Tarvo.Kit.Data;

/// <summary>Removal of every saved record at once.</summary>
public static class SystemExtensions
{
    /// <summary>
    /// Deletes every folder and file of the data folder. Nothing is downloaded at run time, so there is no cache
    /// of downloaded content to clear as well.
    /// </summary>
    public static void DeleteDataFolder()
    {
        var folder = new DirectoryInfo(Files.Folder);
        if (!folder.Exists)
            return;
        foreach (var sub in folder.GetDirectories())
            sub.Delete(recursive: true);
        foreach (var file in folder.GetFiles())
            file.Delete();
    }
}
