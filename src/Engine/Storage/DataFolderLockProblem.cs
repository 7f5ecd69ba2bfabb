namespace Engine.Storage;

/// <summary>Why a data folder could not be claimed.</summary>
public enum DataFolderLockProblem
{
    None,

    /// <summary>Another running copy of the game holds the folder.</summary>
    InUse,

    /// <summary>The folder or its lock file cannot be created or written.</summary>
    NotWritable,
}
