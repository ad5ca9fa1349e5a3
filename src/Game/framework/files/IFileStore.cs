namespace Tamblor3D;

/// <summary>Where save files are kept. A failure throws, as the file system would.</summary>
public interface IFileStore
{
    bool Exists(string path);

    /// <summary>A fresh copy of the file's bytes, or null when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The path names no regular file, or one far larger than any save.</exception>
    byte[]? Read(string path);

    /// <summary>The files in the folder that the text names whose paths begin with it.</summary>
    IEnumerable<string> FilesStartingWith(string pathPrefix);

    /// <summary>Replaces the file whole: a write that fails or is cut off leaves the previous content.</summary>
    void Write(string path, byte[] bytes);
}
