using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>The writer of a store's saves, on a disk that can be made full: then every write fails as a full disk does.</summary>
internal sealed class FailingDisk
{
    public bool IsFull { get; set; }

    /// <summary>Saves that reached the file.</summary>
    public int Writes { get; private set; }

    public void Write(string path, byte[] bytes)
    {
        if (IsFull)
        {
            // A full disk takes the file's creation and part of the bytes, then refuses the rest.
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device");
        }

        File.WriteAllBytes(path, bytes);
        Writes++;
    }
}
