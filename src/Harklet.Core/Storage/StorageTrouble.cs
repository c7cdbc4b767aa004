namespace Harklet.Core;

[Flags]
public enum StorageTrouble
{
    None = 0,
    FileSetAside = 1,
    SaveFailed = 2,

    /// <summary>A file is there but cannot be read, so nothing may be written over it.</summary>
    ReadFailed = 4,
}
