using System.IO;

namespace Wallguard.Bench.Scenarios;

/// <summary>
/// A data folder of the bench's own in the temp folder, holding the save of a steady player at a stage (see
/// <see cref="SteadyPlayerSave"/>); disposing of it deletes it and gives the application its data path back.
/// </summary>
public sealed class SteadyPlayerFolder : IDisposable
{
    private readonly string previousDataPath;

    /// <param name="name">The folder's name in the temp folder; unique to this process.</param>
    public SteadyPlayerFolder(string name, int stage, int seed)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), name);
        previousDataPath = Application.PersistentDataPath;
        try
        {
            SteadyPlayerSave.Write(Path, stage, seed);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Path { get; }

    public void Dispose()
    {
        // The data folder outlives the world in the application's settings: a later session must not write there.
        Application.PersistentDataPath = previousDataPath;
        Directory.Delete(Path, recursive: true);
    }
}
