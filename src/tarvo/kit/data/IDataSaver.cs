namespace Tarvo.Kit.Data;

/// <summary>A stored record that can be reset, loaded from its file and saved to it.</summary>
public interface IDataSaver
{
    void Reset();
    Task Load();
    void Save();
}
