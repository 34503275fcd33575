namespace Engine;

/// <summary>Why the data folder's lock was not taken.</summary>
public enum LockRefusal
{
    /// <summary>It was taken.</summary>
    None,
    /// <summary>Another running copy holds it.</summary>
    InUse,
    /// <summary>A link, a folder, a pipe or a device stands where the lock file should be.</summary>
    NotAFile,
    /// <summary>The file system would not let it be made (a read-only folder).</summary>
    CannotMake,
}
