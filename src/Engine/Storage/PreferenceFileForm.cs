namespace Engine.Storage;

/// <summary>How much of a preference file this build understands.</summary>
internal enum PreferenceFileForm
{
    Understood,

    /// <summary>Written by a later build: what reads plainly is used, and the file is kept as it is.</summary>
    NewerVersion,

    /// <summary>Well formed, but of an unknown version or with entries this build cannot read: kept as it is, never written over.</summary>
    NotUnderstood,

    /// <summary>Not a store at all (broken JSON, failed checksum): set aside.</summary>
    Damaged,
}
