namespace Tests;

/// <summary>A disk in memory mounted at a folder until it is disposed, of a few kilobytes and, if asked, a few entries, the
/// folder's own among them. Made only where <see cref="ReadOnlyMount"/> is, for the same reasons.</summary>
sealed class SmallDisk : IDisposable
{
    const int Kilobytes = 64;

    readonly string path;

    public SmallDisk(string path, int? entries = null)
    {
        this.path = Directory.CreateDirectory(path).FullName;
        ReadOnlyMount.AssertInOwnNamespace();
        var options = entries is { } count ? $"size={Kilobytes}k,nr_inodes={count}" : $"size={Kilobytes}k";
        ReadOnlyMount.Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", this.path);
    }

    /// <summary>Fills what room is left with a file of that name, to the last byte or but for the bytes asked for.</summary>
    public void Fill(string name, int leaving = 0)
    {
        var filler = Path.Combine(path, name);
        try
        {
            File.WriteAllBytes(filler, new byte[Kilobytes << 10]);
        }
        catch (IOException)
        {
            // What fitted stays, and the disk is full.
        }
        using var file = new FileStream(filler, FileMode.Open);
        file.SetLength(file.Length - leaving);
    }

    /// <summary>Lazily, so that a test that failed while a file on it was open still gets its own message.</summary>
    public void Dispose() => ReadOnlyMount.Run("umount", "--lazy", path);
}
