namespace Harklet.Core;

/// <summary>A collection that is saved whole to one file.</summary>
internal interface IStoredCollection<in T>
{
    /// <summary>
    /// Takes in the records of a file that could not be read when the run began: those that memory lacks join them, and
    /// those that memory holds stay as they are there, being the newer.
    /// </summary>
    void TakeIn(T stored);
}
