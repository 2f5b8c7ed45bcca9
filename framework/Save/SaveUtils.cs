using System.Globalization;
using System.Reflection;
using EmberWings.Engine;

namespace Korin.Save;

/// <summary>
/// Loads and saves the typed save records. Every caller of <see cref="Load{T}"/> gets the same live record
/// of a type, which the game changes in place; <see cref="SaveAll"/> writes them all, each to the next file
/// of its rotation. The records and the folder are those of the engine host of this thread.
/// </summary>
public static partial class SaveUtils
{
    public const string RootFolderName = "KorinGames";

    // Far above any record the game writes; a larger file is not a save, and reading it whole could
    // exhaust memory before the first parse error.
    internal const int MaxFileLength = 16 * 1024 * 1024;

    // Saved in the order the records were first loaded.
    private static OrderedDictionary<Type, ISerializedData> cache => SaveState.Of(EngineHost.Current).Cache;

    private static HashSet<Type> loading => SaveState.Of(EngineHost.Current).Loading;

    private static HashSet<Type> heldBack => SaveState.Of(EngineHost.Current).HeldBack;

    public static string RootPath => Path.Combine(DataFolder.Root, RootFolderName);

    public static string GetDirectory(string directoryName) => Path.Combine(RootPath, directoryName);

    public static string GetFilePath(string fileName, int fileIdx) =>
        Path.Combine(GetDirectory(fileName), string.Format(CultureInfo.InvariantCulture, "{0}_{1}.data", fileName, fileIdx));

    /// <summary>
    /// The live record of T: read from the newest file of its folder that parses, or a new record when none
    /// does. Files that do not parse are logged and left on disk untouched.
    /// </summary>
    public static T Load<T>()
        where T : SerializedData<T>, new()
    {
        if (cache.TryGetValue(typeof(T), out var live))
        {
            return (T)live;
        }

        // A record's OnAfterLoad asking for its own record would start the load over and over.
        if (!loading.Add(typeof(T)))
        {
            throw new InvalidOperationException($"{typeof(T).Name} is loaded again while it is being loaded");
        }

        try
        {
            var record = ReadNewestGood<T>() ?? new T();
            cache[typeof(T)] = record;
            return record;
        }
        finally
        {
            loading.Remove(typeof(T));
        }
    }

    /// <summary>Writes every live record; a failure is logged and ends the pass, the next pass starts over.</summary>
    public static void SaveAll()
    {
        // A snapshot, since a record's OnBeforeSave may load another record.
        foreach (var record in cache.Values.ToArray())
        {
            try
            {
                RawSave(record);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Save] Saving {record.GetType().Name} failed");
                return;
            }
        }
    }

    /// <summary>Writes one record to the next file of its rotation; the files already written stay whole.</summary>
    public static void RawSave(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record is not ISerializedData data)
        {
            throw new ArgumentException($"{record.GetType().Name} is not a save record", nameof(record));
        }

        var settings = SettingsOf(record.GetType());
        if (heldBack.Contains(record.GetType()))
        {
            Log.Warning($"[Save] {record.GetType().Name} is not saved: its save folder could not be read when it was loaded, and this new record must not take the place of what is there");
            return;
        }

        var directory = GetDirectory(settings.fileName);
        if (Files.FindLinkOut(DataFolder.Root, directory) is { } link)
        {
            Log.Error($"[Save] {record.GetType().Name} is not saved: {link}, and the game writes nothing outside its data folder");
            return;
        }

        Files.CreateFolder(directory);

        var counted = record as ICountedSave;
        var previousIdx = data.CurrentFileIdx;
        var previousCounter = counted?.SaveCounter ?? 0;
        try
        {
            data.CurrentFileIdx = Slot((long)previousIdx + 1, RotationLength(settings));
            if (counted is not null)
            {
                counted.SaveCounter = previousCounter == long.MaxValue ? long.MaxValue : previousCounter + 1;
            }

            data.ApplicationVersionAtLastSave = Application.Version;
            SaveFileWriter.Reach(SaveStep.Rotate);
            var path = GetFilePath(settings.fileName, data.CurrentFileIdx);
            data.OnBeforeSave();
            SaveFileWriter.Write(path, SaveJson.Serialize(record, Application.IsDevelopment));
        }
        catch (UnreplaceableSlotException)
        {
            // The slot itself refuses the file, and would refuse every later save that aims at it again; the
            // next save takes the next slot, so the bad one costs a single save.
            RestoreCounter(counted, previousCounter);
            throw;
        }
        catch
        {
            // Nothing reached the disk, so the next save aims at the same slot and the rotation keeps its order.
            data.CurrentFileIdx = previousIdx;
            RestoreCounter(counted, previousCounter);
            throw;
        }
    }

    /// <summary>A record as the JSON text its save file holds (indented in development, as the files are).</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return SaveJson.Serialize(record, Application.IsDevelopment);
    }

    /// <summary>Forgets every live record and deletes all save data.</summary>
    public static void ResetAllData()
    {
        cache.Clear();
        heldBack.Clear();
        DeleteDirectory(RootPath);
    }

    public static void DeleteAllSaveFiles() => DeleteDirectory(RootPath);

    /// <summary>
    /// Forgets every live record and deletes all save data but the folder <paramref name="keptFolderName"/> of the
    /// save root. Each entry that cannot be deleted is logged and the others are still deleted.
    /// </summary>
    /// <returns>True when everything else is gone.</returns>
    public static bool ResetAllDataExcept(string keptFolderName)
    {
        ArgumentException.ThrowIfNullOrEmpty(keptFolderName);
        cache.Clear();
        heldBack.Clear();
        var root = new DirectoryInfo(RootPath);
        if (!root.Exists)
        {
            return true;
        }

        var allGone = true;
        FileSystemInfo[] entries;
        try
        {
            entries = root.GetFileSystemInfos();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"[Save] Listing \"{root.FullName}\" failed");
            return false;
        }

        foreach (var entry in entries)
        {
            if (string.Equals(entry.Name, keptFolderName, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                if (entry is DirectoryInfo)
                {
                    Files.DeleteFolder(entry.FullName);
                }
                else
                {
                    entry.Attributes = FileAttributes.Normal;
                    entry.Delete();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, $"[Save] Deleting \"{entry.FullName}\" failed");
                allGone = false;
            }
        }

        return allGone;
    }

    /// <summary>
    /// Deletes a folder with everything in it, read-only files included. Links inside are removed as links;
    /// what they point to is never touched.
    /// </summary>
    public static void DeleteDirectory(string directory)
    {
        try
        {
            Files.DeleteFolder(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"[Save] Deleting \"{directory}\" failed");
        }
    }

    /// <summary>Forgets every live record; the files stay. Before any engine host there are none to forget.</summary>
    public static void Reset()
    {
        if (EngineHost.CurrentOrNull is { } host && HostFeature.Find<SaveState>(host) is { } state)
        {
            state.Cache.Clear();
            state.HeldBack.Clear();
        }
    }

    /// <summary>Creates the object that saves every live record when the application loses focus, pauses or quits.</summary>
    public static void Instantiate()
    {
        // A second saver would save every record twice per event and rotate the backups away twice as fast.
        if (Scenes.FindBehaviour<AutoSaveMono>(includeInactive: true) is not null)
        {
            return;
        }

        var saver = new SceneObject(AutoSaveMono.ObjectName) { KeepAcrossSceneLoads = true };
        saver.AddBehaviour<AutoSaveMono>();
    }

    private static T? ReadNewestGood<T>()
        where T : SerializedData<T>, new()
    {
        var settings = SettingsOf(typeof(T));
        var directory = GetDirectory(settings.fileName);
        switch (Files.ProbeFolder(directory))
        {
            case FolderState.Missing:
                Log.Info($"[Save] No save folder for {settings.fileName} yet; starting with a new record");
                return null;
            case FolderState.NotAFolder:
                HoldBack<T>($"[Save] \"{directory}\" is not a folder, so the saves of {settings.fileName} cannot be read; playing on a new record that is not saved, and what stands there is kept as it is");
                return null;
            case FolderState.Unreachable:
                HoldBack<T>($"[Save] The save folder \"{directory}\" cannot be reached (a file or a folder without access is in the way); playing on a new record that is not saved, so the files there are kept as they are");
                return null;
        }

        if (Files.FindLinkOut(DataFolder.Root, directory) is { } link)
        {
            HoldBack<T>($"[Save] The saves of {settings.fileName} are not read: {link}. Playing on a new record that is not saved, and nothing is written there");
            return null;
        }

        var rotationLength = RotationLength(settings);
        List<string> files;
        long highestCounter;
        try
        {
            var listed = StaleTemporaries.Remove(Files.ListFiles(directory), settings.fileName);
            files = SaveFileOrder.NewestFirst(listed, settings.fileName, rotationLength, out highestCounter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HoldBack<T>($"[Save] The save folder \"{directory}\" cannot be listed ({e.Message}); playing on a new record that is not saved, so the files there are kept as they are");
            return null;
        }

        foreach (var path in files)
        {
            if (TryRead<T>(path, rotationLength) is { } record)
            {
                // A later save must outrank every file in the folder, the unreadable ones too.
                record.saveCounter = Math.Max(record.saveCounter, highestCounter);
                Log.Info($"[Save] {typeof(T).Name} loaded from {path}");
                return record;
            }
        }

        if (files.Count == 0)
        {
            Log.Warning($"[Save] The save folder of {settings.fileName} holds no save files; starting with a new record");
            return new T { saveCounter = highestCounter };
        }

        // The new record's saves would take these slots one by one, and with them the only copy of the
        // player's progress that a person might still mend by hand.
        if (!DamagedFiles.MoveAside(files))
        {
            HoldBack<T>($"[Save] None of the {files.Count} save files of {settings.fileName} could be read, nor moved aside; playing on a new record that is not saved, so the files stay as they are");
            return null;
        }

        Log.Warning($"[Save] None of the {files.Count} save files of {settings.fileName} could be read; starting with a new record, the files are kept aside under names ending in \"{DamagedFiles.Suffix}\"");
        return new T { saveCounter = highestCounter };
    }

    private static void HoldBack<T>(string reason)
    {
        Log.Error(reason);
        heldBack.Add(typeof(T));
    }

    private static T? TryRead<T>(string path, int rotationLength)
        where T : SerializedData<T>, new()
    {
        try
        {
            // Read into a fresh record, so a file that fails half way changes nothing that is in use.
            var content = Files.ReadAllBytes(path, MaxFileLength);
            var record = SaveJson.Deserialize<T>(content) ?? throw new InvalidDataException("the file holds no record");
            if (SaveJson.FindRepeatedKeys(content) is { Count: > 0 } repeated)
            {
                Log.Warning($"[Save] {path} holds {string.Join(", ", repeated.Select(k => $"\"{k}\""))} more than once; the last of each is used");
            }

            record.currentFileIdx = NormalisedSlot(record.currentFileIdx, rotationLength, path);
            record.OnAfterLoad();
            if (SaveJson.TryPeek(content, out _, out var keys) && !SaveJson.HoldsAnyOwnField(typeof(T), keys))
            {
                Log.Warning($"[Save] {path} holds none of the fields of {typeof(T).Name}; it loads as a new record would start");
            }

            return record;
        }
        catch (Exception e)
        {
            Log.Error($"File Corrupted {path}");
            Log.Error(e.Message);
            return null;
        }
    }

    // The slot comes from the file, so it is outside input: out of range it would name files outside the
    // rotation or overflow when the next save steps past it.
    private static int NormalisedSlot(int slot, int rotationLength, string path)
    {
        var normalised = Slot(slot, rotationLength);
        if (normalised != slot)
        {
            Log.Warning($"[Save] {path}: currentFileIdx {slot} is outside 0..{rotationLength - 1}; using {normalised}");
        }

        return normalised;
    }

    private static void RestoreCounter(ICountedSave? counted, long counter)
    {
        if (counted is not null)
        {
            counted.SaveCounter = counter;
        }
    }

    private static int Slot(long index, int rotationLength)
    {
        var slot = index % rotationLength;
        return (int)(slot < 0 ? slot + rotationLength : slot);
    }

    // While developing, one indented file holds the current state where a developer can always find it.
    private static int RotationLength(SaveSettingsAttribute settings) => Application.IsDevelopment ? 1 : settings.backupNumber;

    private static SaveSettingsAttribute SettingsOf(Type type) =>
        type.GetCustomAttribute<SaveSettingsAttribute>()
        ?? throw new InvalidOperationException($"{type.Name} has no {nameof(SaveSettingsAttribute)} and cannot be loaded or saved");
}
