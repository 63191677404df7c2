using Game.Core.Singletons;

namespace Game.Core.Debug;

/// <summary>Placeholder file log: the path is prepared, nothing is written.</summary>
public sealed class FileLog : Singleton<FileLog>
{
    public string fileUrl = Path.Combine(Runtime.Storage.DataFolders.Data, "log.txt");

    public void WriteLog(string text)
    {
    }
}
