namespace Device;

/// <summary>
/// Decides at the start whether the data folder can serve this copy of the game: makes it if need be, refuses a link at any
/// name of the game's there, takes its lock, tries a save there, and sees that each file that the game writes there can be
/// read and replaced. A folder that cannot serve is
/// let go of, with whatever the start made there taken away again.
/// </summary>
sealed class FolderCheck
{
    const string LockName = ".lock";

    /// <summary>Where the start tries a save on a file of its own, which it then removes.</summary>
    const string CheckName = ".save-check";

    /// <summary>The trial save writes at least this much: a career's store holds a KB or two after its first races, and a
    /// disk with less room than this left would be full within a run.</summary>
    const long SmallestSave = 16 << 10;

    const int PermissionDenied = 13;

    /// <summary>This start made the lock, so a refusal takes it away again.</summary>
    readonly bool isLockNew;

    /// <summary>The highest of the folders that this start made, the data folder or one above it; none where it was there.
    /// </summary>
    readonly string? madeFolder;

    /// <summary>None until it is taken.</summary>
    readonly FileStream? singleCopyLock;

    /// <summary>Each name that the game writes in the folder.</summary>
    readonly IReadOnlyList<string> names;

    /// <summary>Makes the folder if need be, holds its lock, and checks that the folder can serve.</summary>
    /// <param name="names">Each name that the game writes in the folder.</param>
    /// <returns>The folder's full path, and its lock, held until it is disposed.</returns>
    /// <exception cref="DataFolderException">The folder is let go of.</exception>
    public static (string Path, FileStream Lock) Open(string path, IReadOnlyList<string> names)
    {
        var check = new FolderCheck(path, names);
        check.Check();
        return (check.Path, check.singleCopyLock!);
    }

    /// <summary>Makes the folder if need be and holds its lock.</summary>
    /// <exception cref="DataFolderInUseException"/>
    /// <exception cref="DataFolderUnusableException"/>
    /// <exception cref="DataFolderNotYoursException">The folder may not be looked into, or the lock may not be read.</exception>
    FolderCheck(string path, IReadOnlyList<string> names)
    {
        this.names = names;
        try
        {
            Path = System.IO.Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            throw new DataFolderUnusableException(path == "" ? "\"\"" : path, "that is no name for a folder");
        }
        for (var part = Path; part is not null && !System.IO.Path.Exists(part); part = System.IO.Path.GetDirectoryName(part))
            madeFolder = part;
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Those made before it failed go first, so that the reason speaks of the folder as it is left.
            RemoveMadeFolders();
            throw new DataFolderUnusableException(Path, WhyNoFolder(error));
        }
        // Where the folder's name is a link, what it leads to is the folder that the fix must give back.
        if (!MayEnter(Path)) throw Refused(new DataFolderNotYoursException(Directory.ResolveLinkTarget(Path, true)?.FullName ?? Path));
        if (LinksAtNames() is { Count: > 0 } links) throw Refused(LinksTold(links));
        if (ClearWayToLock(At(LockName)) is { } reason) throw new DataFolderUnusableException(Path, reason);
        isLockNew = !File.Exists(At(LockName));
        try
        {
            singleCopyLock = new(At(LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(At(LockName)))
        {
            throw new DataFolderInUseException(Path);
        }
        catch (UnauthorizedAccessException) when (File.Exists(At(LockName)))
        {
            // As a start of another user's leaves it, with the store most likely shut to the player too: one refusal tells
            // all that may not be read, so that one chown gives the career back.
            throw new DataFolderNotYoursException(Path,
                [(LockName, false), .. names.Where(name => !MayRead(name)).Select(name => (name, false))]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Refused(NoFile(error));
        }
    }

    string Path { get; }

    /// <summary>
    /// Tries a save on a file of its own, and refuses the folder where one of these files, or the draft that a save makes
    /// beside it, could not be read or replaced: in a folder shared with other users, or after a start by another user
    /// (as one with sudo), a file of theirs may have to stay where it is, and every save of it would fail, or the game take
    /// it for none and start anew. It does to each what a save does to it, moving it off its name, and puts it straight back.
    /// </summary>
    /// <remarks>Also where a start was stopped between the two moves: it puts back first what that one moved. Each kind of
    /// obstacle has a fix of its own, so a refusal tells one kind: the files that nobody may replace, then those that
    /// another user owns.</remarks>
    /// <exception cref="DataFolderException">The folder is let go of.</exception>
    void Check()
    {
        List<(string Name, bool MayRead)> barred = [];
        List<string> frozen = [];
        try
        {
            TrySave();
            foreach (var name in names)
            {
                // A draft is never read, only cleared away by the next save.
                var mayRead = MayRead(name);
                if (!TryReplacing(name) || !mayRead) barred.Add((name, mayRead));
                if (!TryReplacing($"{name}.tmp")) barred.Add(($"{name}.tmp", true));
            }
            frozen.AddRange(barred.Select(file => file.Name).Where(name => DiskEntries.IsFrozen(At(name))));
        }
        catch (IOException error)
        {
            throw Refused(error.Message);
        }
        if (frozen.Count > 0)
        {
            var (are, them) = frozen.Count == 1 ? ("is", "it") : ("are", "them");
            throw Refused($"{DataFolderException.Listed(frozen)} {are} made immutable or append-only, which no owner or mode " +
                $"undoes: make {them} changeable again with cd {DataFolderException.Typed(Path)} && sudo chattr -i -a " +
                string.Join(' ', frozen));
        }
        if (barred.Count > 0) throw Refused(new DataFolderNotYoursException(Path, barred));
    }

    /// <summary>
    /// Each link at a name that the game reads, writes or moves a file to in the folder, whatever it leads to: the game
    /// follows no link, and a fix of what one leads to (a chown, a chmod, an edit) would reach outside the folder, to any
    /// file of the system where another user planted the link. The folder's own name may be a link, as where the folder was
    /// moved to another disk; only what stands inside it counts.
    /// </summary>
    /// <returns>The names, in order.</returns>
    List<string> LinksAtNames()
    {
        IEnumerable<string> standing;
        try
        {
            // Listing never looks where a link leads.
            standing = Directory.EnumerateFileSystemEntries(Path).Select(entry => System.IO.Path.GetFileName(entry)).ToList();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder in which names may be looked up but not listed: those that the game makes itself.
            standing = [LockName, CheckName, .. names.SelectMany(name =>
                (string[])[name, $"{name}.tmp", $"{CheckName}.{name}", $"{CheckName}.{name}.tmp"])];
        }
        return [.. standing.Where(IsGames).Where(name => DiskEntries.IsLink(At(name))).Order(StringComparer.Ordinal)];
    }

    /// <summary>The lock, a file of the list, its draft, a copy set aside, or what the check moves them to.</summary>
    bool IsGames(string name) => name == LockName ||
        ((string[])[CheckName, .. names]).Any(each => name == each || name.StartsWith($"{each}.", StringComparison.Ordinal));

    /// <summary>Where each leads is told as the link holds it, and the fix removes the links alone.</summary>
    DataFolderUnusableException LinksTold(List<string> links)
    {
        var told = links.Select((name, at) =>
            $"{DataFolderException.Typed(name)} {(at == 0 ? "is a link" : "one")} to " +
            DataFolderException.Typed(new FileInfo(At(name)).LinkTarget ?? ""));
        var (them, lead) = links.Count == 1 ? ("it", "it leads") : ("them", "they lead");
        return new DataFolderUnusableException(Path, $"{DataFolderException.Listed(told)}, and the game follows no link: " +
            $"remove {them} with cd {DataFolderException.Typed(Path)} && rm {string.Join(' ', links.Select(DataFolderException.Typed))} " +
            $"(what {lead} to stays as it is)");
    }

    string At(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A link is told as one, wherever it leads.</summary>
    bool Stands(string name) => DiskEntries.IsLink(At(name)) || DiskEntries.Look(At(name), out _) != DiskEntry.Nothing;

    /// <summary>Only a file is opened, never through a link: a fifo would wait for a writer.</summary>
    bool MayRead(string name)
    {
        if (DiskEntries.IsLink(At(name)) || DiskEntries.Look(At(name), out _) != DiskEntry.File) return true;
        return MayOpen(At(name));
    }

    /// <summary>Read as the game reads it, which tells any reason but the player's rights.</summary>
    static bool MayOpen(string file)
    {
        try
        {
            new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Whether the player may look up a name in the folder; root's folder of mode 0700 lets nobody else.</summary>
    static bool MayEnter(string folder)
    {
        try
        {
            // Its own entry, which only the rights on the folder decide, wherever a link inside it leads.
            DiskEntries.Look(System.IO.Path.Combine(folder, "."), out _);
            return true;
        }
        catch (IOException error) when (error.HResult == PermissionDenied)
        {
            return false;
        }
    }

    /// <summary>Does on a file of its own what each save does: makes a new file as large as a save of the store, syncs it,
    /// and renames it over another. The lock shows none of it, as the lock of a folder that the game has played in is only
    /// opened, and for reading; and a disk with entries left but no room for bytes makes empty files still.</summary>
    /// <exception cref="IOException">The message says why the folder cannot serve.</exception>
    void TrySave()
    {
        var (check, draft) = (At(CheckName), At($"{CheckName}.tmp"));
        // Either may be left by a start that was killed here.
        FolderEntries.Clear(Path, CheckName);
        FolderEntries.Clear(Path, $"{CheckName}.tmp");
        try
        {
            Make(check, 0);
            Make(draft, SaveBytes());
            try
            {
                File.Move(draft, check, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"a file made in it cannot be renamed over another ({SystemWords.Of(error)})", error);
            }
        }
        finally
        {
            FolderEntries.TryDelete(check);
            FolderEntries.TryDelete(draft);
        }

        void Make(string file, long bytes)
        {
            try
            {
                // Unbuffered, so that a failed write is not tried again as the file is closed.
                using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
                stream.Write(new byte[bytes]);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new IOException(NoFile(error), error);
            }
        }
    }

    /// <summary>What the next save of the store writes before it frees anything: two drafts, the store's and the copy
    /// kept before it, each about as large as the larger of its two copies.</summary>
    long SaveBytes() => 2 * Math.Max(SmallestSave, ((string[])[PreferenceFile.Name, PreferenceFile.PreviousName]).Max(name =>
        !DiskEntries.IsLink(At(name)) && DiskEntries.Look(At(name), out var bytes) == DiskEntry.File
            ? Math.Min(bytes, DiskFolder.LargestFile)
            : 0));

    /// <returns>Whether the file can be replaced; false where the player may not move it.</returns>
    /// <exception cref="IOException">The message says why the folder cannot serve.</exception>
    bool TryReplacing(string name)
    {
        var aside = $"{CheckName}.{name}";
        if (Stands(aside))
        {
            if (Stands(name))
            {
                throw new IOException($"{At(aside)}, which a stopped start moved away from {name}, stands beside a new " +
                    $"{At(name)}: keep the one that you want as {name}, and remove the other");
            }
            PutBack();
        }
        if (!Stands(name)) return true;
        try
        {
            FolderEntries.Move(At(name), At(aside));
        }
        catch (IOException error) when (error.InnerException is UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException error)
        {
            throw new IOException(
                $"{At(name)}, which the game replaces as it saves, cannot be replaced ({SystemWords.Of(error)})", error);
        }
        PutBack();
        return true;

        void PutBack()
        {
            try
            {
                FolderEntries.Move(At(aside), At(name));
            }
            catch (IOException error)
            {
                throw new IOException($"{At(name)} was moved to {At(aside)} to see whether a save could replace it, and " +
                    $"cannot be moved back ({SystemWords.Of(error)}): move it back", error);
            }
        }
    }

    DataFolderUnusableException Refused(string reason) => Refused(new DataFolderUnusableException(Path, reason));

    /// <summary>Lets go of a folder that cannot serve, and takes away what this start made there.</summary>
    T Refused<T>(T refusal) where T : DataFolderException
    {
        // Removed while held: a start that opens it meanwhile finds it taken, and one after that makes a new one.
        if (isLockNew) FolderEntries.TryDelete(At(LockName));
        singleCopyLock?.Dispose();
        RemoveMadeFolders();
        return refusal;
    }

    /// <summary>Only while empty: whatever another has put in one meanwhile stays, with the folders that hold it.</summary>
    void RemoveMadeFolders()
    {
        for (var part = Path; madeFolder is not null && part is not null; part = System.IO.Path.GetDirectoryName(part))
        {
            try
            {
                if (Directory.Exists(part)) Directory.Delete(part);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return;
            }
            if (part == madeFolder) return;
        }
    }

    /// <summary>Why a new file could not be made, in words that hold also where others were made just before it.</summary>
    string NoFile(Exception error) => error switch
    {
        IOException io when DataFolderExtensions.ProblemOf(io) == WriteProblem.NoSpace =>
            $"it has no room left for the files that a save makes ({SystemWords.Of(error)})",
        UnauthorizedAccessException when DiskEntries.IsFrozen(Path) => "it is made immutable or append-only, which no owner or " +
            $"mode undoes (make it changeable again with sudo chattr -i -a {DataFolderException.Typed(Path)})",
        UnauthorizedAccessException => $"it belongs to {FileOwners.NameOf(Path)}, and {FileOwners.Player} may not make files " +
            "in it (make it yours with chown, or let yourself write there with chmod)",
        _ => $"no file can be made in it ({SystemWords.Of(error)})",
    };

    /// <returns>Why the lock cannot be taken, where what stands at its name is in the way; none once the way is clear.</returns>
    static string? ClearWayToLock(string lockPath)
    {
        try
        {
            // Opening a fifo would wait for ever; no copy of the game holds a lock on anything but a file of its own: a new one
            // is made. A link there is refused before, and one put there since is removed, never opened.
            var isLink = DiskEntries.IsLink(lockPath);
            var entry = isLink ? DiskEntry.Nothing : DiskEntries.Look(lockPath, out _);
            if (entry == DiskEntry.Folder) return $"{lockPath}, where the game notes that it runs, is a folder";
            if (isLink || entry is not (DiskEntry.File or DiskEntry.Nothing)) File.Delete(lockPath);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{lockPath} is in the way of the game's lock ({SystemWords.Of(error)})";
        }
    }

    /// <summary>Says what stands in the way in the player's words; the system's own are kept for the rarer causes.</summary>
    string WhyNoFolder(Exception error)
    {
        if (error is PathTooLongException) return "its name is too long";
        for (var part = Path; part is not null; part = System.IO.Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return $"{part} is not a folder";
        }
        for (var part = System.IO.Path.GetDirectoryName(Path); part is not null; part = System.IO.Path.GetDirectoryName(part))
        {
            if (!Directory.Exists(part)) continue;
            if (!MayEnter(part)) return ShutOut(part);
            // Some system folders answer that the new folder is missing, which would only puzzle.
            if (error is FileNotFoundException or DirectoryNotFoundException) return $"no folder can be made in {part}";
            return error is IOException io && DataFolderExtensions.ProblemOf(io) == WriteProblem.NoSpace
                ? $"{part} has no room left for it ({SystemWords.Of(error)})"
                : $"no folder can be made in {part} ({SystemWords.Of(error)})";
        }
        return $"no folder can be made there ({SystemWords.Of(error)})";
    }

    /// <summary>A folder above the data folder that the player may not look into, which is there though it cannot be seen;
    /// the chown is offered only in the player's home, where root may have made the folders that a start of its own needed.
    /// </summary>
    static string ShutOut(string part)
    {
        var (owner, player) = (FileOwners.NameOf(part), FileOwners.Player);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var isInHome = home != "" && part.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(home) + "/", StringComparison.Ordinal);
        return $"{part} belongs to {owner}, and {player} may not look into it" +
            (isInHome ? $" (make it yours with sudo chown -R {player} {DataFolderException.Typed(part)})" : "");
    }
}
