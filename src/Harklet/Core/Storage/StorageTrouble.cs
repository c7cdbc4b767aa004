/*
 * Combinable bits, since StorageKeeper tests and clears each trouble separately.
 */
namespace Harklet.Core;

[Flags]
public enum StorageTrouble
{
    None = 0,
    FileSetAside = 1,
    SaveFailed = 2,
}
